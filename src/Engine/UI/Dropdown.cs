/*
 * Lets the user pick one string from a list that is built on opening and destroyed on closing. A
 * click runs Show or Hide; Show stretches a blocker over the root canvas, and BuildList and
 * AddItem hang the list and its rows under it. The blocker field is what marks the list as open,
 * so closing comes down to destroying that one object. Picked rows and outside code both end in
 * Set, which clamps the index, updates the caption and may notify.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// Picks one of <see cref="Options"/>. A click opens a list under the dropdown (above it when there is no room
/// below) on top of the rest of its canvas, with a see-through blocker behind it: picking an item sets
/// <see cref="Value"/>, a click elsewhere closes the list. Setting <see cref="Value"/> from code notifies when it changes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private SceneObject? blocker;

    public List<string> Options { get; } = [];

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    public float ItemHeight { get; set; } = 90f;

    public float ItemFontSize { get; set; } = 40f;

    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    public Color ItemTextColor { get; set; } = new(0.25f, 0.22f, 0.3f);

    /// <summary>The background of the chosen option in the open list.</summary>
    public Color ChosenItemColor { get; set; } = new(0.86f, 0.92f, 1f);

    /// <summary>
    /// A blocker already marked for destruction counts as closed, so Show can build a new list
    /// while the old one is still going away.
    /// </summary>
    public bool IsOpen => blocker.IsAlive() && !blocker!.IsDestroying;

    public void SetValueWithoutNotify(int newValue) => Set(newValue, false);

    /// <summary>Shows the chosen option's text on the caption, after the options changed.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (IsOpen) Hide();
        else Show();
    }

    public void Show()
    {
        if (IsOpen || Canvas.RootOf(Transform) is not { } canvas) return;
        blocker = UiObject.Create("Dropdown Blocker", canvas.Transform);
        var area = blocker.AsRect();
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = Vector2.Zero;
        // Invisible, yet still a raycast target, since a graphic catches the pointer whatever its
        // alpha; this is how clicks outside the list reach the button added next.
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        BuildList(area);
    }

    public void Hide()
    {
        if (blocker.IsAlive()) SceneObject.Destroy(blocker);
        blocker = null;
    }

    /// <summary>
    /// The blocker sits under the root canvas rather than under this object, so it would stay on
    /// screen after the dropdown is deactivated if it were not closed here.
    /// </summary>
    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) Hide();
    }

    protected internal override void OnRemoved() => Hide();

    /// <summary>
    /// The copy starts closed; with the reference kept, its Hide would destroy the source's open
    /// list.
    /// </summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnValueChanged = OnValueChanged.Copy();
        blocker = null;
    }

    private void BuildList(RectTransform area)
    {
        var own = Owner.AsRect();
        // Corner 0 is used as bottom-left, 1 as top-left and 3 as bottom-right; all are brought
        // into the blocker's local space, where the list is laid out.
        Span<Vector3> corners = stackalloc Vector3[4];
        own.GetWorldCorners(corners);
        var bottomLeft = area.InverseTransformPoint(new Vector2(corners[0].X, corners[0].Y));
        var topLeft = area.InverseTransformPoint(new Vector2(corners[1].X, corners[1].Y));
        var width = area.InverseTransformVector(new Vector2(corners[3].X - corners[0].X, corners[3].Y - corners[0].Y)).X;
        var height = ItemHeight * Options.Count;
        // Three options of height 90 need 270: from a bottom edge at -300 the list would end at
        // -570, past an area bottom of -540, so it opens above instead.
        var fitsBelow = bottomLeft.Y - height >= area.Rect.Y;

        var list = UiObject.Create("Dropdown List", area);
        var rect = list.AsRect();
        rect.Pivot = fitsBelow ? new Vector2(0f, 1f) : Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = fitsBelow ? bottomLeft : topLeft;
        var background = list.AddComponent<Image>();
        background.Sprite = ListSprite;
        background.Color = ListColor;
        for (var i = 0; i < Options.Count; i++) AddItem(rect, i);
    }

    private void AddItem(RectTransform list, int index)
    {
        var item = UiObject.Create(Options[index], list);
        var rect = item.AsRect();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, ItemHeight);
        rect.AnchoredPosition = new Vector2(0f, -index * ItemHeight);
        item.AddComponent<Image>().Color = index == value ? ChosenItemColor : Color.Clear;
        item.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Closing comes first, so handlers run by the assignment below already see IsOpen as
            // false.
            Hide();
            Value = index;
        });
        var label = UiObject.Create("Label", item.Transform);
        var labelRect = label.AsRect();
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        var text = label.AddComponent<Text>();
        text.Value = Options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
    }

    private void Set(int newValue, bool notify)
    {
        // Clamped to the current options, or 0 when there are none: with three options, 7 becomes
        // 2 and -1 becomes 0.
        newValue = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);
        var changed = newValue != value;
        value = newValue;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(newValue);
    }
}
