/*
 * Paints the hub's sprites as vector drawings in code and keeps each in SpriteCache under a text
 * key, so the painting runs on the first request and later reads share the result. Icons go
 * through Icon, which supplies a 100 by 100 drawing and a key prefix; the other sprites choose
 * their own size, slice borders or pivot. Two sprites must never share a key, which is why those
 * that take a colour put it in theirs. In these drawings y grows upwards and later shapes cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik;

/// <summary>
/// The hub's own sprites: white panels and chunky buttons that the scene tints, the icons, the backdrop and the
/// machine cabinets. UI sprites are in canvas units, world sprites in world units; each is made once.
/// </summary>
internal static class HubArt
{
    /// <summary>
    /// Must cover the panel's rounded corners: inset 3 plus radius 40 ends at 43, just inside 44,
    /// so slicing stretches only straight edges.
    /// </summary>
    public const float PanelBorder = 44f;
    private static readonly Color Edge = Color.Hex("#c9c0dc");
    /// <summary>
    /// Shared by the feet of Button and Round, so the two kinds of button match.
    /// </summary>
    private static readonly Color Base = Color.Hex("#a79fc0");
    private static readonly Color Ink = ArtColours.Ink;

    /// <summary>
    /// White so that the tint given by the scene decides its colour, as the claw-match cards do
    /// with a cream one.
    /// </summary>
    public static Sprite Panel => SpriteCache.Get("hub panel", () =>
    {
        var d = new VectorDrawing("hub panel", 120f, 120f);
        d.RoundedRect(new Vector2(3f), new Vector2(114f), 40f, Fill.Solid(Color.White)).Outline(6f, Edge);
        // The inner line keeps the corners concentric: inset 13 plus radius 30 also ends at 43,
        // within the slice border.
        d.Path(Shapes.AddRoundedRect(new VectorPath(), new Vector2(13f), new Vector2(94f), 30f), 4f, Color.Hex("#efeaf8"));
        return new Sprite(d, SliceBorders.All(PanelBorder));
    });

    /// <summary>A raised button: a white face over a darker foot, both taking the tint.</summary>
    public static Sprite Button => SpriteCache.Get("hub button", () =>
    {
        var d = new VectorDrawing("hub button", 120f, 130f);
        d.RoundedRect(new Vector2(3f, 3f), new Vector2(114f, 110f), 40f, Fill.Solid(Base)).Outline(6f, Color.Hex("#8a82a6"));
        // Same size as the foot but 14 units higher, so a 14 unit strip of foot shows below it.
        // The gradient runs over the face's own height, from 127 down to 17.
        d.RoundedRect(new Vector2(3f, 17f), new Vector2(114f, 110f), 40f, Fill.Linear(new Vector2(0, 127), new Vector2(0, 17), Color.White, Color.Hex("#e9e4f3")))
            .Outline(6f, Color.Hex("#8a82a6"));
        d.RoundedRect(new Vector2(20f, 92f), new Vector2(80f, 20f), 10f, Fill.Solid(Color.White.WithAlpha(0.55f)));
        return new Sprite(d, new SliceBorders(46f, 46f, 48f, 52f));
    });

    /// <summary>
    /// The round form of the raised button: the face's centre is 12 units above the foot's (68
    /// against 56), which leaves a crescent of foot below. It has no slice borders, so it is meant
    /// to be shown at its own proportions.
    /// </summary>
    public static Sprite Round => SpriteCache.Get("hub round", () =>
    {
        var d = new VectorDrawing("hub round", 120f, 128f);
        d.Circle(new Vector2(60f, 56f), 56f, Fill.Solid(Base)).Outline(5f, Color.Hex("#8a82a6"));
        d.Circle(new Vector2(60f, 68f), 56f, Fill.Linear(new Vector2(0, 124), new Vector2(0, 12), Color.White, Color.Hex("#e9e4f3"))).Outline(5f, Color.Hex("#8a82a6"));
        ArtMarks.Streak(d, new Vector2(44f, 100f), 40f, 14f, 30f, 0.6f);
        return new Sprite(d);
    });

    /// <summary>
    /// A plain white square without rounding or borders, so it can be stretched over a whole
    /// screen; the caller's tint brings the colour and the transparency.
    /// </summary>
    public static Sprite Dim => SpriteCache.Get("hub dim", () =>
        new Sprite(new VectorDrawing("hub dim", 4f, 4f).RoundedRect(Vector2.Zero, new Vector2(4f), 0f, Fill.Solid(Color.White))));









    /// <summary>
    /// Nothing clips the land to the sea, so both patches are placed to stay inside the circle of
    /// radius 42. The farther one reaches about 21 + 16 = 37 units from the centre.
    /// </summary>
    public static Sprite Globe => Icon("globe", d =>
    {
        var edge = ArtColours.EdgeOf(ArtColours.Mint);
        d.Circle(new Vector2(50f), 42f, Fill.Solid(ArtColours.Sky)).Outline(5f, ArtColours.EdgeOf(ArtColours.Sky));
        d.Polygon(Shapes.Ellipse(new Vector2(38f, 60f), 18f, 14f, 20, 20f), Fill.Solid(ArtColours.Mint)).Outline(3f, edge);
        d.Polygon(Shapes.Ellipse(new Vector2(64f, 34f), 14f, 16f, 20, -10f), Fill.Solid(ArtColours.Mint)).Outline(3f, edge);
        ArtMarks.Streak(d, new Vector2(36f, 78f), 22f, 8f, 25f, 0.6f);
    });

    /// <summary>
    /// The walls are painted after the roof and rise to y 56, hiding the roof's base line at y 50.
    /// </summary>
    public static Sprite Home => Icon("home", d =>
    {
        d.Polygon([new Vector2(8f, 50f), new Vector2(50f, 90f), new Vector2(92f, 50f)], Fill.Solid(ArtColours.Candy)).Outline(5f, ArtColours.EdgeOf(ArtColours.Candy));
        d.RoundedRect(new Vector2(20f, 10f), new Vector2(60f, 46f), 8f, Fill.Solid(ArtColours.Cream)).Outline(5f, Color.Hex("#c9a27a"));
        d.RoundedRect(new Vector2(42f, 10f), new Vector2(18f, 26f), 6f, Fill.Solid(Color.Hex("#c98a5a")));
    });

    /// <summary>A chunky arrow pointing right; the left one is its mirror.</summary>
    public static Sprite Arrow(bool right) => Icon(right ? "arrow right" : "arrow left", d =>
    {
        // Seven corners running round the arrow from the lower end of its tail, symmetric about y
        // 50, with the tip at x 90.
        Vector2[] points = [new(14f, 38f), new(52f, 38f), new(52f, 16f), new(90f, 50f), new(52f, 84f), new(52f, 62f), new(14f, 62f)];
        // Mirroring about x 50, the middle of the icon, takes the tip from x 90 to x 10. Each
        // direction has its own name and so its own cache entry.
        d.Polygon(right ? points : Shapes.MirrorX(points, 50f), Fill.Linear(new Vector2(0, 84), new Vector2(0, 16), Color.White, Color.Hex("#fff1c9")))
            .Outline(6f, ArtColours.GoldDeep);
    });


    /// <summary>
    /// The handle comes first because the bag's body, whose top is at y 70, has to cover the
    /// handle's ends at y 62.
    /// </summary>
    public static Sprite Bag => Icon("bag", d =>
    {
        d.Path(Shapes.SmoothOpen([new Vector2(34f, 62f), new Vector2(36f, 84f), new Vector2(50f, 92f), new Vector2(64f, 84f), new Vector2(66f, 62f)]), 7f, Color.Hex("#b97b4a"));
        d.RoundedRect(new Vector2(14f, 8f), new Vector2(72f, 62f), 18f, Fill.Linear(new Vector2(0, 70), new Vector2(0, 8), Color.Hex("#ffc98a"), Color.Hex("#f59a4a"))).Outline(5f, Color.Hex("#b96a2a"));
        d.Star(new Vector2(50f, 38f), 5, 16f, 7f, Fill.Solid(Color.Hex("#fff3dc")));
    });

    /// <summary>
    /// Shaft, point and rubber are three polygons that share corners: the point meets the shaft at
    /// (66, 24) and (80, 38), the rubber at (20, 70) and (34, 84). Move a shared corner in both
    /// shapes or a gap opens.
    /// </summary>
    public static Sprite Pencil => Icon("pencil", d =>
    {
        d.Polygon([new Vector2(20f, 70f), new Vector2(66f, 24f), new Vector2(80f, 38f), new Vector2(34f, 84f)], Fill.Solid(ArtColours.Butter)).Outline(4f, ArtColours.GoldDeep);
        d.Polygon([new Vector2(66f, 24f), new Vector2(88f, 12f), new Vector2(80f, 38f)], Fill.Solid(Color.Hex("#f3d2b0"))).Outline(4f, Color.Hex("#b98a5a"));
        d.Polygon([new Vector2(20f, 70f), new Vector2(34f, 84f), new Vector2(26f, 92f), new Vector2(12f, 78f)], Fill.Solid(ArtColours.Candy)).Outline(4f, ArtColours.EdgeOf(ArtColours.Candy));
    });

    /// <summary>
    /// The shoulders have no clipping either; their ellipse is sized to stay just within the disc,
    /// and ends 2 units below the head.
    /// </summary>
    public static Sprite Avatar => Icon("avatar", d =>
    {
        d.Circle(new Vector2(50f), 46f, Fill.Solid(ArtColours.Lavender)).Outline(5f, ArtColours.EdgeOf(ArtColours.Lavender));
        d.Circle(new Vector2(50f, 60f), 18f, Fill.Solid(Color.White));
        d.Ellipse(new Vector2(50f, 22f), 28f, 18f, Fill.Solid(Color.White));
    });


    public static Sprite Checklist => Icon("checklist", d =>
    {
        d.RoundedRect(new Vector2(16f, 6f), new Vector2(68f, 86f), 12f, Fill.Solid(ArtColours.Cream)).Outline(5f, Color.Hex("#c9a27a"));
        for (var i = 0; i < 3; i++)
        {
            // Rows run from the top down, at y 66, 44 and 22. Each tick dips 6 units below its row
            // and rises 6 above it, with the ruled line level beside it.
            var y = 66f - i * 22f;
            d.Path(Shapes.Polyline([new Vector2(26f, y), new Vector2(32f, y - 6f), new Vector2(42f, y + 6f)]), 5f, Color.Hex("#3a9a4a"));
            d.Line(new Vector2(50f, y), new Vector2(74f, y), 5f, Color.Hex("#c9a27a"));
        }
    });

    public static Sprite Wheel => Icon("wheel", d =>
    {
        // The loop below gives each colour a fixed 60 degrees, so it takes exactly six to fill the
        // circle; change the angle along with the count.
        Color[] slices = [ArtColours.Candy, ArtColours.Butter, ArtColours.Mint, ArtColours.Sky, ArtColours.Lavender, Color.Hex("#ffb38a")];
        d.Circle(new Vector2(50f, 46f), 42f, Fill.Solid(Color.White)).Outline(6f, ArtColours.GoldDeep);
        for (var i = 0; i < slices.Length; i++)
        {
            var from = i * 60f;
            // A slice is the centre point followed by points along its arc. The radius of 38
            // inside a disc of 42 leaves a thin white ring round the slices.
            d.Polygon([new Vector2(50f, 46f), .. Shapes.Arc(new Vector2(50f, 46f), 38f, from, from + 60f, 10)], Fill.Solid(slices[i]));
        }
        // Covers the point where the six slices meet.
        d.Circle(new Vector2(50f, 46f), 9f, Fill.Solid(ArtColours.Gold)).Outline(3f, ArtColours.GoldDeep);
        // The pointer's tip at y 80 reaches 8 units into the wheel, whose disc ends at y 88.
        d.Polygon([new Vector2(42f, 96f), new Vector2(58f, 96f), new Vector2(50f, 80f)], Fill.Solid(ArtColours.Ticket));
    });


    /// <summary>
    /// The direction pad is two crossed bars with a common centre at (34, 49); move both together
    /// to keep the cross even.
    /// </summary>
    public static Sprite Gamepad => Icon("gamepad", d =>
    {
        d.RoundedRect(new Vector2(6f, 22f), new Vector2(88f, 54f), 26f, Fill.Solid(ArtColours.Lavender)).Outline(5f, ArtColours.EdgeOf(ArtColours.Lavender));
        d.RoundedRect(new Vector2(20f, 44f), new Vector2(28f, 10f), 4f, Fill.Solid(Color.White));
        d.RoundedRect(new Vector2(29f, 35f), new Vector2(10f, 28f), 4f, Fill.Solid(Color.White));
        d.Circle(new Vector2(68f, 56f), 7f, Fill.Solid(ArtColours.Candy));
        d.Circle(new Vector2(78f, 42f), 7f, Fill.Solid(ArtColours.Butter));
    });


    /// <summary>
    /// The clip is painted after the board and paper because it straddles the board's top edge,
    /// from y 82 to 96 against an edge at 90.
    /// </summary>
    public static Sprite Board => Icon("order board", d =>
    {
        d.RoundedRect(new Vector2(10f, 6f), new Vector2(80f, 84f), 12f, Fill.Solid(Color.Hex("#e9b883"))).Outline(5f, Color.Hex("#a8743f"));
        d.RoundedRect(new Vector2(20f, 14f), new Vector2(60f, 66f), 8f, Fill.Solid(Color.White));
        d.RoundedRect(new Vector2(34f, 82f), new Vector2(32f, 14f), 6f, Fill.Solid(Color.Hex("#a8743f")));
        ItemArt.PaintCoin(d, new Vector2(50f, 46f), 20f);
    });

    /// <summary>
    /// Here the roof is painted after the walls, the reverse of Home, and overlaps their top by 4
    /// units (56 to 60) so that no seam shows.
    /// </summary>
    public static Sprite House => Icon("house", d =>
    {
        d.RoundedRect(new Vector2(16f, 8f), new Vector2(68f, 52f), 8f, Fill.Solid(ArtColours.Cream)).Outline(5f, Color.Hex("#c9a27a"));
        d.Polygon([new Vector2(6f, 56f), new Vector2(50f, 94f), new Vector2(94f, 56f)], Fill.Solid(Color.Hex("#ff8f7a"))).Outline(5f, Color.Hex("#c0503c"));
        d.RoundedRect(new Vector2(42f, 8f), new Vector2(18f, 28f), 6f, Fill.Solid(Color.Hex("#c98a5a")));
        d.RoundedRect(new Vector2(22f, 30f), new Vector2(14f, 14f), 3f, Fill.Solid(ArtColours.Sky));
        d.RoundedRect(new Vector2(64f, 30f), new Vector2(14f, 14f), 3f, Fill.Solid(ArtColours.Sky));
    });

    /// <summary>
    /// The lower two circles overlap by 16 units and the third is painted over both, which makes a
    /// pile.
    /// </summary>
    public static Sprite Fruits => Icon("fruits", d =>
    {
        d.Circle(new Vector2(34f, 38f), 24f, Fill.Solid(Color.Hex("#ff6f6f"))).Outline(5f, Color.Hex("#c03c3c"));
        d.Circle(new Vector2(66f, 38f), 24f, Fill.Solid(Color.Hex("#ffb347"))).Outline(5f, Color.Hex("#c07a1c"));
        d.Circle(new Vector2(50f, 66f), 22f, Fill.Solid(Color.Hex("#9b7bff"))).Outline(5f, Color.Hex("#5b3fc0"));
        d.Polygon(Shapes.Ellipse(new Vector2(58f, 90f), 12f, 5f, 16, 20f), Fill.Solid(Color.Hex("#6ed47a")));
    });

    /// <summary>
    /// The colour is part of the name, so each machine colour gets its own cached icon. Frame and
    /// prize slot take their shade from the same colour.
    /// </summary>
    public static Sprite MachineIcon(Color colour) => Icon("machine icon " + colour, d =>
    {
        d.RoundedRect(new Vector2(14f, 4f), new Vector2(72f, 92f), 14f, Fill.Solid(colour)).Outline(5f, ArtColours.EdgeOf(colour));
        d.RoundedRect(new Vector2(22f, 34f), new Vector2(56f, 50f), 8f, Fill.Solid(Color.Hex("#e6f6ff"))).Outline(3f, ArtColours.EdgeOf(colour));
        // The cable starts at the top edge of the glass (34 + 50 = 84) and ends at y 62, where the
        // claw's curve begins.
        d.Line(new Vector2(50f, 84f), new Vector2(50f, 62f), 4f, Ink);
        d.Path(Shapes.SmoothOpen([new Vector2(42f, 52f), new Vector2(44f, 62f), new Vector2(56f, 62f), new Vector2(58f, 52f)]), 4f, Ink);
        d.Circle(new Vector2(36f, 42f), 6f, Fill.Solid(ArtColours.Candy));
        d.Circle(new Vector2(62f, 42f), 6f, Fill.Solid(ArtColours.Butter));
        d.RoundedRect(new Vector2(30f, 12f), new Vector2(40f, 12f), 5f, Fill.Solid(ArtColours.EdgeOf(colour)));
    });

    public static Sprite Brush => SpriteCache.Get("hub brush", () =>
    {
        var d = new VectorDrawing("hub brush", 900f, 160f);
        d.Path(Shapes.SmoothOpen([new Vector2(30f, 60f), new Vector2(240f, 120f), new Vector2(450f, 70f), new Vector2(660f, 120f), new Vector2(870f, 60f)]), 26f, Color.White.WithAlpha(0.55f));
        // Five sparkles 170 units apart, from x 110 to 790, alternating between y 40 and y 130.
        for (var i = 0; i < 5; i++) ArtMarks.Sparkle(d, new Vector2(110f + i * 170f, i % 2 == 0 ? 40f : 130f), 18f);
        return new Sprite(d);
    });

    /// <summary>The lobby's soft backdrop with a faint polka pattern.</summary>
    public static Sprite LobbyBackdrop => SpriteCache.Get("hub lobby backdrop", () =>
    {
        var d = new VectorDrawing("hub lobby backdrop", 108f, 220f);
        d.RoundedRect(Vector2.Zero, new Vector2(108f, 220f), 0f, Fill.Linear(new Vector2(0, 220), Vector2.Zero, Color.Hex("#ffe3f1"), Color.Hex("#d9ecff")));
        // Rows start at y 6 and are 16 apart, the last at 214.
        for (var y = 6; y < 220; y += 16)
            for (var x = (y / 16) % 2 * 8 + 4; x < 108; x += 16)
                d.Circle(new Vector2(x, y), 2.2f, Fill.Solid(Color.White.WithAlpha(0.5f)));
        return new Sprite(d);
    });

    /// <summary>The world title: a ribbon with the game's name.</summary>
    public static Sprite Title => SpriteCache.Get("hub title", () =>
    {
        var d = new VectorDrawing("hub title", 14f, 4f);
        var ribbon = ArtColours.Candy;
        // The tails go first so that the ribbon, which starts at x 1.4, hides their inner ends at
        // x 2.2. The point at (0.9, 1.6) cuts the notch.
        d.Polygon([new Vector2(0.2f, 0.8f), new Vector2(2.2f, 0.8f), new Vector2(2.2f, 2.4f), new Vector2(0.2f, 2.4f), new Vector2(0.9f, 1.6f)], Fill.Solid(ribbon.Darker(0.15f))).Outline(0.12f, ArtColours.EdgeOf(ribbon));
        // The same tail mirrored about x 7, half the drawing's width of 14, so its outer edge
        // moves from 0.2 to 13.8. Change both lists together.
        d.Polygon(Shapes.MirrorX([new Vector2(0.2f, 0.8f), new Vector2(2.2f, 0.8f), new Vector2(2.2f, 2.4f), new Vector2(0.2f, 2.4f), new Vector2(0.9f, 1.6f)], 7f), Fill.Solid(ribbon.Darker(0.15f))).Outline(0.12f, ArtColours.EdgeOf(ribbon));
        d.RoundedRect(new Vector2(1.4f, 1.1f), new Vector2(11.2f, 2.4f), 1.1f, Fill.Linear(new Vector2(0, 3.5f), new Vector2(0, 1.1f), ArtColours.CandyLight, ribbon)).Outline(0.14f, ArtColours.EdgeOf(ribbon));
        // Letters over a ring of darker copies read as outlined on the light ribbon.
        var rim = ArtColours.EdgeOf(ribbon);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees; i = 2, for example, puts the copy 0.09 straight above the
            // centre.
            var a = MathF.Tau * i / 8f;
            d.Text("DavoZadevor", new Vector2(7f + 0.09f * MathF.Cos(a), 2.3f + 0.09f * MathF.Sin(a)), 1.5f, rim);
        }
        // Painted last at the ring's centre, so only a rim of about 0.09 of the darker copies
        // stays visible.
        d.Text("DavoZadevor", new Vector2(7f, 2.3f), 1.5f, Color.White);
        ArtMarks.Sparkle(d, new Vector2(1.6f, 3.4f), 0.35f);
        ArtMarks.Sparkle(d, new Vector2(12.5f, 3.5f), 0.28f);
        return new Sprite(d);
    });







    /// <summary>A machine cabinet, 13 x 17 units standing on its base (the pivot), with a glass window of <see cref="WindowSize"/>.</summary>
    public static Sprite Cabinet(Color body) => SpriteCache.Get("hub cabinet " + body, () =>
    {
        var d = new VectorDrawing("hub cabinet", 13f, 17f);
        var edge = ArtColours.EdgeOf(body);
        d.RoundedRect(new Vector2(0.2f, 0.2f), new Vector2(12.6f, 16.6f), 1.4f, Fill.Linear(new Vector2(0, 17f), Vector2.Zero, body.Lighter(0.25f), body)).Outline(0.25f, edge);
        d.RoundedRect(new Vector2(1f, 14.2f), new Vector2(11f, 2f), 0.9f, Fill.Solid(body.Lighter(0.4f))).Outline(0.15f, edge);
        // Nine bulbs from x 1.9 to 11.1, centred in the height of the sign, which spans y 14.2 to
        // 16.2; even ones are gold and odd ones white.
        for (var i = 0; i < 9; i++) d.Circle(new Vector2(1.9f + i * 1.15f, 15.2f), 0.25f, Fill.Solid(i % 2 == 0 ? ArtColours.GoldLight : Color.White));
        // The window's frame is a larger rectangle behind the glass, showing 0.25 on each side. It
        // fills y 3.55 to 13.85, between the control panel's top at 3.1 and the sign's foot at
        // 14.2, so a taller window would need those moved.
        d.RoundedRect(WindowMin - new Vector2(0.25f), WindowSize + new Vector2(0.5f), 0.9f, Fill.Solid(edge));
        d.RoundedRect(WindowMin, WindowSize, 0.7f, Fill.Linear(new Vector2(0, WindowMin.Y + WindowSize.Y), WindowMin, Color.Hex("#f2fbff"), Color.Hex("#cfe9ff")));
        ArtMarks.Streak(d, WindowMin + new Vector2(2f, WindowSize.Y - 1.6f), 3.2f, 0.4f, 35f, 0.7f);
        ArtMarks.Streak(d, WindowMin + new Vector2(3f, WindowSize.Y - 2.4f), 1.6f, 0.25f, 35f, 0.5f);
        d.RoundedRect(new Vector2(1f, 0.9f), new Vector2(11f, 2.2f), 0.8f, Fill.Solid(body.Darker(0.12f))).Outline(0.15f, edge);
        d.RoundedRect(new Vector2(8.6f, 1.3f), new Vector2(2.6f, 1.4f), 0.4f, Fill.Solid(Color.Hex("#40365a")));
        d.Circle(new Vector2(2.6f, 2f), 0.55f, Fill.Solid(ArtColours.Ticket)).Outline(0.12f, ArtColours.EdgeOf(ArtColours.Ticket));
        d.Circle(new Vector2(4.4f, 2f), 0.55f, Fill.Solid(ArtColours.Mint)).Outline(0.12f, ArtColours.EdgeOf(ArtColours.Mint));
        // The pivot is a fraction of the size: the middle of the bottom edge, so a cabinet placed
        // at floor height stands on the floor.
        return new Sprite(d.WithPivot(new Vector2(0.5f, 0f)));
    });

    /// <summary>
    /// Measured from the drawing's lower left corner, not from the pivot. Seen from the pivot at x
    /// 6.5, the window runs from -5.2 to 5.2 across and from 3.8 to 13.6 up.
    /// </summary>
    public static readonly Vector2 WindowMin = new(1.3f, 3.8f);
    /// <summary>
    /// Leaves 1.3 on either side of the 13 unit cabinet (1.3 + 10.4 + 1.3), so a change of width
    /// needs a matching WindowMin to stay centred.
    /// </summary>
    public static readonly Vector2 WindowSize = new(10.4f, 9.8f);

    /// <summary>A claw hanging from its cable, pivoted at the cable's top.</summary>
    public static Sprite Claw => SpriteCache.Get("hub claw", () =>
    {
        var d = new VectorDrawing("hub claw", 3f, 4f);
        var metal = Color.Hex("#b9c3dc");
        var edge = Color.Hex("#6b7596");
        d.Line(new Vector2(1.5f, 4f), new Vector2(1.5f, 2.3f), 0.14f, edge);
        // The two fingers mirror each other about the cable at x 1.5, so a point at 0.35 here has
        // its partner at 2.65 in the next path.
        d.Path(Shapes.SmoothOpen([new Vector2(1.2f, 1.9f), new Vector2(0.35f, 1.2f), new Vector2(0.45f, 0.3f), new Vector2(0.9f, 0.1f)]), 0.22f, edge);
        d.Path(Shapes.SmoothOpen([new Vector2(1.8f, 1.9f), new Vector2(2.65f, 1.2f), new Vector2(2.55f, 0.3f), new Vector2(2.1f, 0.1f)]), 0.22f, edge);
        // Painted last to cover the cable's lower end and the roots of both fingers.
        d.RoundedRect(new Vector2(0.9f, 1.7f), new Vector2(1.2f, 0.8f), 0.3f, Fill.Solid(metal)).Outline(0.1f, edge);
        return new Sprite(d.WithPivot(new Vector2(0.5f, 1f)));
    });

    /// <summary>A key on a ring, the key machine's prize.</summary>
    public static Sprite Key => SpriteCache.Get("hub key", () =>
    {
        var d = new VectorDrawing("hub key", 3f, 1.6f);
        d.Circle(new Vector2(0.8f, 0.8f), 0.6f, Fill.Solid(ArtColours.Gold)).Outline(0.1f, ArtColours.GoldDeep);
        // The ring's hole is a pale disc painted on top, not a cut-out, so it keeps this colour on
        // any background.
        d.Circle(new Vector2(0.8f, 0.8f), 0.25f, Fill.Solid(Color.Hex("#e6f6ff")));
        d.RoundedRect(new Vector2(1.3f, 0.65f), new Vector2(1.5f, 0.3f), 0.1f, Fill.Solid(ArtColours.Gold)).Outline(0.08f, ArtColours.GoldDeep);
        // The teeth reach up into the shaft, which starts at y 0.65, so they stay joined to it.
        d.RoundedRect(new Vector2(2.2f, 0.3f), new Vector2(0.22f, 0.45f), 0.05f, Fill.Solid(ArtColours.GoldDeep));
        d.RoundedRect(new Vector2(2.55f, 0.35f), new Vector2(0.22f, 0.35f), 0.05f, Fill.Solid(ArtColours.GoldDeep));
        return new Sprite(d);
    });

    /// <summary>
    /// The shared frame for icons: the painter works in a 100 by 100 square with its centre at (50,
    /// 50). The name must be unique among icons, because a repeated one would return the sprite
    /// cached first.
    /// </summary>
    private static Sprite Icon(string name, Action<VectorDrawing> paint) => SpriteCache.Get("hub icon " + name, () =>
    {
        var d = new VectorDrawing("hub icon " + name, 100f, 100f);
        paint(d);
        return new Sprite(d);
    });
}
