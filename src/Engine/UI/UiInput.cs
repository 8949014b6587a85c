using System.Numerics;
using DavoZadevor.Engine.Input;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// The UI's pointer dispatcher, run by the game loop right after the input snapshot, before any update. It lays
/// out the canvases, hit-tests the pointer (the mouse is finger 0), sends the pointer events, feeds typing to the
/// focused input field, and answers whether the pointer is over the UI.
/// </summary>
public static class UiInput
{
    /// <summary>Pixels a press must travel before a drag handed to another object (a scroll behind a button) begins.</summary>
    public const float DragThreshold = 10f;

    private static readonly List<Canvas> Canvases = [];
    private static readonly PointerEventData Data = new();
    private static SceneObject? hovered;
    private static SceneObject? pressObject;
    private static SceneObject? clickObject;
    private static SceneObject? dragObject;
    private static Vector2 lastPosition;

    static UiInput() => GameLoop.Resetting += Reset;

    /// <summary>The top-most UI object under the pointer at the start of this frame.</summary>
    public static SceneObject? HoveredObject => hovered.IsAlive() ? hovered : null;

    /// <summary>The input field that takes typing, if any.</summary>
    public static InputField? Focused { get; private set; }

    public static bool IsPointerOverUI(int fingerId = 0) => fingerId == 0 && HoveredObject != null;

    /// <summary>Whether the pointer is over the object or something below it.</summary>
    internal static bool IsOver(SceneObject o) => HoveredObject is { } h && h.Transform.IsChildOf(o.Transform);

    internal static void Update()
    {
        // The last press may belong to an object since destroyed (a closed popup, the scene before a load).
        if (!Data.PressedObject.IsAlive()) Data.PressedObject = null;
        Canvas.CollectRoots(Canvases);
        Canvas.LayOutUnlessCurrent(Canvases);
        var position = GameInput.MousePosition;
        hovered = UiRaycaster.Hit(Canvases, position);
        Data.PointerId = 0;
        Data.Position = position;
        Data.Delta = position - lastPosition;
        Data.HoveredObject = hovered;
        lastPosition = position;

        if (GameInput.GetMouseButtonDown(0)) Press(position);
        else if (GameInput.GetMouseButton(0)) Move(position);
        if (GameInput.GetMouseButtonUp(0)) Release();
        if (pressObject.IsAlive()) pressObject!.GetComponent<Button>()?.UpdateLook();
        FeedTyping();
    }

    internal static void Focus(InputField field)
    {
        if (Focused == field) return;
        Blur();
        Focused = field;
        field.BeginEdit();
    }

    internal static void Blur()
    {
        var field = Focused;
        Focused = null;
        if (field.IsAlive()) field!.EndEdit();
    }

    private static void Press(Vector2 position)
    {
        Data.Delta = Vector2.Zero;
        Data.PressPosition = position;
        Data.Dragging = false;
        pressObject = HandlerObject<IPointerDownHandler>(hovered);
        clickObject = HandlerObject<IPointerClickHandler>(hovered);
        dragObject = HandlerObject<IDragHandler>(hovered);
        Data.PressedObject = pressObject ?? clickObject;
        if (Focused != null && clickObject != Focused.Owner) Blur();
        Send<IPointerDownHandler>(pressObject, static (h, d) => h.OnPointerDown(d));
    }

    private static void Move(Vector2 position)
    {
        if (dragObject == null || Data.Delta == Vector2.Zero) return;
        if (!Data.Dragging)
        {
            var handOff = dragObject != pressObject;
            if (handOff && Vector2.Distance(position, Data.PressPosition) < DragThreshold) return;
            Data.Dragging = true;
            if (handOff)
            {
                // The drag takes the pointer from whatever took the press: it neither stays pressed nor clicks.
                Send<IPointerUpHandler>(pressObject, static (h, d) => h.OnPointerUp(d));
                pressObject = clickObject = null;
            }
            Send<IBeginDragHandler>(dragObject, static (h, d) => h.OnBeginDrag(d));
        }
        Send<IDragHandler>(dragObject, static (h, d) => h.OnDrag(d));
    }

    private static void Release()
    {
        Send<IPointerUpHandler>(pressObject, static (h, d) => h.OnPointerUp(d));
        if (clickObject != null && HandlerObject<IPointerClickHandler>(hovered) == clickObject)
            Send<IPointerClickHandler>(clickObject, static (h, d) => h.OnPointerClick(d));
        if (Data.Dragging) Send<IEndDragHandler>(dragObject, static (h, d) => h.OnEndDrag(d));
        pressObject = clickObject = dragObject = null;
        Data.Dragging = false;
    }

    private static void FeedTyping()
    {
        var field = Focused;
        if (field == null) return;
        if (!field.IsAlive || !field.Owner.ActiveInHierarchy)
        {
            Focused = null;
            return;
        }
        field.TakeTyping(GameInput.TypedText, GameInput.GetKeyDown(Key.Backspace));
        if (GameInput.GetKeyDown(Key.Enter)) Blur();
    }

    /// <summary>The first object from <paramref name="o"/> up that has a live handler of the kind.</summary>
    private static SceneObject? HandlerObject<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.Owner)) return t.Owner;
        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (IsLiveHandler<T>(components[i])) return true;
        return false;
    }

    private static bool IsLiveHandler<T>(Component c) where T : class =>
        c is T && !c.IsComponentDestroyed && c is not Script { IsActiveAndEnabled: false };

    private static void Send<T>(SceneObject? o, Action<T, PointerEventData> call) where T : class
    {
        if (!o.IsAlive() || !o!.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsLiveHandler<T>(c)) continue;
            try { call((T)(object)c, Data); }
            catch (Exception e) { Log.Exception(e, $"{o.Name}.{c.GetType().Name}.{typeof(T).Name}"); }
        }
    }

    private static void Reset()
    {
        Canvases.Clear();
        hovered = pressObject = clickObject = dragObject = null;
        Focused = null;
        lastPosition = Vector2.Zero;
        Data.Dragging = false;
        Data.PressedObject = Data.HoveredObject = null;
    }
}
