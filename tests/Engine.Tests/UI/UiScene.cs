/*
 * Builds canvases, rectangles, images and buttons for UI tests. The helpers stack: Button starts
 * from Image, which starts from Rect, so parent, position and size are handled in Rect alone.
 * ToScreen turns a canvas point into the pixels a test can press.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

/// <summary>Builds small UI trees in canvas units (reference 1080 x 1920, centre-anchored unless set).</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenOverlay)
    {
        var o = UiObject.Create(name);
        // Mode and sort order are set before the canvas joins its object, so they are in place
        // when AddComponent runs.
        var canvas = new Canvas { RenderMode = mode, SortOrder = sortOrder };
        o.AddComponent(canvas);
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = UiObject.Create(name, parent).AsRect();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var image = Rect(name, parent, position, size).Owner.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        var o = Image(name, parent, position, size).Owner;
        var button = o.AddComponent<Button>();
        // The listener appends the button's name to the caller's list, so one list shared by
        // several buttons records which were clicked and in what order.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Sprite Sprite(string name, float width = 1f, float height = 1f) => new(new VectorDrawing(name, width, height));

    /// <summary>A canvas point of a screen-filling canvas, in screen pixels.</summary>
    public static Vector2 ToScreen(Canvas canvas, Vector2 canvasPoint) =>
        new Vector2(Screen.Width, Screen.Height) / 2f + canvasPoint * canvas.ScaleFactor;
}
