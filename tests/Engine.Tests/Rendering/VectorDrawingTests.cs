/*
 * Tests the building side of VectorDrawing: the calls chain, each adding to an ordered list of
 * shapes, and Outline changes the last shape instead of adding one. That makes call order matter,
 * both for what an outline belongs to and for what is painted on top. The include test renders
 * through RasterProbe to see the order in actual pixels.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

public class VectorDrawingTests
{
    [Fact]
    public void OutlineAttachesToTheShapeJustAdded()
    {
        var drawing = new VectorDrawing("pumo", 2f, 2f)
            .Circle(new(1f, 1f), 0.8f, Fill.Solid(Color.Red))
            .Ellipse(new(1f, 0.8f), 0.4f, 0.3f, Fill.Solid(Color.White)).Outline(0.05f, Color.Gray, OutlinePlacement.Outside);

        Assert.Null(Assert.IsType<FilledShape>(drawing.Shapes[0]).Outline);
        Assert.Equal(new Outline(0.05f, Color.Gray, OutlinePlacement.Outside), Assert.IsType<FilledShape>(drawing.Shapes[1]).Outline);
        Assert.Equal(new Vector2(0.5f, 0.5f), drawing.Pivot);
    }

    [Fact]
    public void OutlineNeedsAFilledShapeBeforeIt()
    {
        Assert.Throws<InvalidOperationException>(() => new VectorDrawing(1f, 1f).Outline(0.1f, Color.Black));
        // A line is a shape but not a filled one, so it can't take an outline either.
        Assert.Throws<InvalidOperationException>(() => new VectorDrawing(1f, 1f).Line(Vector2.Zero, Vector2.One, 0.1f, Color.Black).Outline(0.1f, Color.Black));
    }

    [Fact]
    public void IncludedShapesPaintOverTheOwnOnesInTheirOrder()
    {
        var sticker = new VectorDrawing(2f, 2f)
            .Circle(new(1f, 1f), 0.4f, Fill.Solid(Color.Blue))
            .Circle(new(1.4f, 1f), 0.3f, Fill.Solid(Color.Green));
        var drawing = new VectorDrawing(2f, 2f).RoundedRect(Vector2.Zero, new(1f, 2f), 0f, Fill.Solid(Color.Red)).Include(sticker);

        var image = RasterProbe.Render(drawing, 16f);

        // The points are picked by overlap: 0.3 lies in the rectangle only, 0.8 in the rectangle
        // and the blue circle, 1.3 in both circles.
        RasterProbe.AssertColor(Color.Red, image.At(new(0.3f, 1f)));
        RasterProbe.AssertColor(Color.Blue, image.At(new(0.8f, 1f)));
        RasterProbe.AssertColor(Color.Green, image.At(new(1.3f, 1f)));
    }

    [Fact]
    public void GradientNeedsTwoStops() =>
        Assert.Throws<ArgumentException>(() => Fill.Linear(Vector2.Zero, Vector2.One, new GradientStop(0f, Color.Red)));
}
