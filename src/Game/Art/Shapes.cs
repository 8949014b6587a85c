using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// Art is authored as point lists (polygons, or control points of smooth curves) so that it can be turned,
/// mirrored and clipped before it becomes a path.
/// </summary>
internal static class Shapes
{
    public static Vector2[] Ellipse(Vector2 center, float radiusX, float radiusY, int count = 40, float rotationDegrees = 0f)
    {
        var points = new Vector2[count];
        var turn = Rotation(rotationDegrees);
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            points[i] = center + Vector2.Transform(new Vector2(radiusX * MathF.Cos(a), radiusY * MathF.Sin(a)), turn);
        }
        return points;
    }

    public static Vector2[] Circle(Vector2 center, float radius, int count = 40) => Ellipse(center, radius, radius, count);

    /// <summary>A star with its first tip up, as points so it can be clipped like any other pattern.</summary>
    public static Vector2[] Star(Vector2 centre, float outerRadius, int tips = 5, float innerRatio = 0.45f, float rotationDegrees = 0f)
    {
        var points = new Vector2[tips * 2];
        var start = MathF.PI / 2f + rotationDegrees * MathF.PI / 180f;
        for (var i = 0; i < points.Length; i++)
        {
            var angle = start + i * MathF.PI / tips;
            var r = i % 2 == 0 ? outerRadius : outerRadius * innerRatio;
            points[i] = centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>Points along an arc of a circle, from one angle to another in degrees counter-clockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int count)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / (count - 1)) * MathF.PI / 180f;
            points[i] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    /// <summary>A convex, counter-clockwise polygon with every edge moved inwards by a distance.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> convex, float distance)
    {
        var n = convex.Count;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (a0, d0) = ShiftedEdge(convex[(i - 1 + n) % n], convex[i], distance);
            var (a1, d1) = ShiftedEdge(convex[i], convex[(i + 1) % n], distance);
            var cross = d0.X * d1.Y - d0.Y * d1.X;
            var t = ((a1 - a0).X * d1.Y - (a1 - a0).Y * d1.X) / cross;
            result[i] = a0 + d0 * t;
        }
        return result;
    }

    private static (Vector2 Start, Vector2 Direction) ShiftedEdge(Vector2 from, Vector2 to, float distance)
    {
        var direction = to - from;
        var inward = Vector2.Normalize(new Vector2(-direction.Y, direction.X));
        return (from + inward * distance, direction);
    }

    public static Vector2[] Transform(IEnumerable<Vector2> points, Matrix3x2 transform) => [.. points.Select(p => Vector2.Transform(p, transform))];

    public static Vector2[] Rotate(IEnumerable<Vector2> points, Vector2 around, float degrees) =>
        Transform(points, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, around));

    /// <summary>Mirrors across a vertical line; the order is reversed so the winding keeps its direction.</summary>
    public static Vector2[] MirrorX(IEnumerable<Vector2> points, float axisX) => [.. points.Select(p => new Vector2(2f * axisX - p.X, p.Y)).Reverse()];

    public static Vector2 MirrorX(Vector2 point, float axisX) => new(2f * axisX - point.X, point.Y);

    /// <summary>A closed smooth curve through the points (a Catmull-Rom spline as cubic pieces).</summary>
    public static VectorPath Smooth(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        var path = new VectorPath().MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            path.CubicTo(p1 + (p2 - p0) / 6f, p2 - (p3 - p1) / 6f, p2);
        }
        return path.Close();
    }

    /// <summary>The closed smooth curve through the points, sampled as a polygon for silhouettes and clipping.</summary>
    public static Vector2[] SmoothPoints(IReadOnlyList<Vector2> points, int perPiece = 8)
    {
        var n = points.Count;
        var result = new Vector2[n * perPiece];
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            for (var k = 0; k < perPiece; k++)
            {
                var t = k / (float)perPiece;
                result[i * perPiece + k] = 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);
            }
        }
        return result;
    }

    /// <summary>An open smooth curve through the points, for pen lines.</summary>
    public static VectorPath SmoothOpen(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        var path = new VectorPath().MoveTo(points[0]);
        for (var i = 0; i + 1 < n; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            path.CubicTo(p1 + (p2 - p0) / 6f, p2 - (p3 - p1) / 6f, p2);
        }
        return path;
    }

    public static VectorPath Polyline(IReadOnlyList<Vector2> points)
    {
        var path = new VectorPath().MoveTo(points[0]);
        for (var i = 1; i < points.Count; i++) path.LineTo(points[i]);
        return path;
    }

    /// <summary>Adds a rounded rectangle contour to a path, for frames cut with the even-odd rule.</summary>
    public static VectorPath AddRoundedRect(VectorPath path, Vector2 min, Vector2 size, float radius) =>
        path.AddRoundedRect(min, size, radius);

    /// <summary>A ring between two circles, filled with the even-odd rule.</summary>
    public static VectorPath Ring(Vector2 center, float outer, float inner) =>
        AddCircle(AddCircle(new VectorPath(), center, outer), center, inner);

    /// <summary>Adds a circle contour to a path, for rings and holes cut with the even-odd rule.</summary>
    public static VectorPath AddCircle(VectorPath path, Vector2 center, float radius)
    {
        const float kappa = 0.5522848f;
        var k = radius * kappa;
        var right = center + new Vector2(radius, 0);
        var top = center + new Vector2(0, radius);
        var left = center - new Vector2(radius, 0);
        var bottom = center - new Vector2(0, radius);
        return path.MoveTo(right)
            .CubicTo(right + new Vector2(0, k), top + new Vector2(k, 0), top)
            .CubicTo(top - new Vector2(k, 0), left + new Vector2(0, k), left)
            .CubicTo(left - new Vector2(0, k), bottom - new Vector2(k, 0), bottom)
            .CubicTo(bottom + new Vector2(k, 0), right - new Vector2(0, k), right)
            .Close();
    }

    private static Matrix3x2 Rotation(float degrees) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
}
