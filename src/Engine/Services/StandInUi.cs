using System.Numerics;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Services;

/// <summary>The plain screens of the stand-ins: overlay canvases above the game that survive scene loads.</summary>
internal static class StandInUi
{
    /// <summary>Above anything the game draws.</summary>
    public const int AdOrder = 32000;
    /// <summary>
    /// Lower than AdOrder, so a full-window screen sorts above the banner.
    /// </summary>
    public const int BannerOrder = 31000;

    public static readonly Color Backdrop = new(0.07f, 0.08f, 0.11f);
    public static readonly Color ButtonFace = new(0.22f, 0.48f, 0.94f);
    public static readonly Color Paper = new(0.93f, 0.93f, 0.95f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);

    public static Canvas OverlayCanvas(string name, int order)
    {
        var root = UiObject.Create(name);
        root.KeepOnSceneLoad();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
        canvas.SortOrder = order;
        return canvas;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Fill(SceneObject parent, string name)
    {
        var rect = UiObject.Create(name, parent.Transform).AsRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // The anchors already span the parent, so the size is a difference from the parent's, and
        // zero means an exact fit.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static RectTransform Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = UiObject.Create(name, parent.Transform).AsRect();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Text Label(SceneObject parent, string name, string value, float size, Color color, Vector2 position, Vector2 box)
    {
        var text = Box(parent, name, position, box).Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    /// <summary>
    /// The face and the click handler share one object; the caption is a child that fills it, so
    /// its area follows the button's size.
    /// </summary>
    public static Button TextButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Action click)
    {
        var rect = Box(parent, name, position, size);
        rect.Owner.AddComponent<Image>().Color = ButtonFace;
        var button = rect.Owner.AddComponent<Button>();
        button.OnClick.AddListener(click);
        var label = Fill(rect.Owner, "Caption").Owner.AddComponent<Text>();
        label.Value = caption;
        // The caption scales with the button's height: a button 120 high gets a font size of 54.
        label.FontSize = size.Y * 0.45f;
        label.Color = Color.White;
        label.Bold = true;
        return button;
    }
}
