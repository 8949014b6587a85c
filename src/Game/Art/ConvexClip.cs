/*
 * Geometry helpers for convex shapes: cutting a polygon or a segment down to a convex polygon, and
 * building a convex hull. They rest on the sign of Cross, where a positive value means a point
 * lies to the left of an edge. For a counter-clockwise polygon left is inside, so the clip polygon
 * must have that winding, which is also the one Hull produces.
 */
using System.Numerics;

namespace Tovik.Art;

/// <summary>
/// Cuts a polygon down to the part inside a convex, counter-clockwise polygon, so patterns stay on a body
/// without a clipping mask (Sutherland-Hodgman).
/// </summary>
internal static class ConvexClip
{
    public static Vector2[] Clip(IReadOnlyList<Vector2> subject, IReadOnlyList<Vector2> convex)
    {
        var output = new List<Vector2>(subject);
        // Each pass trims the previous result against one edge. Stopping on an empty list protects
        // input[^1] below.
        for (var i = 0; i < convex.Count && output.Count > 0; i++)
        {
            var a = convex[i];
            var edge = convex[(i + 1) % convex.Count] - a;
            var input = output;
            output = new List<Vector2>(input.Count + 4);
            var previous = input[^1];
            // Points exactly on the edge count as inside. Starting from the last point also tests
            // the closing side of the subject.
            var previousInside = Cross(edge, previous - a) >= 0f;
            foreach (var point in input)
            {
                var inside = Cross(edge, point - a) >= 0f;
                if (inside != previousInside) output.Add(Crossing(previous, point, a, edge));
                if (inside) output.Add(point);
                previous = point;
                previousInside = inside;
            }
        }
        return [.. output];
    }

    /// <summary>The part of a segment inside a convex, counter-clockwise polygon, or null when none is (Cyrus-Beck).</summary>
    public static (Vector2 From, Vector2 To)? ClipSegment(Vector2 from, Vector2 to, IReadOnlyList<Vector2> convex)
    {
        // The kept part is from + d * t for t between enter and leave.
        float enter = 0f, leave = 1f;
        var d = to - from;
        for (var i = 0; i < convex.Count; i++)
        {
            var a = convex[i];
            var edge = convex[(i + 1) % convex.Count] - a;
            var start = Cross(edge, from - a);
            var rate = Cross(edge, d);
            // A segment parallel to this edge never crosses it, so it is either wholly outside or
            // not limited by it.
            if (MathF.Abs(rate) < 1e-9f)
            {
                if (start < 0f) return null;
                continue;
            }
            var t = -start / rate;
            // A positive rate means moving inwards. Going from (0.5, -1) to (0.5, 1) over a unit
            // square, the bottom edge gives start -1, rate 2 and enter 0.5; the top edge gives
            // leave 1.
            if (rate > 0f) enter = MathF.Max(enter, t);
            else leave = MathF.Min(leave, t);
            if (enter > leave) return null;
        }
        return (from + d * enter, from + d * leave);
    }

    /// <summary>The convex hull, counter-clockwise (monotone chain).</summary>
    public static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        // With fewer than three distinct points there is no area, and the sorted points are
        // returned as they are.
        if (sorted.Length < 3) return sorted;
        var hull = new Vector2[sorted.Length * 2];
        var k = 0;
        foreach (var p in sorted)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0f) k--;
            hull[k++] = p;
        }
        // Keeps the upper pass from removing points of the finished lower chain.
        var lower = k + 1;
        for (var i = sorted.Length - 2; i >= 0; i--)
        {
            var p = sorted[i];
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0f) k--;
            hull[k++] = p;
        }
        // The upper pass ends on the starting point again, so the last entry is dropped.
        return hull[..(k - 1)];
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Called for ends on opposite sides of the line, which keeps the divisor from being zero. With
    /// the line along the x axis, (2, -1) to (2, 3) gives t = 1/4 and the point (2, 0).
    /// </summary>
    private static Vector2 Crossing(Vector2 from, Vector2 to, Vector2 lineStart, Vector2 lineDirection)
    {
        var d = to - from;
        var t = Cross(lineDirection, lineStart - from) / Cross(lineDirection, d);
        return from + d * t;
    }
}
