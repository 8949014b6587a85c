/*
 * Draws one toy vegetable per method, in units with y pointing up, and returns it as a
 * CreatureLook; VegetableArt.All calls the methods once, on first use, and keeps the results. A
 * method usually creates a ToyCanvas with the body silhouette, adds the parts that belong behind,
 * calls BodyFill, adds surface marks, calls Seal and then adds the parts in front. Broccoli and
 * Pumpkin skip BodyFill and Seal because their overlapping pieces form the body. All end in
 * Finish, which draws the face over everything else and produces the look. As later shapes cover
 * earlier ones, moving a call changes what hides what.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The vegetables, each a recognisable silhouette with a face. All share a 2.4 x 2.8 frame; the pivot is the
/// centre of the main body (the part the face is on).
/// </summary>
internal static class VegetableDrawings
{
    private static readonly Vector2 Frame = new(2.4f, 2.8f);
    private static readonly Color Leaf = Color.Hex("#6fcf4f");
    private static readonly Color Stem = Color.Hex("#5aa83e");

    public static CreatureLook Carrot()
    {
        var c = new ToyCanvas("Carrot", Color.Hex("#ff8a2b"), Shapes.SmoothPoints([new(0.62f, 2.02f), new(0.58f, 1.55f), new(0.8f, 0.95f), new(1.12f, 0.32f), new(1.26f, 0.2f), new(1.4f, 0.4f), new(1.68f, 1.0f), new(1.84f, 1.58f), new(1.8f, 2.04f), new(1.2f, 2.12f)]), Frame, edge: Color.Hex("#c45a12"));
        // Drawn before BodyFill, so the body hides the leaf bases: they start at y = 2.0, below
        // the carrot's top at about 2.12. The two outer leaves lean opposite ways and the upright
        // one comes last, in front of them.
        foreach (var (x, angle) in new[] { (1.05f, 24f), (1.35f, -22f), (1.2f, 0f) })
        {
            var root = new Vector2(x, 2.0f);
            c.Part(Shapes.Rotate([root + new Vector2(-0.12f, 0f), root + new Vector2(-0.2f, 0.34f), root + new Vector2(0f, 0.66f), root + new Vector2(0.2f, 0.34f), root + new Vector2(0.12f, 0f)], root, angle), Leaf);
        }
        c.BodyFill(SmoothFill(c));
        var ridge = c.Edge.WithAlpha(0.55f);
        // Each entry is a height with a start and an end x, and the stroke drops by 0.03 along the
        // way: the first runs from (1.2, 0.7) to (1.42, 0.67).
        foreach (var (y, from, to) in new[] { (0.7f, 1.2f, 1.42f), (1.05f, 0.88f, 1.14f), (1.3f, 1.44f, 1.74f), (0.45f, 1.14f, 1.28f) })
            c.Drawing.Line(new(from, y), new(to, y - 0.03f), 0.05f, ridge);
        c.Seal(-0.45f, 0.6f);
        return Finish(c, new(0.98f, 1.68f), new(1.42f, 1.68f), 0.42f, MouthKind.Smile);
    }

    public static CreatureLook Tomato()
    {
        var c = new ToyCanvas("Tomato", Color.Hex("#ff4d4d"), Lobed(new(1.2f, 1.12f), 0.98f, 0.86f), Frame, edge: Color.Hex("#b8262e"));
        c.BodyFill();
        c.Seal(-0.5f, 0.45f);
        // Sits in the dip that Lobed makes: the body's top there is 1.12 + 0.86 * 0.92, about
        // 1.91. Move this point if the body's centre or height changes.
        var top = new Vector2(1.2f, 1.9f);
        // Part rounds its points unless told otherwise; smoothing is off here to keep the star's
        // tips sharp.
        c.Part(Shapes.Star(top, 0.46f, 6, 0.32f), Leaf, smooth: false);
        c.Tube([top, top + new Vector2(0.04f, 0.2f), top + new Vector2(0.16f, 0.34f)], 0.09f, Stem);
        return Finish(c, new(0.92f, 1.22f), new(1.48f, 1.22f), 0.48f, MouthKind.Open);
    }

    public static CreatureLook Eggplant()
    {
        var c = new ToyCanvas("Eggplant", Color.Hex("#8f55d0"), Shapes.SmoothPoints([new(1.2f, 0.16f), new(1.78f, 0.45f), new(1.98f, 1.0f), new(1.78f, 1.58f), new(1.52f, 2.05f), new(1.22f, 2.2f), new(0.94f, 2.05f), new(0.76f, 1.5f), new(0.48f, 1.0f), new(0.6f, 0.45f)]), Frame);
        // Begins at y = 2.1, inside the body whose top is 2.2, so BodyFill covers the lower end
        // and the stem seems to grow out of the fruit.
        c.Tube([new(1.22f, 2.1f), new(1.24f, 2.42f), new(1.38f, 2.6f)], 0.1f, Stem);
        c.BodyFill();
        c.Seal(-0.3f, 0.3f);
        var capTop = new Vector2(1.22f, 2.24f);
        // The leafy cap comes after Seal so that it lies over the body and the foot of the stem.
        // Its points are left unsmoothed to keep the zigzag, whose middle tip hangs down to y =
        // 1.8.
        c.Part([capTop + new Vector2(-0.34f, -0.04f), capTop + new Vector2(-0.5f, -0.36f), capTop + new Vector2(-0.22f, -0.22f), capTop + new Vector2(0f, -0.44f), capTop + new Vector2(0.22f, -0.22f), capTop + new Vector2(0.5f, -0.36f), capTop + new Vector2(0.34f, -0.04f), capTop + new Vector2(0f, 0.06f)], Leaf, smooth: false);
        return Finish(c, new(0.98f, 1.12f), new(1.5f, 1.12f), 0.46f, MouthKind.Cat);
    }

    public static CreatureLook Corn()
    {
        Vector2[] ear = [new(1.2f, 0.2f), new(1.74f, 0.5f), new(1.78f, 1.4f), new(1.62f, 2.2f), new(1.2f, 2.6f), new(0.78f, 2.2f), new(0.62f, 1.4f), new(0.66f, 0.5f)];
        var c = new ToyCanvas("Corn", Color.Hex("#ffd23f"), Shapes.SmoothPoints(ear), Frame, edge: Color.Hex("#c98f12"));
        c.BodyFill();
        var kernel = Color.Hex("#ffe47a");
        for (var row = 0; row < 10; row++)
        {
            for (var col = -3; col <= 3; col++)
            {
                // Odd rows shift by 0.1, half the column spacing of 0.2, so kernels sit between
                // those of the row below. Row 0 starts at (0.6, 0.42) and row 9 ends at (1.9,
                // 2.31), wider than the ear itself, so that the pattern reaches its sides.
                var at = new Vector2(1.2f + col * 0.2f + (row % 2) * 0.1f, 0.42f + row * 0.21f);
                c.Pattern(Shapes.Ellipse(at, 0.075f, 0.08f, 12), kernel);
            }
        }
        c.Seal(-0.4f, 0.55f);
        var husk = Color.Hex("#7ad35a");
        Vector2[] left = [new(1.2f, 0.1f), new(0.62f, 0.28f), new(0.42f, 0.9f), new(0.56f, 1.5f), new(0.72f, 0.95f), new(1.0f, 0.45f)];
        // The left husk mirrored about x = 1.2, with the points listed in the opposite direction
        // so that the winding stays the same.
        Vector2[] right = [new(1.2f, 0.1f), new(1.4f, 0.45f), new(1.68f, 0.95f), new(1.84f, 1.5f), new(1.98f, 0.9f), new(1.78f, 0.28f)];
        c.Part(left, husk);
        c.Part(right, husk);
        // The canvas knows only the ear, but the husks stick out to x = 0.42 and 1.98, so the
        // solid outline is given as a hull round all three shapes. Their points are smoothed first
        // because that is how the shapes are drawn.
        return Finish(c, new(0.98f, 1.72f), new(1.42f, 1.72f), 0.4f, MouthKind.Smile, solid: ConvexClip.Hull(Shapes.SmoothPoints(left).Concat(Shapes.SmoothPoints(right)).Concat(Shapes.SmoothPoints(ear))));
    }

    public static CreatureLook Pepper()
    {
        var c = new ToyCanvas("Pepper", Color.Hex("#4cc65a"), Shapes.SmoothPoints([new(0.62f, 1.88f), new(0.46f, 1.2f), new(0.56f, 0.34f), new(0.78f, 0.24f), new(0.98f, 0.34f), new(1.2f, 0.24f), new(1.42f, 0.34f), new(1.62f, 0.24f), new(1.84f, 0.34f), new(1.94f, 1.2f), new(1.78f, 1.88f), new(1.48f, 2.02f), new(1.2f, 1.94f), new(0.92f, 2.02f)]), Frame, edge: Color.Hex("#277d36"));
        c.BodyFill();
        // The two creases end just above the notches in the lower edge at x = 0.98 and 1.42,
        // dividing the body into three lobes. They bow outwards in the middle, to 0.84 and 1.56.
        c.Drawing.Path(Shapes.SmoothOpen([new(0.92f, 1.92f), new(0.84f, 1.2f), new(0.94f, 0.45f)]), 0.05f, c.Edge.WithAlpha(0.45f));
        c.Drawing.Path(Shapes.SmoothOpen([new(1.48f, 1.92f), new(1.56f, 1.2f), new(1.46f, 0.45f)]), 0.05f, c.Edge.WithAlpha(0.45f));
        c.Seal(-0.55f, 0.55f);
        // A collar laid over the top edge of the body after Seal; the stem drawn next starts at
        // its middle.
        c.Part(Shapes.Ellipse(new(1.2f, 1.98f), 0.22f, 0.08f, 20), Stem);
        c.Tube([new(1.2f, 2.0f), new(1.22f, 2.32f), new(1.42f, 2.5f)], 0.12f, Color.Hex("#3f8f3a"));
        return Finish(c, new(0.95f, 1.3f), new(1.45f, 1.3f), 0.46f, MouthKind.Smile);
    }

    public static CreatureLook Broccoli()
    {
        // The order matters: the first five florets form the outer crown and the last three lie in
        // the middle, where the face goes. The crease loop below relies on this split through
        // Take(5), so add new outer florets before the last three.
        var floretCentres = new (Vector2 at, float r)[]
        {
            (new(0.62f, 1.6f), 0.36f), (new(1.78f, 1.6f), 0.36f), (new(0.82f, 2.12f), 0.4f), (new(1.58f, 2.12f), 0.4f),
            (new(1.2f, 2.3f), 0.42f), (new(1.2f, 1.62f), 0.5f), (new(0.95f, 1.35f), 0.34f), (new(1.45f, 1.35f), 0.34f),
        };
        var stalk = new Vector2[] { new(0.96f, 1.3f), new(0.98f, 0.28f), new(1.2f, 0.18f), new(1.42f, 0.28f), new(1.44f, 1.3f) };
        // A hull round all florets and the stalk serves as the silhouette. It bridges the hollows
        // beside the stalk, so it is not painted with BodyFill, which would fill them in.
        var silhouette = ConvexClip.Hull(floretCentres.SelectMany(f => Shapes.Circle(f.at, f.r, 24)).Concat(stalk));
        var green = Color.Hex("#3fae4f");
        var c = new ToyCanvas("Broccoli", green, silhouette, Frame);
        // Drawn before the florets so that they overlap its upper end at y = 1.3.
        c.Part(stalk, Color.Hex("#b4e07a"));
        // One gradient in canvas coordinates serves all florets, so the crown is shaded as a
        // whole. It starts at 2.72, the top of the highest floret (2.3 + 0.42).
        ArtMarks.Puffs(c.Drawing, floretCentres, Fill.Linear(new(0f, 2.72f), new(0f, 1.1f), green.Lighter(0.2f), green), c.Edge, ToyCanvas.Line);
        foreach (var (at, r) in floretCentres.Take(5))
            c.Drawing.Path(Shapes.SmoothOpen(Shapes.Arc(at + new Vector2(0f, -0.04f), r * 0.55f, 200f, 340f, 5)), 0.04f, c.Edge.WithAlpha(0.5f));
        ArtMarks.Streak(c.Drawing, new(0.72f, 2.22f), 0.3f, 0.12f, 40f, 0.5f);
        return Finish(c, new(0.96f, 1.55f), new(1.44f, 1.55f), 0.44f, MouthKind.Open);
    }

    public static CreatureLook Pumpkin()
    {
        var orange = Color.Hex("#ffa235");
        // Listed from the outside in, which is also the drawing order: each later lobe overlaps
        // its neighbours and the middle one, drawn last, ends up in front under the face.
        var lobes = new (float x, float rx)[] { (0.62f, 0.5f), (1.78f, 0.5f), (0.92f, 0.52f), (1.48f, 0.52f), (1.2f, 0.55f) };
        var silhouette = ConvexClip.Hull(lobes.SelectMany(l => Shapes.Ellipse(new(l.x, 1.1f), l.rx, 0.78f, 32)));
        var c = new ToyCanvas("Pumpkin", orange, silhouette, Frame, edge: Color.Hex("#c4621a"));
        // Stem and leaf come before the lobes, whose tops at y = 1.88 cover the foot of the stem.
        c.Tube([new(1.2f, 1.72f), new(1.18f, 2.05f), new(1.32f, 2.22f)], 0.16f, Color.Hex("#8a6a3a"));
        c.Part([new(1.3f, 1.95f), new(1.65f, 2.2f), new(1.98f, 2.14f), new(1.72f, 1.92f)], Leaf);
        // Each lobe gets its own edge line, and these lines form the ribs. The gradient runs from
        // 1.9 to 0.3, just beyond the lobes' extent of 1.88 to 0.32.
        foreach (var (x, rx) in lobes)
            c.Part(Shapes.Ellipse(new(x, 1.1f), rx, 0.78f, 40), Fill.Linear(new(0, 1.9f), new(0, 0.3f), orange.Lighter(0.2f), orange.Darker(0.04f)), c.Edge);
        ArtMarks.Streak(c.Drawing, new(0.95f, 1.62f), 0.32f, 0.13f, 30f, 0.5f);
        return Finish(c, new(0.96f, 1.18f), new(1.44f, 1.18f), 0.46f, MouthKind.Fang);
    }

    public static CreatureLook Radish()
    {
        var c = new ToyCanvas("Radish", Color.Hex("#ff5c9a"), Shapes.SmoothPoints([new(1.2f, 1.98f), new(1.8f, 1.72f), new(1.96f, 1.15f), new(1.7f, 0.62f), new(1.2f, 0.4f), new(0.7f, 0.62f), new(0.44f, 1.15f), new(0.6f, 1.72f)]), Frame, edge: Color.Hex("#b8326a"));
        // The root starts at y = 0.5, above the body's lowest point at 0.4, so that BodyFill hides
        // the join. The leaves below use the same trick at the top, with their root at 1.9 under a
        // top of 1.98.
        c.Tube([new(1.2f, 0.5f), new(1.18f, 0.26f), new(1.28f, 0.08f)], 0.07f, Color.Hex("#fff4f0"));
        foreach (var (angle, length) in new[] { (34f, 0.7f), (-34f, 0.7f), (0f, 0.82f) })
        {
            var root = new Vector2(1.2f, 1.9f);
            c.Part(Shapes.Rotate([root + new Vector2(-0.06f, 0f), root + new Vector2(-0.24f, length * 0.6f), root + new Vector2(0f, length), root + new Vector2(0.24f, length * 0.6f), root + new Vector2(0.06f, 0f)], root, angle), Leaf);
        }
        // Stops count from the top down: the strongest pink lies at 0.55 of the way, y = 1.98 -
        // 0.55 * 1.58, about 1.11, and the body fades to near white at the root.
        c.BodyFill(Fill.Linear(new(0, 1.98f), new(0, 0.4f), new GradientStop(0f, Color.Hex("#ff7ab0")), new GradientStop(0.55f, Color.Hex("#ff4f8f")), new GradientStop(1f, Color.Hex("#fff0f4"))));
        c.Seal(-0.5f, 0.45f);
        // The display colour repeats the body colour given to the canvas, so change both together.
        return Finish(c, new(0.95f, 1.3f), new(1.45f, 1.3f), 0.46f, MouthKind.Cat, Color.Hex("#ff5c9a"));
    }

    public static CreatureLook Mushroom()
    {
        var stem = new Vector2[] { new(0.72f, 1.45f), new(0.66f, 0.5f), new(0.86f, 0.22f), new(1.2f, 0.16f), new(1.54f, 0.22f), new(1.74f, 0.5f), new(1.68f, 1.45f) };
        var cap = new Vector2[] { new(0.12f, 1.46f), new(0.3f, 2.1f), new(0.8f, 2.5f), new(1.2f, 2.58f), new(1.6f, 2.5f), new(2.1f, 2.1f), new(2.28f, 1.46f), new(1.7f, 1.34f), new(1.2f, 1.3f), new(0.7f, 1.34f) };
        // The stem alone is the canvas body, since the face sits on it. The cap is a part added
        // after Seal, covering the stem's top at y = 1.45.
        var c = new ToyCanvas("Mushroom", Color.Hex("#fff0d6"), Shapes.SmoothPoints(stem), Frame, edge: Color.Hex("#caa27a"));
        c.BodyFill();
        c.Seal(-0.4f, 0.2f);
        var red = Color.Hex("#ff5a5a");
        c.Part(cap, Fill.Linear(new(0, 2.58f), new(0, 1.3f), red.Lighter(0.2f), red), Color.Hex("#b8303a"));
        foreach (var (x, y, r) in new[] { (0.62f, 1.9f, 0.16f), (1.2f, 2.22f, 0.2f), (1.78f, 1.9f, 0.16f), (0.86f, 2.38f, 0.08f), (1.6f, 2.36f, 0.1f), (0.32f, 1.62f, 0.07f), (2.06f, 1.62f, 0.07f) })
            c.Drawing.Circle(new(x, y), r, Fill.Solid(Color.White.WithAlpha(0.95f)));
        ArtMarks.Streak(c.Drawing, new(0.5f, 2.16f), 0.34f, 0.1f, 45f, 0.45f);
        // Both optional arguments are needed because the canvas describes only the cream stem: red
        // makes the cap's colour stand for the mushroom, and the hull makes the solid outline
        // include the cap, which is far wider (0.12 to 2.28 against 0.66 to 1.74).
        return Finish(c, new(0.96f, 0.96f), new(1.44f, 0.96f), 0.42f, MouthKind.Smile, red, ConvexClip.Hull(Shapes.SmoothPoints(cap).Concat(Shapes.SmoothPoints(stem))));
    }

    public static CreatureLook Onion()
    {
        var c = new ToyCanvas("Onion", Color.Hex("#c46cc2"), Shapes.SmoothPoints([new(1.2f, 2.2f), new(1.45f, 1.9f), new(1.94f, 1.42f), new(1.9f, 0.8f), new(1.5f, 0.36f), new(1.2f, 0.3f), new(0.9f, 0.36f), new(0.5f, 0.8f), new(0.46f, 1.42f), new(0.95f, 1.9f)]), Frame);
        c.Part([new(1.12f, 2.05f), new(1.08f, 2.5f), new(1.2f, 2.72f), new(1.3f, 2.5f), new(1.28f, 2.05f)], Leaf);
        // Three root hairs that spread downwards: for dx = -0.12 the line runs from x = 1.14 to
        // 1.032. Their upper ends at y = 0.34 lie inside the body and vanish under BodyFill, as
        // does the foot of the leaf above.
        foreach (var dx in new[] { -0.12f, 0f, 0.12f })
            c.Drawing.Line(new(1.2f + dx * 0.5f, 0.34f), new(1.2f + dx * 1.4f, 0.16f), 0.045f, Color.Hex("#a87a52"));
        c.BodyFill();
        var line = Color.White.WithAlpha(0.3f);
        c.Drawing.Path(Shapes.SmoothOpen([new(1.12f, 2.05f), new(0.82f, 1.5f), new(0.8f, 0.9f), new(1.02f, 0.42f)]), 0.05f, line);
        c.Drawing.Path(Shapes.SmoothOpen([new(1.28f, 2.05f), new(1.58f, 1.5f), new(1.6f, 0.9f), new(1.38f, 0.42f)]), 0.05f, line);
        c.Seal(-0.45f, 0.35f);
        return Finish(c, new(0.96f, 1.22f), new(1.44f, 1.22f), 0.46f, MouthKind.Open);
    }

    public static CreatureLook Potato()
    {
        var c = new ToyCanvas("Potato", Color.Hex("#d6a464"), Shapes.SmoothPoints([new(0.4f, 1.3f), new(0.55f, 0.62f), new(1.05f, 0.36f), new(1.6f, 0.42f), new(2.0f, 0.8f), new(2.02f, 1.45f), new(1.78f, 1.92f), new(1.25f, 2.06f), new(0.72f, 1.9f)]), Frame);
        c.BodyFill();
        foreach (var (x, y) in new[] { (0.72f, 1.62f), (1.82f, 1.1f), (0.8f, 0.72f), (1.6f, 0.62f), (1.5f, 1.82f) })
            c.Drawing.Ellipse(new(x, y), 0.05f, 0.035f, Fill.Solid(c.Edge.WithAlpha(0.6f)));
        c.Seal(-0.5f, 0.45f);
        // The sprout is drawn after Seal, so it stands in front of the body's top edge. Its leaf
        // starts where this tube ends, near (1.36, 2.2), so the two must move together.
        c.Tube([new(1.3f, 2.0f), new(1.36f, 2.2f)], 0.06f, Leaf);
        c.Part([new(1.36f, 2.18f), new(1.6f, 2.32f), new(1.5f, 2.14f)], Leaf);
        return Finish(c, new(0.98f, 1.3f), new(1.46f, 1.3f), 0.44f, MouthKind.Smile);
    }

    public static CreatureLook Cabbage()
    {
        var green = Color.Hex("#a9e27f");
        var c = new ToyCanvas("Cabbage", green, Lobed(new(1.2f, 1.12f), 0.96f, 0.9f), Frame, edge: Color.Hex("#5f9e45"));
        c.BodyFill(Fill.Radial(new(1.1f, 1.4f), 1.1f, Color.Hex("#e4f7c8"), green));
        var vein = Color.Hex("#7fbf5a");
        // Each vein starts at the shared point (1.2, 1.3) and passes through its bend to its end.
        // That start lies between the eyes, so the face drawn later covers the place where they
        // meet.
        foreach (var (end, bend) in new[] { (new Vector2(0.55f, 1.75f), new Vector2(0.9f, 1.55f)), (new Vector2(1.85f, 1.75f), new Vector2(1.5f, 1.55f)), (new Vector2(1.2f, 1.98f), new Vector2(1.14f, 1.6f)) })
            c.Drawing.Path(Shapes.SmoothOpen([new(1.2f, 1.3f), bend, end]), 0.05f, vein);
        c.Seal(-0.45f, 0.5f);
        var leaf = Color.Hex("#6cc65a");
        // The two outer leaves mirror each other about x = 1.2 and meet at (1.2, 0.2). They come
        // after Seal, so they wrap round the front of the head; the second lists its points the
        // other way round to keep the winding.
        c.Part([new(0.22f, 1.2f), new(0.3f, 0.62f), new(0.72f, 0.28f), new(1.2f, 0.2f), new(0.95f, 0.52f), new(0.62f, 0.9f)], leaf);
        c.Part([new(2.18f, 1.2f), new(1.78f, 0.9f), new(1.45f, 0.52f), new(1.2f, 0.2f), new(1.68f, 0.28f), new(2.1f, 0.62f)], leaf);
        return Finish(c, new(0.96f, 1.26f), new(1.44f, 1.26f), 0.46f, MouthKind.Smile);
    }

    /// <summary>A round fruit with a soft dip at the top where the stem sits.</summary>
    private static Vector2[] Lobed(Vector2 centre, float halfWidth, float halfHeight) =>
        [.. Enumerable.Range(0, 60).Select(i =>
        {
            // Sixty points, 6 degrees apart, starting at the right and running counter-clockwise;
            // the end point is not repeated.
            var a = MathF.Tau * i / 60f;
            // Lowers the height by up to 8 percent near the top only. At 90 degrees the factor is
            // 0.92, at 120 degrees about 0.98, and in the lower half it is practically 1, so the
            // bottom stays a plain ellipse.
            var dip = 1f - 0.08f * MathF.Exp(-MathF.Pow((a - MathF.PI / 2f) * 2.2f, 2));
            return centre + new Vector2(halfWidth * MathF.Cos(a), halfHeight * MathF.Sin(a) * dip);
        })];

    /// <summary>
    /// Shades from left to right, unlike the vertical gradients used elsewhere here. The span of
    /// 0.6 to 1.8 fits the carrot's width.
    /// </summary>
    private static Fill SmoothFill(ToyCanvas c) =>
        Fill.Linear(new(0.6f, 0f), new(1.8f, 0f), c.Body.Lighter(0.12f), c.Body.Darker(0.06f));

    /// <summary>
    /// Has to be the last step, since the face must lie on top of everything. The same eye
    /// positions and size go to both the drawn face and the look, which keeps the anchors on the
    /// drawn eyes. Pass a display colour or solid outline when the canvas body does not represent
    /// the whole vegetable, as Mushroom does; otherwise null goes on to Look.
    /// </summary>
    private static CreatureLook Finish(ToyCanvas c, Vector2 eyeLeft, Vector2 eyeRight, float eyeSize, MouthKind mouth, Color? displayColour = null, IReadOnlyList<Vector2>? solid = null)
    {
        c.Face(eyeLeft, eyeRight, eyeSize, mouth);
        return c.Look(eyeLeft, eyeRight, eyeSize, displayColour, solid);
    }
}
