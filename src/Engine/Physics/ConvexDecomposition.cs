/*
 * Turns an outline into convex index lists in stages: near-duplicate and straight-run points are
 * dropped, the ring is wound counter-clockwise, and then it is either emitted whole or cut into
 * triangles that are greedily joined again. The helpers pass index lists around and only read the
 * points, and no state survives a call. Winding is settled once, before any cutting, and the later
 * cross product tests depend on it: a positive turn means a convex corner.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Splits a simple outline into convex pieces of at most eight vertices (ear clipping, then merging neighbouring
/// pieces while they stay convex). Pieces are lists of indices into the outline, counter-clockwise, so a later
/// outline with the same points moved can be written into the same pieces.
/// </summary>
internal static class ConvexDecomposition
{
    /// <summary>
    /// ConvexPolygons.IsValid rejects longer runs by this same constant, so the two stay in step.
    /// </summary>
    public const int MaxVertices = 8;

    /// <summary>
    /// Replaces the contents of pieces, which stays empty when fewer than three distinct corners
    /// remain.
    /// </summary>
    public static void Decompose(ReadOnlySpan<Vector2> points, List<int[]> pieces)
    {
        pieces.Clear();
        var ring = CleanRing(points);
        if (ring.Count < 3) return;
        // Reversing the indices flips the winding while each index still refers to the caller's
        // own point order.
        if (SignedArea(points, ring) < 0f) ring.Reverse();
        if (ring.Count <= MaxVertices && IsConvex(points, ring))
        {
            pieces.Add(ring.ToArray());
            return;
        }
        var polygons = ClipEars(points, ring);
        Merge(points, polygons);
        foreach (var polygon in polygons) pieces.Add(polygon.ToArray());
    }

    /// <summary>Indices of the outline without repeated points or points on a straight run.</summary>
    private static List<int> CleanRing(ReadOnlySpan<Vector2> points)
    {
        var ring = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++)
            if (ring.Count == 0 || Vector2.DistanceSquared(points[ring[^1]], points[i]) > 1e-10f) ring.Add(i);
        // An outline that repeats its first point at the end would otherwise keep a zero-length
        // closing edge.
        if (ring.Count > 1 && Vector2.DistanceSquared(points[ring[0]], points[ring[^1]]) <= 1e-10f) ring.RemoveAt(ring.Count - 1);

        // Removing a point gives its neighbours a new corner, which may now be straight too, so
        // passes repeat until one removes nothing.
        for (var removed = true; removed && ring.Count >= 3;)
        {
            removed = false;
            for (var i = 0; i < ring.Count && ring.Count >= 3; i++)
            {
                var a = points[ring[(i + ring.Count - 1) % ring.Count]];
                var b = points[ring[i]];
                var c = points[ring[(i + 1) % ring.Count]];
                // The tolerance grows with the edge lengths; (0,0), (1,0), (2,0) gives a cross of
                // 0 against 2e-7, so the middle point goes.
                if (MathF.Abs(ConvexPolygons.Cross(b - a, c - b)) > 1e-7f * (Vector2.Distance(a, b) + Vector2.Distance(b, c))) continue;
                ring.RemoveAt(i);
                removed = true;
                // The next point has slid into this slot and must be tested as well.
                i--;
            }
        }
        return ring;
    }

    /// <summary>
    /// Each cut removes one corner, so a ring of five that clips fully yields three triangles.
    /// </summary>
    private static List<List<int>> ClipEars(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        var triangles = new List<List<int>>();
        var left = new List<int>(ring);
        while (left.Count > 3)
        {
            var ear = FindEar(points, left);
            // A self-crossing outline has no ear left; what is clipped so far is the best we can do.
            if (ear < 0) break;
            var n = left.Count;
            triangles.Add([left[(ear + n - 1) % n], left[ear], left[(ear + 1) % n]]);
            left.RemoveAt(ear);
        }
        if (left.Count == 3) triangles.Add(left);
        return triangles;
    }

    private static int FindEar(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            var a = points[ring[(i + n - 1) % n]];
            var b = points[ring[i]];
            var c = points[ring[(i + 1) % n]];
            if (ConvexPolygons.Cross(b - a, c - b) <= 0f) continue;
            var blocked = false;
            for (var j = 0; j < n && !blocked; j++)
            {
                // The corner's own vertices lie on the triangle's border, which InTriangle counts
                // as inside, so they would block every ear.
                if (j == i || j == (i + n - 1) % n || j == (i + 1) % n) continue;
                blocked = InTriangle(points[ring[j]], a, b, c);
            }
            if (!blocked) return i;
        }
        return -1;
    }

    private static void Merge(ReadOnlySpan<Vector2> points, List<List<int>> polygons)
    {
        // Each join lowers the polygon count by one, so restarting the search after it still ends.
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < polygons.Count && !merged; i++)
            for (var j = i + 1; j < polygons.Count && !merged; j++)
            {
                var joined = Join(polygons[i], polygons[j]);
                if (joined == null || joined.Count > MaxVertices || !IsConvex(points, joined)) continue;
                polygons[i] = joined;
                polygons.RemoveAt(j);
                merged = true;
            }
        }
    }

    /// <summary>The two polygons as one when they share an edge (a to b in one, b to a in the other), else null.</summary>
    private static List<int>? Join(List<int> p, List<int> q)
    {
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            var k = q.IndexOf(b);
            if (k < 0 || q[(k + 1) % q.Count] != a) continue;
            var joined = new List<int>(p.Count + q.Count - 2);
            // With p = [0,1,2] and q = [0,2,3] the shared edge is 2 to 0: p is copied from 0
            // onwards, then q adds only 3, giving [0,1,2,3].
            for (var s = 0; s < p.Count; s++) joined.Add(p[(i + 1 + s) % p.Count]);
            for (var s = 2; s < q.Count; s++) joined.Add(q[(k + s) % q.Count]);
            return joined;
        }
        return null;
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            var a = points[ring[i]];
            var b = points[ring[(i + 1) % n]];
            var c = points[ring[(i + 2) % n]];
            // Straight corners pass, since joining triangles can leave one.
            if (ConvexPolygons.Cross(b - a, c - b) < 0f) return false;
        }
        return true;
    }

    /// <summary>
    /// Shoelace sum, positive for a counter-clockwise ring.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> points, List<int> ring)
    {
        var area = 0f;
        for (var i = 0; i < ring.Count; i++) area += ConvexPolygons.Cross(points[ring[i]], points[ring[(i + 1) % ring.Count]]);
        return area * 0.5f;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        ConvexPolygons.Cross(b - a, p - a) >= 0f && ConvexPolygons.Cross(c - b, p - b) >= 0f && ConvexPolygons.Cross(a - c, p - c) >= 0f;
}
