using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Extension;

/// <summary>Small operations on UI rects and images.</summary>
public static class UIExtention
{
    /// <summary>The rect's centre in viewport units (0 to 1 across the screen).</summary>
    public static Vector2 GetViewportCoordinates(this RectTransform uiElement)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        uiElement.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X / Screen.Width, centre.Y / Screen.Height);
    }

    /// <summary>The rect's centre relative to the canvas's middle, in canvas units.</summary>
    public static Vector2 GetCanvasCoordinates(this RectTransform uiElement, RectTransform canvasRect)
    {
        var viewport = uiElement.GetViewportCoordinates();
        var size = canvasRect.Size;
        return new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
    }

    public static void SetAlpha(this Image img, float value) => img.Color = img.Color with { A = value };

    public static void SetAlpha(this Text txt, float value) => txt.Color = txt.Color with { A = value };

    /// <summary>
    /// Greys the image out, or back. The image stays opaque: a greyed button is drawn in shades of grey, where a
    /// nearly transparent one would vanish.
    /// </summary>
    public static void SetGrayscale(this Image image, bool on)
    {
        image.Grey = on;
        image.SetAlpha(1f);
    }

    public static void SetAnchorPosX(this RectTransform rt, float value) => rt.AnchoredPosition = rt.AnchoredPosition with { X = value };

    public static void SetAnchorPosY(this RectTransform rt, float value) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = value };

    public static void SetSizeX(this RectTransform rt, float value) => rt.SizeDelta = rt.SizeDelta with { X = value };

    public static void SetSizeY(this RectTransform rt, float value) => rt.SizeDelta = rt.SizeDelta with { Y = value };
}
