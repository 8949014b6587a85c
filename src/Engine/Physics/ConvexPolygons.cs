using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Vector2 = System.Numerics.Vector2;

namespace DavoZadevor.Engine.Physics;

/// <summary>Makes and rewrites Aether polygons from counter-clockwise convex point runs, without Aether re-hulling them.</summary>
internal static class ConvexPolygons
{
    private const float MinEdgeSquared = 1e-6f;
    private const float MinArea = 1e-6f;

    public static AetherPolygon Create(ReadOnlySpan<Vector2> ccw)
    {
        var vertices = new Vertices(ccw.Length);
        foreach (var p in ccw) vertices.Add(p.ToAether());
        return new AetherPolygon(vertices, 1f);
    }

    /// <summary>True for a counter-clockwise convex run with no vanishing edge that Aether can collide.</summary>
    public static bool IsValid(ReadOnlySpan<Vector2> p)
    {
        var n = p.Length;
        if (n < 3 || n > ConvexDecomposition.MaxVertices) return false;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            var c = p[(i + 2) % n];
            var e1 = b - a;
            var e2 = c - b;
            if (e1.LengthSquared() < MinEdgeSquared) return false;
            // A hair of negative turn is collinear noise, not a dent.
            if (Cross(e1, e2) < -1e-6f * MathF.Sqrt(e1.LengthSquared() * e2.LengthSquared())) return false;
            area += Cross(a, b);
        }
        return area * 0.5f > MinArea;
    }

    /// <summary>Overwrites a polygon of the same vertex count in place, so its fixture and contacts live on.</summary>
    public static void Overwrite(AetherPolygon polygon, ReadOnlySpan<Vector2> ccw)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var n = ccw.Length;
        for (var i = 0; i < n; i++)
        {
            var edge = ccw[(i + 1) % n] - ccw[i];
            vertices[i] = ccw[i].ToAether();
            normals[i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X)).ToAether();
        }
        // Setting the density recomputes the mass data from the new vertices.
        polygon.Density = polygon.Density;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
