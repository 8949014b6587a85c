using System.Numerics;

namespace Tovik.Art;

/// <summary>Turns a drawn silhouette into the few-point polygon physics wants, counter-clockwise around the pivot.</summary>
internal static class Outlines
{
    /// <summary>Picks <paramref name="count"/> points spread evenly along the silhouette's length.</summary>
    public static Vector2[] Simplify(IReadOnlyList<Vector2> silhouette, int count, Vector2 pivot)
    {
        var lengths = new float[silhouette.Count + 1];
        for (var i = 0; i < silhouette.Count; i++)
            lengths[i + 1] = lengths[i] + Vector2.Distance(silhouette[i], silhouette[(i + 1) % silhouette.Count]);
        var result = new Vector2[count];
        var segment = 0;
        for (var k = 0; k < count; k++)
        {
            var target = lengths[^1] * k / count;
            while (lengths[segment + 1] < target) segment++;
            var span = lengths[segment + 1] - lengths[segment];
            var t = span <= 0f ? 0f : (target - lengths[segment]) / span;
            result[k] = Vector2.Lerp(silhouette[segment], silhouette[(segment + 1) % silhouette.Count], t) - pivot;
        }
        return SignedArea(result) < 0f ? [.. result.Reverse()] : result;
    }

    /// <summary>Takes the corners as they are, moved around the pivot and made counter-clockwise.</summary>
    public static Vector2[] Exact(IReadOnlyList<Vector2> corners, Vector2 pivot)
    {
        var result = corners.Select(p => p - pivot).ToArray();
        return SignedArea(result) < 0f ? [.. result.Reverse()] : result;
    }

    /// <summary>Twice the area; positive when the points run counter-clockwise.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }
}
