/*
 * Paints the icons that UiArt wraps in cached sprites. Each factory hands Icon a name and a paint
 * callback; Icon makes the square drawing, runs the callback at once and returns the result.
 * Coordinates are frame units with y upward, and later calls cover earlier ones, so the order of
 * the parts matters. Coin, diamond and egg leave the painting to other art classes.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The UI icons, each in a 120 x 120 frame, drawn with the same soft outline.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The painters use literal positions in a 120-unit frame, so changing this alone would resize
    /// the frame and move C without scaling the pictures.
    /// </summary>
    public const float Size = 120f;
    /// <summary>
    /// Stroked shapes get their rim from a first stroke Line * 2 wider, which leaves 7 units
    /// showing on each side.
    /// </summary>
    private const float Line = 7f;
    private static readonly Vector2 C = new(Size / 2f);
    private static readonly Color Ink = Color.Hex("#5a4a8a");
    private static readonly Color Red = Color.Hex("#ff5a6a");

    public static VectorDrawing Coin() => Icon("icon coin", d => ItemArt.PaintCoin(d, C, 52f));

    public static VectorDrawing Diamond() => Icon("icon diamond", d => ItemArt.PaintDiamond(d, new(8f, 16f), new(104f, 86f)));

    public static VectorDrawing Egg() => Icon("icon egg", d => EggArt.PaintIcon(d, C, 112f, isSpecial: false));

    public static VectorDrawing Ticket() => Icon("icon ticket", d =>
    {
        // The outline runs counter-clockwise. The right arc falls from 270 to 90 degrees, past
        // 180, so it cuts inward to about x = 99; the left one falls from 90 to -90, past 0, and
        // reaches about x = 21.
        var points = new List<Vector2> { new(8f, 30f), new(112f, 30f) };
        points.AddRange(Shapes.Arc(new(112f, 60f), 13f, 270f, 90f, 10));
        points.AddRange([new(112f, 90f), new(8f, 90f)]);
        points.AddRange(Shapes.Arc(new(8f, 60f), 13f, 90f, -90f, 10));
        var turned = Shapes.Rotate(points, C, 14f);
        var orange = ArtColours.Ticket;
        d.Polygon(turned, Fill.Linear(new(0, 100f), new(0, 20f), orange.Lighter(0.3f), orange)).Outline(Line, ArtColours.EdgeOf(orange));
        // Four dashes start at y = 38, 51, 64 and 77. They are laid out on the level ticket, then
        // turned 14 degrees about C like its outline, so these angles must change together.
        for (var i = 0; i < 4; i++)
        {
            var y = 38f + i * 13f;
            var a = Vector2.Transform(new Vector2(34f, y), Matrix3x2.CreateRotation(14f * MathF.PI / 180f, C));
            var b = Vector2.Transform(new Vector2(34f, y + 6f), Matrix3x2.CreateRotation(14f * MathF.PI / 180f, C));
            d.Line(a, b, 4f, Color.White.WithAlpha(0.8f));
        }
        d.Star(Vector2.Transform(new Vector2(72f, 60f), Matrix3x2.CreateRotation(14f * MathF.PI / 180f, C)), 5, 20f, 9f, Fill.Solid(ArtColours.Butter), 14f)
            .Outline(4f, ArtColours.EdgeOf(orange));
    });

    public static VectorDrawing Star(bool filled) => Icon(filled ? "icon star" : "icon star empty", d =>
    {
        // Ten corners at 6 samples each give 60 points. The top tip is 54 above the star's centre
        // but the lowest tips only about 44 below, so the centre sits 3 under C, putting the top
        // at y = 111.
        var points = Shapes.SmoothPoints(Shapes.Star(C + new Vector2(0f, -3f), 54f, 5, 0.5f), 6);
        if (filled)
        {
            d.Polygon(points, Fill.Linear(new(0, 110f), new(0, 10f), ArtColours.GoldLight, ArtColours.Gold)).Outline(Line, ArtColours.GoldDeep);
            ArtMarks.Streak(d, C + new Vector2(-12f, 16f), 22f, 9f, 30f, 0.7f);
        }
        else
        {
            d.Polygon(points, Fill.Solid(Color.Hex("#ddd7ec"))).Outline(Line, Color.Hex("#a89cc8"));
        }
    });

    public static VectorDrawing Lock() => Icon("icon lock", d =>
    {
        // The shackle arches over the top from 180 to 0 degrees, with its ends at y = 66. The body
        // reaches up to 74 and is painted later, which hides those ends.
        d.Path(Shapes.SmoothOpen(Shapes.Arc(new(60f, 66f), 26f, 180f, 0f, 9)), 13f + Line * 2f, Ink);
        d.Path(Shapes.SmoothOpen(Shapes.Arc(new(60f, 66f), 26f, 180f, 0f, 9)), 13f, Color.Hex("#dcd6f0"));
        d.RoundedRect(new(20f, 10f), new(80f, 64f), 16f, Fill.Linear(new(0, 74f), new(0, 10f), ArtColours.GoldLight, ArtColours.Gold)).Outline(Line, ArtColours.GoldDeep);
        d.Circle(new(60f, 46f), 9f, Fill.Solid(Ink));
        d.Polygon([new(55f, 44f), new(65f, 44f), new(68f, 24f), new(52f, 24f)], Fill.Solid(Ink));
    });

    public static VectorDrawing Check() => Icon("icon check", d =>
    {
        var path = Shapes.Polyline([new(20f, 62f), new(48f, 32f), new(100f, 90f)]);
        var green = Color.Hex("#5ccf63");
        d.Path(path, 26f + Line * 2f, ArtColours.EdgeOf(green));
        d.Path(path, 26f, green);
        d.Line(new(52f, 44f), new(94f, 88f), 6f, Color.White.WithAlpha(0.45f));
    });

    public static VectorDrawing Sound(bool on) => Icon(on ? "icon sound on" : "icon sound off", d =>
    {
        Vector2[] speaker = [new(12f, 44f), new(36f, 44f), new(64f, 20f), new(64f, 100f), new(36f, 76f), new(12f, 76f)];
        d.Polygon(speaker, Fill.Solid(Color.White)).Outline(Line, Ink);
        if (on)
        {
            // Both waves are centred on the middle of the speaker's front edge and reach x = 84
            // and x = 102.
            d.Path(Shapes.SmoothOpen(Shapes.Arc(new(64f, 60f), 20f, -45f, 45f, 5)), 8f, Ink);
            d.Path(Shapes.SmoothOpen(Shapes.Arc(new(64f, 60f), 38f, -45f, 45f, 5)), 8f, Ink);
        }
        else
        {
            Cross(d, new(92f, 60f), 16f);
        }
    });

    public static VectorDrawing Music(bool on) => Icon(on ? "icon music on" : "icon music off", d =>
    {
        var pink = Color.Hex("#ff7eb6");
        var edge = ArtColours.EdgeOf(pink);
        // Stems and slanted beam are one polygon, so no outline cuts across their joints. The
        // heads come later and cover the stems' feet.
        d.Polygon([new(40f, 30f), new(48f, 30f), new(48f, 92f), new(92f, 102f), new(92f, 30f), new(100f, 30f), new(100f, 112f), new(40f, 98f)], Fill.Solid(pink)).Outline(Line * 0.8f, edge);
        foreach (var at in new[] { new Vector2(30f, 28f), new Vector2(90f, 28f) })
            d.Polygon(Shapes.Ellipse(at, 18f, 13f, 24, 20f), Fill.Solid(pink)).Outline(Line * 0.8f, edge);
        if (!on)
        {
            // White is 21 wide and red 12, so 4.5 units of white part the slash from the note on
            // each side.
            d.Line(new(16f, 104f), new(104f, 16f), 14f + Line, Color.White);
            d.Line(new(16f, 104f), new(104f, 16f), 12f, Red);
        }
    });

    public static VectorDrawing Gift() => Icon("icon gift", d =>
    {
        var pink = Color.Hex("#ff7eb6");
        var ribbon = ArtColours.Butter;
        foreach (var s in new[] { -1f, 1f })
        {
            var loop = new[] { new Vector2(60f, 80f), new Vector2(60f + 30f * s, 106f), new Vector2(60f + 40f * s, 90f), new Vector2(60f + 22f * s, 80f) };
            // The loop for s = -1 runs counter-clockwise. Mirroring about x = 60 flips that, so
            // the right loop is reversed to keep the same winding.
            d.Path(Shapes.Smooth(s < 0 ? loop : [.. loop.Reverse()]), Fill.Solid(ribbon)).Outline(Line * 0.8f, ArtColours.GoldDeep);
        }
        d.RoundedRect(new(18f, 10f), new(84f, 62f), 10f, Fill.Linear(new(0, 72f), new(0, 10f), pink.Lighter(0.2f), pink)).Outline(Line, ArtColours.EdgeOf(pink));
        // The lid overhangs the box by 6 units on each side and overlaps its top by 10, hiding the
        // box's upper outline and the lower ends of the loops.
        d.RoundedRect(new(12f, 62f), new(96f, 24f), 10f, Fill.Linear(new(0, 86f), new(0, 62f), pink.Lighter(0.35f), pink.Lighter(0.1f))).Outline(Line, ArtColours.EdgeOf(pink));
        d.RoundedRect(new(50f, 10f), new(20f, 76f), 3f, Fill.Solid(ribbon)).Outline(Line * 0.6f, ArtColours.GoldDeep);
        d.Circle(new(60f, 84f), 9f, Fill.Solid(ribbon)).Outline(Line * 0.6f, ArtColours.GoldDeep);
    });

    public static VectorDrawing Calendar() => Icon("icon calendar", d =>
    {
        d.RoundedRect(new(12f, 10f), new(96f, 92f), 16f, Fill.Solid(Color.White)).Outline(Line, Ink);
        d.RoundedRect(new(12f, 70f), new(96f, 32f), 16f, Fill.Solid(Color.Hex("#ff7eb6"))).Outline(Line, Ink);
        d.Line(new(16f, 72f), new(104f, 72f), Line, Ink);
        foreach (var x in new[] { 38f, 82f }) d.RoundedRect(new(x - 5f, 88f), new(10f, 26f), 5f, Fill.Solid(Color.Hex("#dcd6f0"))).Outline(5f, Ink);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Columns lie at x = 34, 60 and 86, rows at y = 48 and 26. The last cell, (86,
                // 26), gets a star instead of a square.
                var at = new Vector2(34f + col * 26f, 48f - row * 22f);
                if (row == 1 && col == 2) d.Star(at, 5, 12f, 5.5f, Fill.Solid(ArtColours.Gold)).Outline(3f, ArtColours.GoldDeep);
                else d.RoundedRect(at - new Vector2(8f), new(16f), 4f, Fill.Solid(Color.Hex("#cfc6ea")));
            }
        }
    });

    public static VectorDrawing Trophy() => Icon("icon trophy", d =>
    {
        // Base, stem and bowl share this one gradient, so the shading runs on through the whole
        // trophy instead of starting anew in each part.
        var gold = Fill.Linear(new(0, 110f), new(0, 10f), ArtColours.GoldLight, ArtColours.Gold);
        foreach (var s in new[] { -1f, 1f })
            d.Path(Shapes.SmoothOpen([new(60f + 30f * s, 96f), new(60f + 48f * s, 90f), new(60f + 42f * s, 68f), new(60f + 26f * s, 60f)]), 9f + Line * 2f, ArtColours.GoldDeep)
                .Path(Shapes.SmoothOpen([new(60f + 30f * s, 96f), new(60f + 48f * s, 90f), new(60f + 42f * s, 68f), new(60f + 26f * s, 60f)]), 9f, ArtColours.Gold);
        d.RoundedRect(new(28f, 8f), new(64f, 16f), 6f, gold).Outline(Line, ArtColours.GoldDeep);
        // The stem overlaps the base (22 to 24) and the bowl's lowest point (44 to 46) by 2 units
        // each, so no gap opens between them.
        d.Polygon([new(52f, 22f), new(68f, 22f), new(64f, 46f), new(56f, 46f)], gold).Outline(Line, ArtColours.GoldDeep);
        d.Path(Shapes.Smooth([new(26f, 104f), new(94f, 104f), new(86f, 66f), new(60f, 44f), new(34f, 66f)]), gold).Outline(Line, ArtColours.GoldDeep);
        d.Star(new(60f, 78f), 5, 15f, 7f, Fill.Solid(Color.White.WithAlpha(0.85f)));
    });

    public static VectorDrawing Cart() => Icon("icon cart", d =>
    {
        var blue = Color.Hex("#5ab8f5");
        // Handle and chassis are one open stroke; its slope follows the basket's left edge, and
        // the basket is painted over it.
        d.Path(Shapes.Polyline([new(8f, 100f), new(26f, 100f), new(40f, 34f), new(98f, 34f)]), 9f, Ink);
        d.Polygon([new(30f, 88f), new(112f, 88f), new(100f, 46f), new(38f, 46f)], Fill.Linear(new(0, 88f), new(0, 46f), blue.Lighter(0.3f), blue)).Outline(Line, ArtColours.EdgeOf(blue));
        foreach (var x in new[] { 56f, 76f, 94f }) d.Line(new(x, 82f), new(x - 2f, 52f), 4f, Color.White.WithAlpha(0.6f));
        foreach (var x in new[] { 46f, 92f }) d.Circle(new(x, 20f), 10f, Fill.Solid(Color.White)).Outline(Line, Ink);
    });

    public static VectorDrawing Hammer() => Icon("icon hammer", d =>
    {
        // T takes positions on an upright hammer and turns them 35 degrees clockwise about C: the
        // head's middle, (60, 86), lands near (75, 81). The gradient's ends go through T too, so
        // the shading tilts with the head.
        var turn = Matrix3x2.CreateRotation(-35f * MathF.PI / 180f, C);
        Vector2 T(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        var wood = Color.Hex("#d6a464");
        d.Polygon([T(54f, 8f), T(66f, 8f), T(66f, 76f), T(54f, 76f)], Fill.Solid(wood)).Outline(Line, ArtColours.EdgeOf(wood));
        var pink = Color.Hex("#ff7eb6");
        d.Polygon(Shapes.Transform(Shapes.SmoothPoints([new(30f, 72f), new(90f, 72f), new(93f, 86f), new(90f, 100f), new(30f, 100f), new(27f, 86f)], 4), turn), Fill.Linear(T(0, 110f), T(0, 74f), pink.Lighter(0.3f), pink))
            .Outline(Line, ArtColours.EdgeOf(pink));
        foreach (var x in new[] { 40f, 80f }) d.Line(T(x, 76f), T(x, 96f), 6f, Color.White.WithAlpha(0.6f));
    });

    private static void Cross(VectorDrawing d, Vector2 at, float half)
    {
        // Each diagonal gets both strokes before the next begins, so the second one's white rim
        // crosses the first one's red.
        foreach (var (a, b) in new[] { (new Vector2(-half, -half), new Vector2(half, half)), (new Vector2(-half, half), new Vector2(half, -half)) })
        {
            d.Line(at + a, at + b, 12f + Line, Color.White);
            d.Line(at + a, at + b, 12f, Red);
        }
    }

    private static VectorDrawing Icon(string name, Action<VectorDrawing> paint)
    {
        var d = new VectorDrawing(name, Size, Size);
        paint(d);
        return d;
    }
}
