/*
 * Checks how RasterLayout.For turns a drawing's size and density into a padded pixel buffer, and
 * how it maps between drawing units and pixels. Units run upward while pixel rows run downward, so
 * the top left of the drawing is the pixel corner nearest the origin. The size cases also run a
 * real rasterisation, which ties the layout's numbers to the buffer that comes out.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

public class RasterLayoutTests
{
    [Theory]
    [InlineData(2f, 2f, 64f, 132, 132)]
    [InlineData(1.015f, 0.5f, 100f, 106, 54)]
    [InlineData(1.01f, 0.5f, 100f, 105, 54)]
    [InlineData(0.3f, 0.7f, 10f, 7, 11)]
    [InlineData(0.01f, 0.01f, 1f, 5, 5)]
    public void BufferIsTheSizeRoundedUpPlusPaddingOnBothSides(float width, float height, float ppu, int pixelWidth, int pixelHeight)
    {
        // With 2 pixels of padding a side, 1.015 units at 100 per unit is 101.5 pixels, rounded up
        // to 102, plus 4 gives 106.
        var layout = RasterLayout.For(width, height, ppu, 2);
        Assert.Equal((pixelWidth, pixelHeight), (layout.PixelWidth, layout.PixelHeight));
        var image = new VectorRasterizer().Rasterize(new VectorDrawing(width, height), ppu);
        Assert.Equal((pixelWidth, pixelHeight), (image.Pixels.Width, image.Pixels.Height));
    }

    [Fact]
    public void DrawingCornersMapToThePaddedPixelCorners()
    {
        var layout = RasterLayout.For(1.015f, 0.5f, 100f, 2);
        Assert.Equal(new Vector2(2f, 2f), layout.ToPixel(new(0f, 0.5f)));
        AssertClose(new Vector2(103.5f, 52f), layout.ToPixel(new(1.015f, 0f)));
    }

    [Fact]
    public void UnitBoundsCoverTheWholeBufferWithTheSpareFractionRightAndBottom()
    {
        var layout = RasterLayout.For(1.015f, 0.5f, 100f, 2);
        // The buffer is 106 by 54 pixels, or 1.06 by 0.54 units. It starts 0.02 left of the
        // drawing, so the right edge is 1.04.
        AssertClose(new Vector2(-0.02f, 0.5f + 0.02f - 0.54f), layout.UnitMin);
        AssertClose(new Vector2(1.04f, 0.52f), layout.UnitMax);
        AssertClose(new Vector2(0f, layout.PixelHeight), layout.ToPixel(layout.UnitMin));
        AssertClose(new Vector2(layout.PixelWidth, 0f), layout.ToPixel(layout.UnitMax));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
