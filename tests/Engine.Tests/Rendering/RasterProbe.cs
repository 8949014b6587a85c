using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

/// <summary>Reads rasterised pixels by drawing coordinates, so tests talk in units rather than buffer rows.</summary>
internal static class RasterProbe
{
    public static RasterImage Render(VectorDrawing drawing, float pixelsPerUnit, IGlyphPainter? glyphs = null) =>
        new VectorRasterizer(glyphs).Rasterize(drawing, pixelsPerUnit);

    /// <summary>The pixel whose area holds the drawing point.</summary>
    public static Color At(this RasterImage image, Vector2 unit)
    {
        var p = image.Layout.ToPixel(unit);
        return image.Pixels.GetPixel((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
    }

    public static void AssertColor(Color expected, Color actual, float tolerance = 1.5f / 255f)
    {
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
