/*
 * Builds two egg looks on first use and keeps them, and can also paint an egg as an icon into
 * another drawing. Make takes the shell outline and a zig-zag crack, clips a region above and a
 * region below the crack to the egg, and paints the whole egg, both shells and the crack as
 * separate sprites in one shared frame. An EggStyle carries the colours and the marks; Where
 * divides the marks between the shells and Transformed fits them to an icon. Paint draws all egg
 * surfaces, so the sprites and the icon stay alike.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The two eggs, about 1.6 x 2 units in a 1.8 x 2.2 frame, pivoted at their centre: a cream egg with pastel
/// spots and a lavender egg with gold stars. Each splits along a zig-zag crack into a top and a bottom shell.
/// </summary>
public static class EggArt
{
    private const float Line = 0.085f;
    private static readonly Vector2 Frame = new(1.8f, 2.2f);
    /// <summary>
    /// Static fields are set in the order written: Centre needs Frame, and Shell needs Centre.
    /// Moving one above its source would make it read zeros.
    /// </summary>
    private static readonly Vector2 Centre = Frame / 2f;
    private static readonly BodyShape Shell = new(Centre, 0.78f, 0.98f, 0.13f);
    private static readonly Lazy<EggLook> normal = new(() => Make(NormalStyle()));
    private static readonly Lazy<EggLook> special = new(() => Make(SpecialStyle()));

    public static EggLook Normal => normal.Value;
    public static EggLook Special => special.Value;

    /// <summary>Paints an egg's outline and decoration filling a box; the UI egg icon reuses it.</summary>
    internal static void PaintIcon(VectorDrawing d, Vector2 centre, float height, bool isSpecial)
    {
        var scale = height / Frame.Y;
        var style = isSpecial ? SpecialStyle() : NormalStyle();
        // Applied from left to right: move the egg's centre to the origin, scale, then move to the
        // target. A height of 1.1 gives a scale of 0.5, and a point 0.6 above the egg's centre
        // lands 0.3 above the new one. The height stands for the whole 2.2 frame, so the egg
        // itself comes out a little shorter.
        var transform = Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(centre);
        Paint(d, Shapes.Transform(Shell.Points(), transform), style.Transformed(transform), shine: true, scale);
    }

    private static EggLook Make(EggStyle style)
    {
        var egg = Shell.Points();
        var crack = CrackPoints();
        // The corners lie one unit outside the frame, so nothing but the crack and the egg outline
        // shapes the shell. Both regions use the same crack points, and the shells therefore meet
        // without a gap.
        Vector2[] above = [.. crack, new(Frame.X + 1f, Frame.Y + 1f), new(-1f, Frame.Y + 1f)];
        Vector2[] below = [new(-1f, -1f), new(Frame.X + 1f, -1f), .. crack.Reverse()];
        var top = ConvexClip.Clip(above, egg);
        var bottom = ConvexClip.Clip(below, egg);
        // Five high and five low points average to 1.22, the crack's middle line, which sorts the
        // marks into top and bottom.
        var crackY = crack.Average(p => p.Y);
        var name = style.Name;
        return new EggLook(
            style.Key,
            style.IsSpecial,
            Sprite(name, d => Paint(d, egg, style, shine: true, 1f)),
            Sprite(name + " top", d => Paint(d, top, style.Where(p => p.Y > crackY), shine: true, 1f)),
            Sprite(name + " bottom", d => Paint(d, bottom, style.Where(p => p.Y < crackY), shine: false, 1f)),
            Sprite(name + " crack", d => PaintCrack(d, crack, egg, style.Edge)),
            Outlines.Simplify(egg, 16, Centre));
    }

    /// <summary>
    /// The frame is the same for each sprite, so the shells and the crack line up with the whole
    /// egg when placed at the same position.
    /// </summary>
    private static Sprite Sprite(string name, Action<VectorDrawing> paint)
    {
        var d = new VectorDrawing(name, Frame.X, Frame.Y);
        paint(d);
        return new Sprite(d);
    }

    private static void Paint(VectorDrawing d, Vector2[] outline, EggStyle style, bool shine, float scale)
    {
        // The gradient spans the outline passed in, so each shell runs through the full range from
        // Top to Bottom over its own height.
        var low = outline.Min(p => p.Y);
        var high = outline.Max(p => p.Y);
        d.Polygon(outline, Fill.Linear(new(0, high), new(0, low), style.Top, style.Bottom));
        foreach (var mark in style.Marks)
        {
            d.Polygon(mark.Points, Fill.Solid(mark.Colour));
            // Outlines the mark just drawn; marks without a rim colour skip it.
            if (mark.Rim is { } rim) d.Outline(Line * 0.4f * scale, rim);
        }
        if (shine)
        {
            var s = style.ShineAt;
            ArtMarks.Streak(d, s, 0.42f * scale, 0.16f * scale, 60f, 0.7f);
            d.Circle(s + new Vector2(0.17f, 0.3f) * scale, 0.05f * scale, Fill.Solid(Color.White.WithAlpha(0.7f)));
        }
        // The edge goes last to cover the borders of marks cut off at the outline. Widths are
        // multiplied by scale because the transform changes points alone.
        d.Path(VectorPath.Polygon(outline), Line * scale, style.Edge);
    }

    private static void PaintCrack(VectorDrawing d, Vector2[] crack, Vector2[] egg, Color edge)
    {
        for (var i = 0; i + 1 < crack.Length; i++)
        {
            // The crack reaches past the egg on both sides, so each piece is trimmed first and
            // those wholly outside are skipped.
            if (ConvexClip.ClipSegment(crack[i], crack[i + 1], egg) is { } piece) d.Line(piece.From, piece.To, Line * 0.8f, edge.Darker(0.2f));
        }
    }

    /// <summary>A zig-zag across the egg a little above its middle, running left to right past both sides.</summary>
    private static Vector2[] CrackPoints()
    {
        const int teeth = 9;
        var points = new Vector2[teeth + 1];
        // Ten points make nine strokes, from (-0.05, 1.33) to (1.85, 1.11). Even points are high
        // and odd ones low. The ends must stay outside the egg or the shells would not be fully
        // separated.
        for (var i = 0; i <= teeth; i++)
            points[i] = new Vector2(-0.05f + (Frame.X + 0.1f) * i / teeth, Centre.Y + 0.12f + (i % 2 == 0 ? 0.11f : -0.11f));
        return points;
    }

    private static EggStyle NormalStyle()
    {
        // Positions are relative to the egg's centre. The crack occupies offsets 0.01 to 0.23 in
        // y, so a mark must stay clear of that band to belong to one shell.
        var spots = new (float x, float y, float r, string colour)[]
        {
            (-0.42f, 0.62f, 0.13f, "#ffb3c7"), (0.3f, 0.72f, 0.16f, "#a8ecd0"), (-0.05f, 0.44f, 0.1f, "#aedcff"), (0.62f, 0.42f, 0.1f, "#ffe38a"),
            (-0.5f, -0.28f, 0.16f, "#aedcff"), (0.18f, -0.3f, 0.2f, "#ffb3c7"), (0.62f, -0.4f, 0.12f, "#d6c4ff"), (-0.18f, -0.72f, 0.14f, "#ffe38a"),
            (0.36f, -0.8f, 0.1f, "#a8ecd0"), (-0.66f, 0.36f, 0.07f, "#d6c4ff"),
        };
        var egg = Shell.Points();
        var marks = spots.Select(s => new EggMark(ConvexClip.Clip(Shapes.Circle(Centre + new Vector2(s.x, s.y), s.r, 28), egg), Color.Hex(s.colour))).ToArray();
        return new EggStyle("Normal", "normal egg", false, Color.Hex("#fffaf0"), Color.Hex("#ffe7bf"), Color.Hex("#d4a56a"), marks, Centre + new Vector2(-0.4f, 0.42f));
    }

    private static EggStyle SpecialStyle()
    {
        var stars = new (float x, float y, float r)[]
        {
            (-0.34f, 0.6f, 0.19f), (0.34f, 0.78f, 0.13f), (0.55f, 0.4f, 0.09f), (-0.1f, 0.44f, 0.08f),
            (-0.46f, -0.34f, 0.14f), (0.26f, -0.36f, 0.22f), (-0.08f, -0.76f, 0.12f), (0.62f, -0.66f, 0.08f), (-0.62f, -0.1f, 0.07f),
        };
        var egg = Shell.Points();
        var gold = Color.Hex("#ffd24a");
        // Each star is turned 11 further than the one before, and the third, sixth and ninth are
        // paler. Stars are not convex, which Clip allows for its subject; the egg is the shape
        // that must be.
        var marks = stars.Select((s, i) => new EggMark(ConvexClip.Clip(Shapes.Star(Centre + new Vector2(s.x, s.y), s.r, 5, 0.48f, i * 11f), egg), i % 3 == 2 ? Color.Hex("#fff3b0") : gold, ArtColours.GoldDeep)).ToArray();
        return new EggStyle("Special", "special egg", true, Color.Hex("#efe4ff"), Color.Hex("#b89cff"), Color.Hex("#7656c8"), marks, Centre + new Vector2(-0.4f, 0.42f));
    }

    private sealed record EggMark(Vector2[] Points, Color Colour, Color? Rim = null);

    private sealed record EggStyle(string Key, string Name, bool IsSpecial, Color Top, Color Bottom, Color Edge, EggMark[] Marks, Vector2 ShineAt)
    {
        /// <summary>The marks on one side of the crack; none straddles it.</summary>
        public EggStyle Where(Func<Vector2, bool> side) => this with { Marks = [.. Marks.Where(m => side(m.Points.Aggregate(Vector2.Zero, (a, p) => a + p) / m.Points.Length))] };

        /// <summary>
        /// Returns a copy with moved marks and shine, leaving the source style untouched.
        /// </summary>
        public EggStyle Transformed(Matrix3x2 transform) =>
            this with { Marks = [.. Marks.Select(m => m with { Points = Shapes.Transform(m.Points, transform) })], ShineAt = Vector2.Transform(ShineAt, transform) };
    }
}
