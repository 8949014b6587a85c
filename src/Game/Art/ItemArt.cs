/*
 * Draws the coin and the diamond and pairs each sprite with a physics outline in an ItemLook. Each
 * look is built on first use and then reused. The two Paint methods derive their lengths from the
 * size they are given, so they work at other scales, and they paint from back to front, so the
 * order of the draw calls matters.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The currency prizes of the machine: a 1.8-unit gold coin (2 x 2 frame) and a 2-unit diamond (2.1 x 1.7
/// frame), both pivoted at their centre.
/// </summary>
public static class ItemArt
{
    private static readonly Lazy<ItemLook> coin = new(MakeCoin);
    private static readonly Lazy<ItemLook> diamond = new(MakeDiamond);

    public static ItemLook Coin => coin.Value;
    public static ItemLook Diamond => diamond.Value;

    /// <summary>Paints a coin of the given radius; the UI icon reuses it.</summary>
    internal static void PaintCoin(VectorDrawing d, Vector2 c, float r)
    {
        var line = r * 0.09f;
        d.Circle(c, r, Fill.Linear(c + new Vector2(0, r), c - new Vector2(0, r), Color.Hex("#ffdc5e"), Color.Hex("#f0a21c"))).Outline(line, Color.Hex("#c0730e"));
        // Twenty beads sit 18 degrees apart at 0.86r, on the band between the inner disc's edge at
        // 0.74r and the rim.
        for (var i = 0; i < 20; i++)
        {
            var a = MathF.Tau * i / 20f;
            d.Circle(c + r * 0.86f * new Vector2(MathF.Cos(a), MathF.Sin(a)), r * 0.035f, Fill.Solid(Color.Hex("#fff1a6").WithAlpha(0.9f)));
        }
        // Dark above and light below, the reverse of the rim, makes this disc look sunken. The
        // gradient's ends lie at the full radius, so the disc shows just the middle 74% of it.
        d.Circle(c, r * 0.74f, Fill.Linear(c + new Vector2(0, r), c - new Vector2(0, r), Color.Hex("#f2a623"), Color.Hex("#ffd65a"))).Outline(line * 0.6f, Color.Hex("#d98a14"));
        d.Circle(c, r * 0.64f, Fill.Linear(c + new Vector2(0, r * 0.64f), c - new Vector2(0, r * 0.64f), Color.Hex("#ffe78a"), Color.Hex("#f7b733")));
        // The same star, shifted right and down and painted first, serves as the bright star's
        // shadow.
        d.Star(c + new Vector2(r * 0.035f, -r * 0.05f), 5, r * 0.46f, r * 0.21f, Fill.Solid(Color.Hex("#d9870f")));
        d.Star(c, 5, r * 0.46f, r * 0.21f, Fill.Linear(c + new Vector2(0, r * 0.46f), c - new Vector2(0, r * 0.46f), Color.Hex("#fff6c4"), Color.Hex("#ffc93a")))
            .Outline(line * 0.35f, Color.Hex("#e6a01c"));
        ArtMarks.Streak(d, c + new Vector2(-r * 0.42f, r * 0.42f), r * 0.55f, r * 0.16f, -45f, 0.65f);
        d.Circle(c + new Vector2(-r * 0.14f, r * 0.68f), r * 0.06f, Fill.Solid(Color.White.WithAlpha(0.7f)));
    }

    /// <summary>Paints a faceted diamond filling the box from its bottom-left corner; the UI icon reuses it.</summary>
    internal static Vector2[] PaintDiamond(VectorDrawing d, Vector2 min, Vector2 size)
    {
        Vector2 P(float x, float y) => min + new Vector2(x * size.X, y * size.Y);
        var g = new[] { P(0f, 0.71f), P(0.22f, 0.71f), P(0.5f, 0.71f), P(0.78f, 0.71f), P(1f, 0.71f) };
        var t = new[] { P(0.2f, 1f), P(0.5f, 1f), P(0.8f, 1f) };
        var culet = P(0.5f, 0f);
        // Runs counter-clockwise from the bottom tip. The middle of t lies on the straight top
        // edge and g[1] to g[3] lie inside, so none of them is a corner.
        Vector2[] outline = [culet, g[4], t[2], t[0], g[0]];
        var line = size.X * 0.045f;
        d.Polygon(outline, Fill.Solid(Color.Hex("#7fb8ff"))).Outline(line, Color.Hex("#4b4bb8"));
        var facets = new (Vector2[] points, string colour)[]
        {
            ([g[0], g[1], t[0]], "#9ff3ff"), ([t[0], g[1], g[2], t[1]], "#d4fbff"), ([t[1], g[2], g[3], t[2]], "#aee8ff"), ([t[2], g[3], g[4]], "#86c8ff"),
            ([g[0], culet, g[1]], "#72b4ff"), ([g[1], culet, g[2]], "#a6dcff"), ([g[2], culet, g[3]], "#8d8cff"), ([g[3], culet, g[4]], "#6b5ff0"),
        };
        foreach (var (points, colour) in facets) d.Polygon(points, Fill.Solid(Color.Hex(colour)));
        var facetLine = Color.White.WithAlpha(0.55f);
        foreach (var (a, b) in new[] { (g[0], g[4]), (t[0], g[1]), (g[1], t[1]), (t[1], g[3]), (g[3], t[2]), (g[1], culet), (g[2], culet), (g[3], culet), (t[1], g[2]) })
            d.Line(a, b, line * 0.35f, facetLine);
        // The facets tile the whole outline and cover the inner half of its first stroke, so the
        // stroke is painted again on top.
        d.Path(VectorPath.Polygon(outline), line, Color.Hex("#4b4bb8"));
        ArtMarks.Streak(d, P(0.33f, 0.86f), size.X * 0.16f, size.Y * 0.07f, 0f, 0.8f);
        d.Star(P(0.8f, 0.86f), 4, size.X * 0.09f, size.X * 0.025f, Fill.Solid(Color.White));
        return outline;
    }

    private static ItemLook MakeCoin()
    {
        var d = new VectorDrawing("coin", 2f, 2f);
        PaintCoin(d, new Vector2(1f), 0.9f);
        // 0.94 is the 0.9 radius plus half the 0.081 rim line, which puts the physics corners at
        // the painted edge.
        return new ItemLook("Coin", new Sprite(d), Outlines.Simplify(Shapes.Circle(new Vector2(1f), 0.94f, 48), 12, new Vector2(1f)));
    }

    private static ItemLook MakeDiamond()
    {
        var d = new VectorDrawing("diamond", 2.1f, 1.7f);
        // This box is centred on (1.05, 0.85), the middle of the 2.1 x 1.7 frame and the pivot
        // passed to Exact.
        var outline = PaintDiamond(d, new Vector2(0.07f, 0.1f), new Vector2(1.96f, 1.5f));
        return new ItemLook("Diamond", new Sprite(d), Outlines.Exact(outline, new Vector2(1.05f, 0.85f)));
    }
}
