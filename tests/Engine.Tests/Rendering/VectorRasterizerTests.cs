/*
 * Renders small drawings with VectorRasterizer and checks the resulting pixels: edge softness,
 * outlines, gradients, fill rules, strokes, blending and text. Most tests build a VectorDrawing,
 * pass it to RasterProbe.Render and read colours back at points given in drawing units, with y
 * running up. The sample points are chosen from the geometry so that a likely mistake changes the
 * colour found there. Text is drawn by an IGlyphPainter, for which MarkingPainter stands in and
 * records what it was given.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using static DavoZadevor.Engine.Tests.Rendering.RasterProbe;

namespace DavoZadevor.Engine.Tests.Rendering;

public class VectorRasterizerTests
{
    private static readonly Color Pink = Color.Hex("#ff7aa8");
    private static readonly Color Plum = Color.Hex("#5a2040");

    [Fact]
    public void FilledCircleIsOpaqueInsideClearOutsideAndSoftOnTheEdge()
    {
        const float ppu = 16f;
        var image = Render(new VectorDrawing(2f, 2f).Circle(new(1f, 1f), 0.5f, Fill.Solid(Pink)), ppu);
        var center = image.Layout.ToPixel(new(1f, 1f));
        const float radius = 0.5f * ppu;

        AssertColor(Pink, image.At(new(1f, 1f)));
        Assert.Equal(0, image.Pixels.GetPixel(0, 0).A8);
        Assert.Equal(0, image.Pixels.GetPixel(image.Pixels.Width - 1, image.Pixels.Height - 1).A8);

        // Every pixel's alpha follows its centre's distance from the edge: a half-pixel shift or a flipped sign fails here.
        var worst = 0f;
        var partial = 0;
        var area = 0f;
        for (var y = 0; y < image.Pixels.Height; y++)
        {
            for (var x = 0; x < image.Pixels.Width; x++)
            {
                var alpha = image.Pixels.GetPixel(x, y).A;
                // Distance is measured from the pixel's centre, hence the added 0.5, and is
                // negative inside the circle. The expected alpha is 0.5 on the edge, 1 from half a
                // pixel inside and 0 from half a pixel outside.
                var distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), center) - radius;
                worst = MathF.Max(worst, MathF.Abs(alpha - Math.Clamp(0.5f - distance, 0f, 1f)));
                if (alpha is > 0.1f and < 0.9f) partial++;
                area += alpha;
            }
        }
        Assert.True(worst < 0.12f, $"alpha strays {worst} from the edge distance");
        Assert.True(partial > 20, $"only {partial} soft edge pixels");
        // The radius is 8 pixels, so the summed alpha should be near 201, give or take 2 percent.
        // This catches a circle that is slightly too large or small all round.
        Assert.InRange(area, MathF.PI * radius * radius * 0.98f, MathF.PI * radius * radius * 1.02f);
    }

    [Theory]
    [InlineData(OutlinePlacement.Centered, 0f, 0.7f)]
    [InlineData(OutlinePlacement.Outside, 0.05f, 0.9f)]
    public void OutlineBandHasItsColourAndTheFillInside(OutlinePlacement placement, float bandMiddle, float insideFraction)
    {
        const float radius = 0.6f;
        const float width = 0.1f;
        var image = Render(new VectorDrawing(2f, 2f).Circle(new(1f, 1f), radius, Fill.Solid(Pink)).Outline(width, Plum, placement), 64f);

        // A centred band runs from 0.55 to 0.65 around the radius of 0.6, so its middle is on the
        // radius itself. An outside band runs from 0.6 to 0.7, with its middle 0.05 further out.
        // The fill is sampled at 0.42 and 0.54 from the centre.
        AssertColor(Plum, image.At(new(1f + radius + bandMiddle, 1f)));
        AssertColor(Plum, image.At(new(1f, 1f - radius - bandMiddle)));
        AssertColor(Pink, image.At(new(1f + radius * insideFraction, 1f)));
        Assert.Equal(0, image.At(new(1f + radius + width + 0.05f, 1f)).A8);
    }

    [Fact]
    public void OutsideOutlineMeetsTheFillWithoutASeam()
    {
        var image = Render(new VectorDrawing(2f, 2f).Circle(new(1f, 1f), 0.6f, Fill.Solid(Pink)).Outline(0.1f, Plum, OutlinePlacement.Outside), 64f);
        var ring = image.Layout.ToPixel(new(1f, 1f));
        for (var angle = 0f; angle < MathF.Tau; angle += 0.1f)
        {
            // Walks along the circle's edge, where the fill and the outline meet. If both merely
            // covered half of such a pixel, blending them would give an alpha of 0.75 and a
            // visible seam, so the outline has to reach under the fill.
            var p = ring + 0.6f * 64f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Assert.Equal(255, image.Pixels.GetPixel((int)p.X, (int)p.Y).A8);
        }
    }

    [Fact]
    public void OutsideOutlineDoesNotShowThroughASeeThroughFill()
    {
        var glass = Color.White.WithAlpha(0.5f);
        var image = Render(new VectorDrawing(2f, 2f).Circle(new(1f, 1f), 0.6f, Fill.Solid(glass)).Outline(0.1f, Plum, OutlinePlacement.Outside), 32f);
        // The outline may reach under the fill near the edge, but the centre must keep the plain
        // glass colour with no plum mixed in.
        AssertColor(glass, image.At(new(1f, 1f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LinearGradientRunsFromFirstStopToLast(bool horizontal)
    {
        var end = horizontal ? new Vector2(2f, 0f) : new Vector2(0f, 2f);
        var image = Render(new VectorDrawing(2f, 2f).RoundedRect(Vector2.Zero, new(2f, 2f), 0f, Fill.Linear(Vector2.Zero, end, Color.Red, Color.Blue)), 32f);
        var near = new Vector2(0.02f, 0.02f);
        // The far point moves along the gradient's axis only and stays at 0.02 on the other. A
        // gradient run along the wrong axis would still be red there.
        var far = horizontal ? new Vector2(1.98f, 0.02f) : new Vector2(0.02f, 1.98f);
        var middle = horizontal ? new Vector2(1f, 0.02f) : new Vector2(0.02f, 1f);

        AssertColor(Color.Red, image.At(near), 0.03f);
        AssertColor(Color.Blue, image.At(far), 0.03f);
        AssertColor(Color.Lerp(Color.Red, Color.Blue, 0.5f), image.At(middle), 0.03f);
    }

    [Fact]
    public void GradientWithThreeStopsPassesThroughTheMiddleOne()
    {
        // The stops are given out of order on purpose, so the fill has to work by offset and not
        // by position in the list. At x = 0.5 the offset is 0.25, the green stop; at 1.25 it is
        // 0.625, halfway from green to blue.
        var fill = Fill.Linear(Vector2.Zero, new(2f, 0f), new GradientStop(1f, Color.Blue), new GradientStop(0f, Color.Red), new GradientStop(0.25f, Color.Green));
        var image = Render(new VectorDrawing(2f, 1f).RoundedRect(Vector2.Zero, new(2f, 1f), 0f, fill), 32f);
        AssertColor(Color.Green, image.At(new(0.5f, 0.5f)), 0.03f);
        AssertColor(Color.Lerp(Color.Green, Color.Blue, 0.5f), image.At(new(1.25f, 0.5f)), 0.03f);
    }

    [Fact]
    public void RadialGradientGoesFromCentreToRadius()
    {
        var image = Render(new VectorDrawing(2f, 2f).Circle(new(1f, 1f), 1f, Fill.Radial(new(1f, 1f), 1f, Color.White, Plum)), 32f);
        AssertColor(Color.White, image.At(new(1f, 1f)), 0.03f);
        AssertColor(Color.Lerp(Color.White, Plum, 0.5f), image.At(new(1f, 1.5f)), 0.03f);
        // Only the colour matters here, so alpha is set to 1 before comparing. The point is at 95
        // percent of the radius, which the wider tolerance allows for.
        AssertColor(Plum, image.At(new(1.95f, 1f)) with { A = 1f }, 0.05f);
    }

    [Fact]
    public void TopOfTheDrawingLandsInTheFirstRows()
    {
        // A band across the top quarter of a drawing whose y runs up; the buffer's row 0 is its top.
        var image = Render(new VectorDrawing(1f, 4f).RoundedRect(new(0f, 3f), new(1f, 1f), 0f, Fill.Solid(Pink)), 8f);
        // At 8 pixels per unit the band fills the 8 rows from pad to pad + 7. Row pad + 7 must be
        // opaque and pad + 9 clear, which pins down the lower edge as well as the direction of y.
        var pad = VectorRasterizer.Padding;
        Assert.Equal(255, image.Pixels.GetPixel(pad + 4, pad + 1).A8);
        Assert.Equal(0, image.Pixels.GetPixel(pad + 4, image.Pixels.Height - pad - 2).A8);
        Assert.Equal(255, image.Pixels.GetPixel(pad + 4, pad + 7).A8);
        Assert.Equal(0, image.Pixels.GetPixel(pad + 4, pad + 9).A8);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 255)]
    [InlineData(FillRule.EvenOdd, 0)]
    public void FillRuleDecidesWhetherANestedContourIsAHole(FillRule rule, int centreAlpha)
    {
        // Both squares wind the same way, so the centre has a winding number of 2. That is not
        // zero, so NonZero fills it, but it is even, so EvenOdd leaves a hole. The point at 0.3 is
        // inside the outer square only and is filled under both rules.
        var square = new VectorPath()
            .MoveTo(new(0.1f, 0.1f)).LineTo(new(1.9f, 0.1f)).LineTo(new(1.9f, 1.9f)).LineTo(new(0.1f, 1.9f)).Close()
            .MoveTo(new(0.6f, 0.6f)).LineTo(new(1.4f, 0.6f)).LineTo(new(1.4f, 1.4f)).LineTo(new(0.6f, 1.4f)).Close();
        var image = Render(new VectorDrawing(2f, 2f).Path(square, Fill.Solid(Pink), rule), 16f);
        Assert.Equal(centreAlpha, image.At(new(1f, 1f)).A8);
        Assert.Equal(255, image.At(new(0.3f, 1f)).A8);
    }

    [Theory]
    [InlineData(1.5f, 1f, 255)]
    [InlineData(1.58f, 1f, 255)]
    [InlineData(1.66f, 1f, 0)]
    [InlineData(1f, 1.13f, 0)]
    public void LineHasRoundCapsOfHalfItsWidth(float x, float y, int alpha)
    {
        // Half the width is 0.1, so the cap ends at 1.6: 1.58 is covered and 1.66 is not. A line
        // cut off flat at its endpoint would already be clear at 1.58.
        var image = Render(new VectorDrawing(2f, 2f).Line(new(0.5f, 1f), new(1.5f, 1f), 0.2f, Plum), 64f);
        Assert.Equal(alpha, image.At(new(x, y)).A8);
    }

    [Fact]
    public void StrokedOpenPathLeavesItsInsideEmpty()
    {
        var arc = new VectorPath().MoveTo(new(0.5f, 1f)).QuadTo(new(1f, 0.2f), new(1.5f, 1f));
        var image = Render(new VectorDrawing(2f, 2f).Path(arc, 0.1f, Plum), 32f);
        // The curve's middle is at y = 0.25 + 0.1 + 0.25 = 0.6. The point at 0.9 lies between the
        // curve and the straight line joining its ends, so it would be painted if the path were
        // filled.
        AssertColor(Plum, image.At(new(1f, 0.6f)));
        Assert.Equal(0, image.At(new(1f, 0.9f)).A8);
    }

    [Fact]
    public void LaterShapesCoverEarlierOnesAndTranslucentOnesBlend()
    {
        var image = Render(new VectorDrawing(2f, 2f)
            .Circle(new(0.7f, 1f), 0.5f, Fill.Solid(Color.Red))
            .Circle(new(1.3f, 1f), 0.5f, Fill.Solid(Color.Blue))
            .RoundedRect(new(0.9f, 0.1f), new(0.2f, 0.3f), 0f, Fill.Solid(Color.White.WithAlpha(0.5f))), 32f);
        AssertColor(Color.Blue, image.At(new(1f, 1f)));
        AssertColor(Color.Red, image.At(new(0.4f, 1f)));
        // This point is outside both circles, so the half-transparent white lands on an empty
        // pixel. It must keep full white with alpha 0.5 and not be darkened by the colour of the
        // clear background.
        AssertColor(new Color(1f, 1f, 1f, 0.5f), image.At(new(1f, 0.2f)), 0.01f);
    }

    [Fact]
    public void TransparentPixelsBesideAShapeCarryItsColourForFiltering()
    {
        var image = Render(new VectorDrawing(2f, 2f).RoundedRect(new(0.5f, 0.5f), new(1f, 1f), 0f, Fill.Solid(Pink)), 16f);
        // Half a pixel left of the rectangle's edge is the centre of the first uncovered pixel.
        // Filtering a texture averages neighbouring pixels, so a black one here would give the
        // shape a dark fringe even at zero alpha.
        var justOutside = image.At(new(0.5f - 0.5f / 16f, 1f));
        Assert.Equal(0, justOutside.A8);
        AssertColor(Pink with { A = 0f }, justOutside);
    }

    [Fact]
    public void TextGoesToTheGlyphPainterInPixelsBetweenTheShapesAroundIt()
    {
        var painter = new MarkingPainter();
        var drawing = new VectorDrawing(2f, 2f)
            .Circle(new(1f, 1f), 0.9f, Fill.Solid(Pink))
            .Text("ạ", new(0.5f, 1.5f), 0.25f, Plum, GlyphAlignment.Left)
            .Circle(new(0.5f, 1.5f), 0.1f, Fill.Solid(Color.Blue));
        var image = Render(drawing, 32f, painter);

        var call = Assert.Single(painter.Calls);
        // The anchor arrives in buffer pixels and the size is scaled too: 0.25 units at 32 per
        // unit is 8 pixels.
        Assert.Equal(("ạ", image.Layout.ToPixel(new(0.5f, 1.5f)), 8f, GlyphAlignment.Left), (call.Text, call.Anchor, call.Size, call.Alignment));
        // The corner mark is still in the result, so the painter drew into the same pixels that
        // are returned. The next two asserts fix the order: the pink circle was there before the
        // text, and the blue one covered the text's mark after it.
        AssertColor(Plum, image.Pixels.GetPixel(0, 0) with { A = 1f });
        Assert.Equal(1, painter.PinkUnderneath);
        AssertColor(Color.Blue, image.At(new(0.5f, 1.5f)));
    }

    [Fact]
    public void TextWithoutAGlyphPainterIsSkipped()
    {
        var image = Render(new VectorDrawing(1f, 1f).Text("hi", new(0.5f, 0.5f), 0.5f, Plum), 16f);
        Assert.Equal(0, image.At(new(0.5f, 0.5f)).A8);
    }

    /// <summary>Records calls and paints the anchor and the buffer's corner in the text colour, noting what was under the anchor.</summary>
    private sealed class MarkingPainter : IGlyphPainter
    {
        public List<(string Text, Vector2 Anchor, float Size, GlyphAlignment Alignment)> Calls { get; } = [];
        public int PinkUnderneath { get; private set; }

        public void Paint(PixelBuffer target, string text, Vector2 anchor, float size, Color color, GlyphAlignment alignment)
        {
            Calls.Add((text, anchor, size, alignment));
            // The pixel has to be read before it is overwritten below. It tests for opacity only,
            // not for the colour.
            if (target.GetPixel((int)anchor.X, (int)anchor.Y).A8 == 255) PinkUnderneath++;
            target.SetPixel((int)anchor.X, (int)anchor.Y, color);
            target.SetPixel(0, 0, color);
        }
    }
}
