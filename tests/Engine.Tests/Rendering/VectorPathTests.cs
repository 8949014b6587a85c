/*
 * Checks how VectorPath becomes lists of points through Flatten, which replaces curves by chords
 * within a given tolerance. Hand-built paths test endpoints and closing, and the ready-made
 * circle, star and rounded rectangle test the geometry. A closed contour is marked by its Closed
 * flag and leaves out the repeated start point, so code walking its edges has to wrap round to the
 * first point itself.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

public class VectorPathTests
{
    private static VectorPath OpenCurve() => new VectorPath()
        .MoveTo(new(0f, 0f)).QuadTo(new(1f, 2f), new(2f, 0f)).CubicTo(new(2f, -1f), new(1f, -1f), new(0.5f, -0.5f));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FlatteningKeepsEndpointsAndClosesOnlyWhenAsked(bool closeAll)
    {
        var contour = Assert.Single(OpenCurve().Flatten(0.01f, closeAll));
        Assert.Equal(closeAll, contour.Closed);
        Assert.Equal(new Vector2(0f, 0f), contour.Points[0]);
        // The joint between the two curves must survive as an exact point; the final end may be
        // off by rounding.
        Assert.Contains(new Vector2(2f, 0f), contour.Points);
        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.5f), contour.Points[^1]) < 1e-5f);
    }

    [Fact]
    public void ClosedContourDoesNotRepeatItsStart()
    {
        var contour = Assert.Single(VectorPath.Circle(new(1f, 1f), 1f).Flatten(0.01f));
        Assert.True(contour.Closed);
        Assert.NotEqual(contour.Points[0], contour.Points[^1]);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.01f)]
    [InlineData(0.001f)]
    public void FlattenedCircleStaysWithinTheTolerance(float tolerance)
    {
        const float radius = 2f;
        var points = Assert.Single(VectorPath.Circle(Vector2.Zero, radius).Flatten(tolerance)).Points;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            // The modulo brings in the closing chord from the last point to the first.
            var b = points[(i + 1) % points.Count];
            Assert.InRange(a.Length(), radius - 0.001f, radius + 0.001f);
            // The chord's middle sags the most from the arc.
            Assert.InRange(((a + b) / 2f).Length(), radius - tolerance - 0.001f, radius + 0.001f);
        }
    }

    [Fact]
    public void StarAlternatesRadiiWithTheFirstTipUp()
    {
        var points = Assert.Single(VectorPath.Star(Vector2.Zero, 5, 1f, 0.4f).Flatten(0.01f)).Points;
        // Five tips and five inner corners, with the inner ones at odd indices.
        Assert.Equal(10, points.Count);
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), points[0]) < 1e-5f);
        Assert.All(points.Where((_, i) => i % 2 == 1), p => Assert.InRange(p.Length(), 0.4f - 1e-5f, 0.4f + 1e-5f));
    }

    [Fact]
    public void RoundedRectRadiusShrinksToFitAndStaysInside()
    {
        // A radius of 1 can't fit a height of 0.5, so it shrinks to 0.25 and the left side becomes
        // a half circle. Its leftmost point is then at (1, 1.25), which the last assert looks for.
        var points = Assert.Single(VectorPath.RoundedRect(new(1f, 1f), new(2f, 0.5f), 1f).Flatten(0.01f)).Points;
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, 1f - 1e-5f, 3f + 1e-5f);
            Assert.InRange(p.Y, 1f - 1e-5f, 1.5f + 1e-5f);
        });
        Assert.Contains(points, p => MathF.Abs(p.Y - 1.25f) < 0.01f && p.X < 1.001f);
    }

    [Fact]
    public void SegmentBeforeAStartPointIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => new VectorPath().LineTo(Vector2.One));
}
