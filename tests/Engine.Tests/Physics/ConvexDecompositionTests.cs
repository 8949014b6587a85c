/*
 * Checks that an outline is cut into few convex pieces whose areas add up to its own. Decompose
 * returns each piece as indices into the outline, so the test maps them back to points before it
 * checks and measures them.
 */
using System.Numerics;
using DavoZadevor.Engine.Physics;

namespace DavoZadevor.Engine.Tests.Physics;

public sealed class ConvexDecompositionTests
{
    private static Vector2[] Ring(int n, Func<int, float> radius) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(MathF.Tau * i / n), MathF.Sin(MathF.Tau * i / n)) * radius(i)).ToArray();

    public static TheoryData<string, Vector2[], int> Outlines => new()
    {
        { "square given clockwise", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 1 },
        { "L", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 2 },
        { "twelve-sided disc", Ring(12, _ => 1f), 2 },
        { "five-pointed star", Ring(10, i => i % 2 == 0 ? 1f : 0.4f), 5 },
        { "square with a point on an edge", [new(0, 0), new(0.5f, 0), new(1, 0), new(1, 1), new(0, 1)], 1 },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void An_outline_is_cut_into_few_convex_pieces_that_cover_it_exactly(string name, Vector2[] outline, int fewest)
    {
        var pieces = new List<int[]>();

        ConvexDecomposition.Decompose(outline, pieces);

        // One piece above the fewest is accepted, so the L may come out as two or three.
        Assert.True(pieces.Count >= fewest && pieces.Count <= fewest + 1, $"{name}: {pieces.Count} pieces");
        foreach (var piece in pieces)
        {
            var points = piece.Select(i => outline[i]).ToArray();
            Assert.True(ConvexPolygons.IsValid(points), $"{name}: piece {string.Join(",", piece)} is not convex and counter-clockwise");
        }
        // The outline may be given clockwise, hence the absolute value. The pieces keep their
        // sign, so a clockwise one would lower the sum.
        Assert.Equal(MathF.Abs(Area(outline)), pieces.Sum(p => Area(p.Select(i => outline[i]).ToArray())), 1e-4f);
    }

    /// <summary>
    /// Shoelace formula: positive for counter-clockwise points, negative for clockwise ones, so the
    /// clockwise unit square gives -1.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++) sum += p[i].X * p[(i + 1) % p.Length].Y - p[i].Y * p[(i + 1) % p.Length].X;
        return sum / 2f;
    }
}
