/*
 * Draws button symbols onto a drawing the caller supplies, with all points given relative to the
 * centre passed in. Close, Arrow and Plus build open paths and hand them to UiButtons.Mark with a
 * stroke width and the shared rim colour; Back is Arrow with no turn. Gear is a filled shape
 * instead, so it paints itself directly. The button face has to be drawn first, since the symbols
 * go on top of it.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The white symbols on the round buttons, drawn around the button face's centre.</summary>
internal static class UiSymbols
{
    private static readonly Color Rim = Color.Hex("#5a4a8a").WithAlpha(0.55f);

    public static void Close(VectorDrawing d, Vector2 c)
    {
        const float half = 24f;
        // The second MoveTo starts a separate stroke; a LineTo there would join the two diagonals
        // along one side.
        var path = new VectorPath().MoveTo(c + new Vector2(-half, -half)).LineTo(c + new Vector2(half, half)).MoveTo(c + new Vector2(-half, half)).LineTo(c + new Vector2(half, -half));
        UiButtons.Mark(d, path, 18f, Rim);
    }

    public static void Back(VectorDrawing d, Vector2 c) => Arrow(d, c, 0f);

    /// <summary>The back arrow turned by <paramref name="degrees"/> (counter-clockwise): the symbol turns, the button's shading stays.</summary>
    public static void Arrow(VectorDrawing d, Vector2 c, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        // Rotates the offset before adding the centre, so the arrow turns about the button's
        // middle. At 90 degrees the tip (-22, 0) becomes (0, -22), and the left arrow points down.
        Vector2 At(float x, float y) => c + Vector2.Transform(new Vector2(x, y), turn);
        var path = new VectorPath().MoveTo(At(4f, 26f)).LineTo(At(-22f, 0f)).LineTo(At(4f, -26f))
            .MoveTo(At(-20f, 0f)).LineTo(At(26f, 0f));
        UiButtons.Mark(d, path, 17f, Rim);
    }

    public static void Plus(VectorDrawing d, Vector2 c)
    {
        var path = new VectorPath().MoveTo(c + new Vector2(0f, -28f)).LineTo(c + new Vector2(0f, 28f)).MoveTo(c + new Vector2(-28f, 0f)).LineTo(c + new Vector2(28f, 0f));
        UiButtons.Mark(d, path, 19f, Rim);
    }

    public static void Gear(VectorDrawing d, Vector2 c)
    {
        const int teeth = 8;
        var points = new List<Vector2>();
        for (var i = 0; i < teeth; i++)
        {
            var step = MathF.Tau / teeth;
            // Four corners per tooth as fractions of the 45 degree step: the root spans 14.4
            // degrees either side of the tooth's middle at radius 28, the tip 8.1 degrees at
            // radius 38. The next tooth starts at 0.68 of a step, leaving a valley between them.
            foreach (var (offset, r) in new[] { (-0.32f, 28f), (-0.18f, 38f), (0.18f, 38f), (0.32f, 28f) })
            {
                var a = step * (i + offset);
                points.Add(c + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }
        var path = Shapes.AddCircle(VectorPath.Polygon(points), c, 11f);
        // Even-odd filling turns the added circle of radius 11 into a hole.
        d.Path(path, Fill.Solid(Color.White), FillRule.EvenOdd).Outline(8f, Rim);
    }
}
