using System.Numerics;
using System.Runtime.InteropServices;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// A closed outline, concave allowed (it is cut into convex pieces once). Its points may be rewritten every frame:
/// with the same number of points the pieces are rewritten in place, so contacts carry on without new enters.
/// </summary>
public sealed class PolygonShape : Shape
{
    private Vector2[] points = [];
    private Vector2[] mapped = [];
    private int[][]? pieces;

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        if (value.Length == points.Length)
        {
            // Outlines are often rewritten unchanged every frame; that must neither cost nor wake the body.
            if (value.SequenceEqual(points)) return;
            value.CopyTo(points);
        }
        else
        {
            points = value.ToArray();
            mapped = new Vector2[points.Length];
            pieces = null;
        }
        GeometryChanged();
    }

    public void SetPoints(IReadOnlyList<Vector2> value) => SetPoints(value switch
    {
        List<Vector2> list => CollectionsMarshal.AsSpan(list),
        Vector2[] array => array,
        _ => value.ToArray(),
    });

    internal override void Build(in Matrix3x2 toHost, List<AetherShape> into)
    {
        Map(toHost);
        var found = new List<int[]>();
        ConvexDecomposition.Decompose(mapped, found);
        // Slivers too thin to collide are dropped, so the pieces kept match the fixtures one to one.
        found.RemoveAll(piece => !ConvexPolygons.IsValid(MappedRun(piece)));
        pieces = found.ToArray();
        foreach (var piece in pieces) into.Add(ConvexPolygons.Create(MappedRun(piece)));
    }

    internal override bool TryUpdate(in Matrix3x2 toHost)
    {
        // No pieces means the last outline was degenerate: try cutting the new one.
        if (pieces == null || pieces.Length == 0 || pieces.Length != Fixtures.Count) return false;
        Map(toHost);
        Span<Vector2> run = stackalloc Vector2[ConvexDecomposition.MaxVertices];
        // Check every piece before writing any, so a failed rewrite leaves the old outline whole for the rebuild.
        foreach (var piece in pieces)
            if (!ConvexPolygons.IsValid(run[..Gather(piece, run)])) return false;
        for (var i = 0; i < pieces.Length; i++)
            ConvexPolygons.Overwrite((AetherPolygon)Fixtures[i].Shape, run[..Gather(pieces[i], run)]);
        return true;
    }

    private void Map(in Matrix3x2 toHost)
    {
        for (var i = 0; i < points.Length; i++) mapped[i] = Vector2.Transform(points[i] + Offset, toHost);
    }

    private Vector2[] MappedRun(int[] piece) => Array.ConvertAll(piece, i => mapped[i]);

    private int Gather(int[] piece, Span<Vector2> run)
    {
        for (var i = 0; i < piece.Length; i++) run[i] = mapped[piece[i]];
        return piece.Length;
    }

    private protected override void ResetGeometryForCopy() => pieces = null;
}
