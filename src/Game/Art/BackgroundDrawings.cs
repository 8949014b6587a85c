/*
 * Draws the backdrop pieces as vector pictures, with y growing upwards from the bottom left
 * corner. Each public method makes a new VectorDrawing, adds its shapes from back to front and
 * returns it; the order of the calls decides what covers what. Trunk and Flower add to a drawing
 * that the caller owns. BackgroundArt wraps the results in sprites and caches them, so nothing is
 * kept here but shared colours and the outline width.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The hub's backdrop pieces, in world units.</summary>
internal static class BackgroundDrawings
{
    /// <summary>
    /// Outline width in world units. Puffs splits it about each radius: a puff of radius 1 gets an
    /// edge circle of 1.06 under a fill of 0.94, which leaves a 0.12 rim.
    /// </summary>
    private const float Line = 0.12f;
    private static readonly Color CloudEdge = Color.Hex("#b9c8f0");
    private static readonly Color Wood = Color.Hex("#c98d5c");

    public static VectorDrawing Sky()
    {
        const float w = 20f;
        const float h = 36f;
        var d = new VectorDrawing("sky", w, h);
        // The gradient runs from the top edge down to y = 0, so stop 0 is the colour at the top
        // and stop 1 the one at the bottom.
        d.Polygon([Vector2.Zero, new(w, 0), new(w, h), new(0, h)], Fill.Linear(new(0, h), Vector2.Zero,
            new GradientStop(0f, Color.Hex("#9fd8ff")), new GradientStop(0.55f, Color.Hex("#c9dcff")), new GradientStop(1f, Color.Hex("#e4d2ff"))));
        // A glow centred at (14.4, 28.8). Its alpha reaches 0 exactly at the circle's radius of 7,
        // so no rim shows against the sky.
        d.Circle(new(w * 0.72f, h * 0.8f), 7f, Fill.Radial(new(w * 0.72f, h * 0.8f), 7f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        return d;
    }

    /// <summary>
    /// Kinds 0 and 1 have their own shapes, and any other number gets the smallest cloud. The three
    /// switches belong together: a new kind needs its puffs, width and height.
    /// </summary>
    public static VectorDrawing Cloud(int kind)
    {
        (Vector2 At, float Radius)[] puffs = kind switch
        {
            0 => [(new(1.2f, 1.0f), 0.8f), (new(2.3f, 1.4f), 1.05f), (new(3.5f, 1.15f), 0.85f), (new(4.3f, 0.85f), 0.55f), (new(0.55f, 0.7f), 0.45f), (new(2.5f, 0.7f), 0.6f)],
            1 => [(new(1.0f, 0.85f), 0.65f), (new(2.0f, 1.2f), 0.85f), (new(3.0f, 0.85f), 0.65f), (new(2.0f, 0.62f), 0.5f)],
            _ => [(new(0.8f, 0.7f), 0.5f), (new(1.6f, 0.95f), 0.65f), (new(2.4f, 0.68f), 0.48f)],
        };
        // The size has to hold the puffs and half the outline. For kind 0 the rightmost reach is
        // 4.3 + 0.55 + 0.06 = 4.91 of 5, and the highest is 1.4 + 1.05 + 0.06 = 2.51 of 2.6.
        var w = kind switch { 0 => 5f, 1 => 4f, _ => 3.2f };
        var h = kind switch { 0 => 2.6f, 1 => 2.2f, _ => 1.8f };
        var d = new VectorDrawing($"cloud {kind + 1}", w, h);
        ArtMarks.Puffs(d, puffs, Fill.Linear(new(0, h), new(0, 0.2f), Color.White, Color.Hex("#e8efff")), CloudEdge, Line);
        // The shine goes on the puff whose upper edge is highest, not the one with the highest
        // centre. For kind 0 that is the second, reaching 2.45, and the shine lands up and left of
        // its centre, near (1.93, 1.87).
        var top = puffs.MaxBy(p => p.At.Y + p.Radius);
        d.Polygon(Shapes.Ellipse(top.At + new Vector2(-top.Radius * 0.35f, top.Radius * 0.45f), top.Radius * 0.32f, top.Radius * 0.12f, 20, 20f), Fill.Solid(Color.White));
        return d;
    }

    public static VectorDrawing Star()
    {
        const float size = 0.9f;
        var d = new VectorDrawing("star", size, size);
        var c = new Vector2(size / 2f, size / 2f - 0.02f);
        d.Path(Shapes.Smooth(Shapes.Star(c, 0.4f, 5, 0.5f)), Fill.Radial(c + new Vector2(-0.06f, 0.08f), 0.45f, ArtColours.GoldLight, ArtColours.Gold)).Outline(0.06f, ArtColours.GoldDeep);
        d.Circle(c + new Vector2(-0.08f, 0.1f), 0.05f, Fill.Solid(Color.White));
        return d;
    }

    /// <summary>A round-crowned tree, pivot at the foot of the trunk.</summary>
    public static VectorDrawing RoundTree()
    {
        const float w = 4.4f;
        const float h = 6f;
        var d = new VectorDrawing("tree round", w, h).WithPivot(new(0.5f, 0f));
        // The trunk goes down first so that the crown hides its flat top: it ends at 2.8, while
        // the lowest puff and its rim reach down to 2.14.
        Trunk(d, w / 2f, 2.8f);
        var green = Color.Hex("#7fd36a");
        (Vector2, float)[] crown = [(new(1.3f, 3.3f), 1.0f), (new(3.1f, 3.3f), 1.0f), (new(2.2f, 4.6f), 1.3f), (new(1.45f, 4.3f), 0.9f), (new(2.95f, 4.3f), 0.9f), (new(2.2f, 3.2f), 1.0f)];
        // One gradient spans the crown from 5.9, the top of the highest puff, to 2.3, so the puffs
        // shade as a single mass instead of each on its own.
        ArtMarks.Puffs(d, crown, Fill.Linear(new(0, 5.9f), new(0, 2.3f), green.Lighter(0.3f), green.Darker(0.05f)), ArtColours.EdgeOf(green), Line);
        foreach (var (x, y) in new[] { (1.3f, 3.6f), (2.8f, 4.9f), (3.2f, 3.2f), (2.0f, 3.7f) })
            d.Circle(new(x, y), 0.16f, Fill.Solid(Color.Hex("#ff8fa8"))).Outline(0.05f, Color.Hex("#d95f7e"));
        ArtMarks.Streak(d, new(1.6f, 5.0f), 0.7f, 0.22f, 35f, 0.45f);
        return d;
    }

    /// <summary>A tall layered tree, pivot at the foot of the trunk.</summary>
    public static VectorDrawing TallTree()
    {
        const float w = 3.6f;
        const float h = 6.6f;
        var d = new VectorDrawing("tree tall", w, h).WithPivot(new(0.5f, 0f));
        Trunk(d, w / 2f, 1.5f);
        var teal = Color.Hex("#5cc9a7");
        // Layers go from the bottom up, each narrower and drawn over the tip of the one before.
        // The first spans 1.1 to 3.3 and the second starts at 2.5, so they overlap by 0.8 and no
        // gap opens between them.
        foreach (var (bottom, half, height) in new[] { (1.1f, 1.65f, 2.2f), (2.5f, 1.35f, 2.1f), (3.8f, 1.05f, 2.6f) })
        {
            var m = w / 2f;
            // Six points, counter-clockwise from the left corner: a base that sags in the middle,
            // two shoulders at three quarters of the height, and the tip. For the first layer the
            // corners are at (0.15, 1.2) and (3.45, 1.2), the sag at (1.8, 0.98) and the tip at
            // (1.8, 3.3).
            Vector2[] layer = [new(m - half, bottom + 0.1f), new(m, bottom - 0.12f), new(m + half, bottom + 0.1f), new(m + half * 0.3f, bottom + height * 0.75f), new(m, bottom + height), new(m - half * 0.3f, bottom + height * 0.75f)];
            d.Path(Shapes.Smooth(layer), Fill.Linear(new(0, bottom + height), new(0, bottom), teal.Lighter(0.3f), teal)).Outline(Line, ArtColours.EdgeOf(teal));
        }
        d.Star(new(w / 2f, 6.3f), 5, 0.3f, 0.14f, Fill.Solid(ArtColours.Butter)).Outline(0.06f, ArtColours.GoldDeep);
        return d;
    }

    /// <summary>A board hanging from two ropes, pivot at the hook they meet at, so it swings.</summary>
    public static VectorDrawing HangingBoard()
    {
        const float w = 4.6f;
        const float h = 4.2f;
        var d = new VectorDrawing("hanging board", w, h).WithPivot(new(0.5f, 1f));
        // The pivot is the middle of the top edge, so the hook's centre lies 0.15 below the point
        // the board turns about.
        var hook = new Vector2(w / 2f, h - 0.15f);
        var rope = Color.Hex("#b07a4a");
        // The ropes end at y = 2.5, behind the board, whose top edge is at 2.7. The pegs drawn
        // last use the same two x values and the same height, so move them together.
        foreach (var x in new[] { 0.8f, w - 0.8f }) d.Line(hook, new(x, 2.5f), 0.09f, rope);
        d.Circle(hook, 0.14f, Fill.Solid(ArtColours.Butter)).Outline(0.05f, ArtColours.GoldDeep);
        var board = new Vector2(0.15f, 0.15f);
        var size = new Vector2(w - 0.3f, 2.55f);
        d.RoundedRect(board, size, 0.5f, Fill.Linear(board + new Vector2(0, size.Y), board, Wood.Lighter(0.35f), Wood)).Outline(0.14f, ArtColours.EdgeOf(Wood));
        // Inset by 0.28 on every side, hence 0.56 off the size, which leaves a wooden border round
        // the cream panel.
        d.RoundedRect(board + new Vector2(0.28f, 0.28f), size - new Vector2(0.56f, 0.56f), 0.32f, Fill.Solid(ArtColours.Cream)).Outline(0.08f, ArtColours.Candy);
        foreach (var x in new[] { 0.8f, w - 0.8f }) d.Circle(new(x, 2.5f), 0.1f, Fill.Solid(ArtColours.EdgeOf(Wood)));
        return d;
    }

    /// <summary>Two rows of rolling hills, pivot at the middle of the bottom edge.</summary>
    public static VectorDrawing Hills()
    {
        const float w = 20f;
        const float h = 6f;
        var d = new VectorDrawing("hills", w, h).WithPivot(new(0.5f, 0f));
        var back = Color.Hex("#a8e6b8");
        var front = Color.Hex("#7fd38f");
        // Both rows start at x = -1 and end at 21, beyond the 20-unit width, so their rounded
        // corners and side outlines fall outside the picture. The back row must come first, as the
        // front one overlaps it.
        d.Path(Shapes.Smooth([new(-1f, 0f), new(-1f, 3.6f), new(3.5f, 5.4f), new(8f, 4.2f), new(12.5f, 5.6f), new(17f, 4.3f), new(21f, 5.0f), new(21f, 0f)]), Fill.Linear(new(0, 5.6f), Vector2.Zero, back.Lighter(0.25f), back)).Outline(Line, ArtColours.EdgeOf(back));
        d.Path(Shapes.Smooth([new(-1f, 0f), new(-1f, 2.6f), new(5f, 3.4f), new(10f, 2.3f), new(15.5f, 3.5f), new(21f, 2.5f), new(21f, 0f)]), Fill.Linear(new(0, 3.5f), Vector2.Zero, front.Lighter(0.2f), front)).Outline(Line, ArtColours.EdgeOf(front));
        foreach (var (x, y, colour) in new[] { (2.2f, 2.2f, "#ff9fc4"), (6.5f, 2.5f, "#fff1a0"), (12.8f, 2.4f, "#ffffff"), (16.6f, 2.6f, "#ff9fc4"), (9.2f, 1.4f, "#fff1a0"), (18.8f, 1.5f, "#ffffff") })
            Flower(d, new(x, y), Color.Hex(colour));
        return d;
    }

    /// <summary>
    /// Adds a tapering trunk centred on x: 0.64 wide at the base, 0.4 at 60% of the height and 0.32
    /// at the top. The gradient runs sideways, lighter on the left.
    /// </summary>
    private static void Trunk(VectorDrawing d, float x, float height)
    {
        d.Path(Shapes.Smooth([new(x - 0.32f, 0.05f), new(x + 0.32f, 0.05f), new(x + 0.2f, height * 0.6f), new(x + 0.16f, height), new(x - 0.16f, height), new(x - 0.2f, height * 0.6f)]),
            Fill.Linear(new(x - 0.3f, 0), new(x + 0.3f, 0), Wood.Lighter(0.2f), Wood)).Outline(Line, ArtColours.EdgeOf(Wood));
    }

    private static void Flower(VectorDrawing d, Vector2 at, Color petals)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart. The 0.3 radian offset turns the ring so that the
            // second petal, at about 89 degrees, points almost straight up.
            var a = MathF.Tau * i / 5f + 0.3f;
            d.Circle(at + 0.13f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0.1f, Fill.Solid(petals));
        }
        // Drawn last to cover the small gap the petals leave, since they reach only to 0.03 from
        // the centre.
        d.Circle(at, 0.07f, Fill.Solid(ArtColours.Gold));
    }
}
