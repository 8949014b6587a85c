/*
 * Checks the roster of prizes and the geometry of their outlines and eyes. Each theory takes a
 * key, looks the prize up again and runs plain polygon tests on it: signed area for winding, edge
 * crossings for simplicity, and containment and distance for the eyes. Outline points and eye
 * anchors are offsets from the sprite's pivot, so AssertInsideFrame shifts them before comparing
 * them with the sprite's size.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

public sealed class PrizeShapeTests
{
    /// <summary>
    /// Building the dictionary throws if two prizes share a key. The suffix keeps the egg keys
    /// apart from the others.
    /// </summary>
    private static readonly Dictionary<string, (Sprite Sprite, IReadOnlyList<Vector2> Outline)> Solids = new(
    [
        .. ArtCatalogue.Faces.Select(look => KeyValuePair.Create(look.Key, (look.Sprite, look.Outline))),
        .. new[] { ItemArt.Coin, ItemArt.Diamond }.Select(item => KeyValuePair.Create(item.Key, (item.Sprite, item.Outline))),
        .. new[] { EggArt.Normal, EggArt.Special }.Select(egg => KeyValuePair.Create(egg.Key + " egg", (egg.Sprite, egg.Outline))),
    ]);

    public static IEnumerable<object[]> Outlined => Solids.Keys.Select(key => new object[] { key });

    public static IEnumerable<object[]> FaceKeys => ArtCatalogue.Faces.Select(look => new object[] { look.Key });

    [Fact]
    public void TheRosterHasEnoughCreaturesAndVegetablesWithDistinctKeys()
    {
        Assert.True(CreatureArt.Common.Count >= 12);
        Assert.True(CreatureArt.Rare.Count >= 6);
        Assert.True(CreatureArt.Epic.Count >= 1);
        Assert.True(VegetableArt.All.Count >= 10);
        var keys = ArtCatalogue.Faces.Select(look => look.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(keys, key => Assert.InRange(key.Length, 2, 12));
    }

    [Theory]
    [MemberData(nameof(Outlined))]
    public void OutlinesAreSimpleCounterClockwisePolygonsInsideTheSprite(string key)
    {
        var (sprite, outline) = Solids[key];
        Assert.InRange(outline.Count, 3, 16);
        Assert.True(SignedArea(outline) > 0.5f, $"{key}: the outline must enclose area and run counter-clockwise.");
        Assert.All(outline, point => AssertInsideFrame(sprite, point, key));
        for (var i = 0; i < outline.Count; i++)
        {
            // Neighbouring edges share a corner, so the comparison starts two edges on. Since j is
            // at least i + 2, the index i + 1 needs no wrap.
            for (var j = i + 2; j < outline.Count; j++)
            {
                // The closing edge ends at the corner where edge 0 starts, so these two are
                // neighbours as well.
                if (i == 0 && j == outline.Count - 1) continue;
                Assert.False(Crosses(outline[i], outline[i + 1], outline[j], outline[(j + 1) % outline.Count]), $"{key}: edges {i} and {j} cross.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(FaceKeys))]
    public void EyesSitOnTheBodyLeftOfRightAndInsideTheSprite(string key)
    {
        var look = ArtCatalogue.Faces.Single(l => l.Key == key);

        Assert.True(look.EyeLeft.X < look.EyeRight.X);
        Assert.InRange(look.EyeSize, 0.3f, 0.7f);
        foreach (var eye in new[] { look.EyeLeft, look.EyeRight })
        {
            AssertInsideFrame(look.Sprite, eye, key);
            Assert.True(Contains(look.Outline, eye), $"{key}: an eye at {eye} is off the body.");
            // The margin grows with the eye: size 0.5 must keep 0.2 units from the nearest edge.
            Assert.True(Distance(look.Outline, eye) >= look.EyeSize * 0.4f, $"{key}: an eye at {eye} hangs over the body's edge.");
        }
    }

    private static void AssertInsideFrame(Sprite sprite, Vector2 offsetFromPivot, string key)
    {
        var p = offsetFromPivot + sprite.Pivot * new Vector2(sprite.Width, sprite.Height);
        Assert.True(p.X >= 0f && p.Y >= 0f && p.X <= sprite.Width && p.Y <= sprite.Height, $"{key}: {offsetFromPivot} lies outside the sprite.");
    }

    /// <summary>
    /// Shoelace formula, positive for counter-clockwise points with y up. The unit square from
    /// (0,0) by way of (1,0) gives the terms 0, 1, 1, 0, so an area of 1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points) =>
        points.Select((a, i) => { var b = points[(i + 1) % points.Count]; return a.X * b.Y - b.X * a.Y; }).Sum() / 2f;

    /// <summary>
    /// Segments cross when the ends of each lie on opposite sides of the other. The strict
    /// comparisons mean that touching or collinear segments don't count.
    /// </summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        var d1 = Cross(b - a, c - a);
        var d2 = Cross(b - a, d - a);
        var d3 = Cross(d - c, a - c);
        var d4 = Cross(d - c, b - c);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    /// <summary>
    /// Counts the edges that a ray running from p toward +x passes; an odd number means inside.
    /// Horizontal edges fail the first test, so the division never has a zero divisor.
    /// </summary>
    private static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Projects p onto each edge and clamps to the edge's ends, so that a corner can be the nearest
    /// point. Consecutive points must differ, because the edge's squared length is the divisor.
    /// </summary>
    private static float Distance(IReadOnlyList<Vector2> polygon, Vector2 p) =>
        polygon.Select((a, i) =>
        {
            var b = polygon[(i + 1) % polygon.Count];
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + (b - a) * t);
        }).Min();
}
