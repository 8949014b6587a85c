using System.Numerics;
using DavoZadevor.Engine.Input;

namespace DavoZadevor.Engine.UI.Immediate;

/// <summary>
/// An immediate-mode GUI on a screen canvas: once a frame its owner's one method draws every box, label and
/// button of the screen anew, in screen pixels (y downward); what was not drawn in a pass is not shown.
/// A button reports a click when the pointer is pressed and released on it.
/// </summary>
public sealed class ImmediateGui : Script
{
    private readonly List<GuiElement> elements = [];
    private int used;
    private Vector2? pressedAt;
    private Vector2? releasedAt;
    private Canvas? canvas;

    public GuiSkin Skin { get; set; } = new();

    /// <summary>The method that draws the whole GUI, every pass.</summary>
    public Action? OnGui { get; set; }

    /// <summary>The elements drawn in the last pass, in drawing order.</summary>
    public IEnumerable<GuiElement> Drawn => elements.Take(used);

    /// <summary>A canvas over the whole screen with its GUI.</summary>
    public static ImmediateGui Create(string name, int sortOrder)
    {
        var o = UiObject.Create(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return o.AddComponent<ImmediateGui>();
    }

    protected internal override void OnLateUpdate() => Pass();

    /// <summary>Reads the pointer, then runs the owner's method and hides what it did not draw.</summary>
    public void Pass()
    {
        canvas ??= Owner.GetComponent<Canvas>();
        canvas!.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        var pointer = new Vector2(GameInput.MousePosition.X, Screen.Height - GameInput.MousePosition.Y);
        if (GameInput.GetMouseButtonDown(0)) pressedAt = pointer;
        releasedAt = GameInput.GetMouseButtonUp(0) ? pointer : null;
        used = 0;
        OnGui?.Invoke();
        for (var i = used; i < elements.Count; i++) elements[i].Hide();
        if (releasedAt != null) pressedAt = null;
    }

    public void Box(GuiRect r, string text, GuiStyle style) => Next().Show(r, text, style, false, GuiElementKind.Box);

    /// <summary>Text only, without the style's fill or picture.</summary>
    public void Label(GuiRect r, string text, GuiStyle style) => Next().Show(r, text, style, false, GuiElementKind.Label);

    /// <summary>Drawn like a box; true in the pass the pointer is released on it after being pressed on it.</summary>
    public bool Button(GuiRect r, string text, GuiStyle style)
    {
        var held = pressedAt is { } p && r.Contains(p.X, p.Y) && GameInput.GetMouseButton(0);
        Next().Show(r, text, style, held, GuiElementKind.Button);
        return releasedAt is { } up && pressedAt is { } down && r.Contains(up.X, up.Y) && r.Contains(down.X, down.Y);
    }

    private GuiElement Next()
    {
        if (used == elements.Count) elements.Add(new GuiElement(Owner.Transform));
        return elements[used++];
    }
}
