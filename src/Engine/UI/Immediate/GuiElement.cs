/*
 * Keeps one scene object with a fill, a picture child and a text child, so a GUI that redraws
 * every pass can reuse it. The constructor builds the objects once; Show then overwrites
 * rectangle, style, colours and text, and Hide only deactivates the root. Show must set every
 * property that varies, because the element may have been a different kind of control in the pass
 * before.
 */
using System.Numerics;

namespace DavoZadevor.Engine.UI.Immediate;

public enum GuiElementKind
{
    Box,
    Label,
    Button,
}

/// <summary>One reusable box of the GUI: a fill, a picture and a text, placed anew every pass.</summary>
public sealed class GuiElement
{
    private readonly SceneObject root;
    private readonly Image fill;
    private readonly Image picture;
    private readonly Text label;

    public GuiElement(Transform canvas)
    {
        root = UiObject.Create("GuiElement", canvas);
        fill = root.AddComponent<Image>();
        // Neither image catches the pointer; ImmediateGui tests clicks itself against the
        // rectangles.
        fill.RaycastTarget = false;
        var pictureObject = UiObject.Create("Picture", root.Transform);
        Stretch(pictureObject.AsRect());
        picture = pictureObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        var labelObject = UiObject.Create("Label", root.Transform);
        Stretch(labelObject.AsRect());
        label = labelObject.AddComponent<Text>();
    }

    public GuiRect Rect { get; private set; }

    public string Text => label.Value;

    /// <summary>The text as drawn.</summary>
    public Text Label => label;

    public GuiStyle? Style { get; private set; }

    public GuiElementKind Kind { get; private set; }

    public bool Shown => root.ActiveSelf;

    internal void Show(GuiRect r, string text, GuiStyle style, bool held, GuiElementKind kind)
    {
        (Rect, Style, Kind) = (r, style, kind);
        root.SetActive(true);
        var rect = root.AsRect();
        // Anchors and pivot at the parent's top-left make the position an offset from that corner.
        // The y is negated because GuiRect counts downward: a Top of 50 becomes -50.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2((float)r.Left, -(float)r.Top);
        rect.SizeDelta = new Vector2((float)r.Width, (float)r.Height);
        var background = kind == GuiElementKind.Label ? Color.Clear : held ? style.PressedBackground : style.Background;
        fill.Enabled = background.A > 0;
        fill.Color = background;
        // A held button falls back to the normal picture when the style has no pressed one; the
        // background above has no such fallback.
        var shown = kind == GuiElementKind.Label ? null : held ? style.PressedPicture ?? style.Picture : style.Picture;
        picture.Enabled = shown != null;
        picture.Sprite = shown;
        label.Enabled = style.FontSize > 0 && text.Length > 0;
        label.Value = text;
        label.FontSize = style.FontSize;
        label.Color = style.TextColor;
        label.Bold = style.Bold;
        var labelRect = label.Rect;
        // Equal offsets on both corners move the label without resizing it; a downward
        // ContentOffset.Y of 3 becomes -3.
        labelRect.OffsetMin = new Vector2(style.ContentOffset.X, -style.ContentOffset.Y);
        labelRect.OffsetMax = new Vector2(style.ContentOffset.X, -style.ContentOffset.Y);
    }

    internal void Hide() => root.SetActive(false);

    private static void Stretch(RectTransform r)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.OffsetMin = r.OffsetMax = Vector2.Zero;
    }
}
