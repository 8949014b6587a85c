using System.Numerics;
using System.Runtime.InteropServices;
using AetherEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace DavoZadevor.Engine.Physics;

/// <summary>A polyline of two or more points, solid from both sides; it has no inside, so points never lie in it.</summary>
public sealed class EdgeShape : Shape
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        points = value.ToArray();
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
        var mapped = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = Vector2.Transform(points[i] + Offset, toHost);
        for (var i = 0; i + 1 < mapped.Length; i++)
        {
            if (Vector2.DistanceSquared(mapped[i], mapped[i + 1]) < 1e-8f) continue;
            var edge = new AetherEdge(mapped[i].ToAether(), mapped[i + 1].ToAether());
            // The neighbouring points let a body slide across the joints without catching on them.
            if (i > 0)
            {
                edge.Vertex0 = mapped[i - 1].ToAether();
                edge.HasVertex0 = true;
            }
            if (i + 2 < mapped.Length)
            {
                edge.Vertex3 = mapped[i + 2].ToAether();
                edge.HasVertex3 = true;
            }
            into.Add(edge);
        }
    }
}
