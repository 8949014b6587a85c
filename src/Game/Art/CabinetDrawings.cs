/*
 * Draws the parts of the machine's cabinet as separate vector pictures, so they can be layered
 * around what is inside. Frame surrounds an opening of Width by Height, and the back panel, glass,
 * floor, side wall and rail take one or both of those measures, so a change to the interior size
 * carries through them. Each public method returns a new drawing built from back to front, and no
 * state is kept between calls. Bulb is a helper that adds to the frame's drawing.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The machine's cabinet: frame, back panel, glass, floor, chute, walls and rail.</summary>
internal static class CabinetDrawings
{
    public const float Width = MachineArt.InteriorWidth;
    public const float Height = MachineArt.InteriorHeight;
    /// <summary>
    /// Margins round the opening: Side to the left and right, Deck below and Marquee above. Frame
    /// adds them to the interior size, which puts the opening's lower left corner at (1.3, 3).
    /// </summary>
    private const float Side = 1.3f;
    private const float Deck = 3f;
    private const float Marquee = 3f;
    private static readonly Color Pink = ArtColours.Candy;
    private static readonly Color PinkEdge = Color.Hex("#d9609a");

    public static VectorDrawing Frame()
    {
        var w = Width + 2 * Side;
        var h = Height + Deck + Marquee;
        var d = new VectorDrawing("machine frame", w, h);
        var window = new Vector2(Side, Deck);
        var body = Shapes.AddRoundedRect(new VectorPath(), Vector2.Zero, new(w, h), 1.1f);
        Shapes.AddRoundedRect(body, window, new(Width, Height), 0.5f);
        // The path holds two outlines, the body and the window inside it. Under the even-odd rule
        // the area within both counts as outside, which makes the window a real hole that shows
        // the layers behind.
        d.Path(body, Fill.Linear(new(0, h), new(0, 0), Color.Hex("#ffa6cf"), Color.Hex("#ff7fb5")), FillRule.EvenOdd).Outline(0.18f, PinkEdge);
        d.Path(Shapes.AddRoundedRect(new VectorPath(), new(0.4f, 0.4f), new(w - 0.8f, h - 0.8f), 0.8f), 0.2f, ArtColours.CandyLight);
        // Grown by half the stroke width, so the 0.36 stroke runs from the window's edge outwards
        // and doesn't narrow the opening. The pale line after it is 0.12 wide and centred 0.42
        // out, so it begins just where this one ends.
        d.Path(Shapes.AddRoundedRect(new VectorPath(), window - new Vector2(0.18f), new(Width + 0.36f, Height + 0.36f), 0.62f), 0.36f, PinkEdge);
        d.Path(Shapes.AddRoundedRect(new VectorPath(), window - new Vector2(0.42f), new(Width + 0.84f, Height + 0.84f), 0.8f), 0.12f, ArtColours.CandyLight);

        // The sign sits in the marquee with 0.55 below it and 0.5 above, and starts 2.2 in from
        // the left. Its width is the frame's less 4.4, which centres it.
        var sign = new Vector2(2.2f, Deck + Height + 0.55f);
        var signSize = new Vector2(w - 4.4f, Marquee - 1.05f);
        d.RoundedRect(sign, signSize, 0.9f, Fill.Linear(sign + new Vector2(0, signSize.Y), sign, Color.Hex("#fff3b0"), ArtColours.Butter)).Outline(0.14f, Color.Hex("#e0a826"));
        // Fourteen bulbs along each long edge. Dividing by 13 puts the first and last exactly 0.55
        // in from the sign's ends. The top row lights even bulbs and the bottom row odd ones, so a
        // lit bulb always faces an unlit one.
        for (var i = 0; i < 14; i++)
        {
            var x = sign.X + 0.55f + (signSize.X - 1.1f) * i / 13f;
            Bulb(d, new(x, sign.Y + signSize.Y - 0.02f), i % 2 == 0);
            Bulb(d, new(x, sign.Y + 0.02f), i % 2 == 1);
        }
        d.Star(sign + signSize / 2f, 5, 0.62f, 0.3f, Fill.Solid(Color.Hex("#ff8fc0"))).Outline(0.1f, PinkEdge);
        foreach (var s in new[] { -1f, 1f })
            d.Path(Shapes.Smooth(CreatureFeatures.Heart(sign + signSize / 2f + new Vector2(2.6f * s, 0f), 0.55f)), Fill.Solid(Color.White)).Outline(0.08f, PinkEdge);

        // The front panel fills the deck from 0.45 to 2.5, which leaves 0.5 clear below the window
        // for its rim.
        var panel = new Vector2(Side, 0.45f);
        d.RoundedRect(panel, new(Width, Deck - 0.95f), 0.7f, Fill.Linear(panel + new Vector2(0, 2f), panel, ArtColours.CandyLight, Color.Hex("#ffb3d6"))).Outline(0.12f, PinkEdge);
        foreach (var x in new[] { 0.7f, w - 0.7f })
        {
            d.Circle(new(x, h - 0.7f), 0.16f, Fill.Solid(ArtColours.CandyLight)).Outline(0.06f, PinkEdge);
            d.Circle(new(x, 0.7f), 0.16f, Fill.Solid(ArtColours.CandyLight)).Outline(0.06f, PinkEdge);
        }
        return d;
    }

    public static VectorDrawing BackPanel()
    {
        var d = new VectorDrawing("machine back", Width, Height);
        d.RoundedRect(Vector2.Zero, new(Width, Height), 0.4f, Fill.Linear(new(0, Height), Vector2.Zero, Color.Hex("#cfe9ff"), Color.Hex("#ffe3f2")));
        var dot = Fill.Solid(Color.White.WithAlpha(0.35f));
        for (var row = 0; row < 12; row++)
        {
            for (var col = 0; col < 9; col++)
            {
                // Odd rows shift by 0.72, about half the 1.45 column step, which staggers the
                // dots.
                var at = new Vector2(0.75f + col * 1.45f + (row % 2) * 0.72f, 0.7f + row * 1.35f);
                // The shift can push the last columns past the right side. Dots have a radius of
                // 0.26, so this test keeps only those that fit whole.
                if (at.X < Width - 0.3f) d.Circle(at, 0.26f, dot);
            }
        }
        // A pink haze over the lowest 2.5 units. It is fully clear at its upper edge, so no line
        // shows where it starts.
        d.RoundedRect(Vector2.Zero, new(Width, 2.5f), 0.4f, Fill.Linear(new(0, 2.5f), Vector2.Zero, Color.Hex("#ffd6ea").WithAlpha(0f), Color.Hex("#ffc2df").WithAlpha(0.6f)));
        return d;
    }

    public static VectorDrawing GlassShine()
    {
        var d = new VectorDrawing("machine glass", Width, Height);
        Vector2[] glass = [Vector2.Zero, new(Width, 0), new(Width, Height), new(0, Height)];
        foreach (var (x, width, alpha) in new[] { (1.2f, 1.5f, 0.2f), (3.3f, 0.5f, 0.16f), (9.6f, 1.0f, 0.12f), (11.2f, 0.35f, 0.12f) })
        {
            // Each band slants 7 units left over a drop of 12, so its lower end can leave the
            // glass and must be clipped. The first starts at x = 1.2 to 2.7 and would end at -5.8
            // to -4.3; its right side meets the left edge about 4.6 below the top.
            Vector2[] band = [new(x, Height), new(x + width, Height), new(x + width - 7f, Height - 12f), new(x - 7f, Height - 12f)];
            d.Polygon(ConvexClip.Clip(band, glass), Fill.Linear(new(0, Height), new(0, Height - 12f), Color.White.WithAlpha(alpha), Color.White.WithAlpha(0f)));
        }
        d.Path(Shapes.SmoothOpen([new(Width - 1.6f, Height - 0.5f), new(Width - 0.7f, Height - 0.8f), new(Width - 0.45f, Height - 1.8f)]), 0.22f, Color.White.WithAlpha(0.55f));
        d.Circle(new(Width - 0.5f, Height - 2.4f), 0.12f, Fill.Solid(Color.White.WithAlpha(0.55f)));
        return d;
    }

    public static VectorDrawing Floor()
    {
        const float h = 1.6f;
        // The pivot is the middle of the top edge, so the sprite is placed by the height of the
        // floor's surface.
        var d = new VectorDrawing("machine floor", Width, h).WithPivot(new(0.5f, 1f));
        var mint = ArtColours.Mint;
        d.RoundedRect(Vector2.Zero, new(Width, h), 0.35f, Fill.Linear(new(0, h), Vector2.Zero, mint.Lighter(0.35f), mint)).Outline(0.12f, ArtColours.EdgeOf(mint));
        d.RoundedRect(new(0.1f, h - 0.36f), new(Width - 0.2f, 0.26f), 0.13f, Fill.Solid(Color.White.WithAlpha(0.45f)));
        for (var i = 0; i < 13; i++)
        {
            var x = 0.5f + i * (Width - 1f) / 12f;
            d.Line(new(x, 0.25f), new(x, h - 0.5f), 0.05f, ArtColours.EdgeOf(mint).WithAlpha(0.35f));
            // Each dot lies midway between two lines: half a step is (Width - 1) / 24, and its
            // height is the middle of the line's 0.25 to 1.1. Thirteen lines have twelve gaps, so
            // the last line gets no dot.
            if (i < 12) d.Circle(new(x + (Width - 1f) / 24f, (h - 0.25f) / 2f), 0.08f, Fill.Solid(ArtColours.EdgeOf(mint).WithAlpha(0.45f)));
        }
        return d;
    }

    public static VectorDrawing Chute()
    {
        const float w = 3.4f;
        const float h = 2.8f;
        var d = new VectorDrawing("machine chute", w, h).WithPivot(new(0.5f, 1f));
        var yellow = ArtColours.Butter;
        var edge = Color.Hex("#d49a1c");
        d.RoundedRect(new(0.25f, 0.1f), new(w - 0.5f, h - 0.55f), 0.4f, Fill.Linear(new(0, h), new(0, 0), yellow.Lighter(0.3f), yellow)).Outline(0.12f, edge);
        // The yellow ellipse is the rim and the dark one over it the opening. The difference in
        // their radii leaves a lip 0.32 wide at the sides and 0.15 at the front and back.
        d.Ellipse(new(w / 2f, h - 0.42f), w / 2f - 0.18f, 0.34f, Fill.Solid(Color.Hex("#ffd04a"))).Outline(0.12f, edge);
        d.Ellipse(new(w / 2f, h - 0.42f), w / 2f - 0.5f, 0.19f, Fill.Radial(new(w / 2f, h - 0.5f), 1.4f, Color.Hex("#2e1f3b"), Color.Hex("#6b4a7b")));
        var flap = new Vector2(0.85f, 0.42f);
        // A dark recess 0.08 larger than the flap's nominal box on each side. It must be drawn
        // before the flap, which stops 0.12 short at the bottom and lets a dark strip show there.
        d.RoundedRect(flap - new Vector2(0.08f), new(w - 1.54f, 1.16f), 0.3f, Fill.Solid(Color.Hex("#4a3358")));
        // The flap widens from 1.7 at the top to 1.9 at the bottom, so it looks tilted towards the
        // viewer. The bar drawn next covers its top edge like a hinge.
        d.Polygon([flap + new Vector2(0f, 1f), flap + new Vector2(w - 1.7f, 1f), flap + new Vector2(w - 1.6f, 0.12f), flap + new Vector2(-0.1f, 0.12f)], Fill.Linear(flap + new Vector2(0, 1f), flap, ArtColours.CandyLight, Pink)).Outline(0.1f, PinkEdge);
        d.RoundedRect(flap + new Vector2(-0.05f, 0.92f), new(w - 1.6f, 0.16f), 0.08f, Fill.Solid(PinkEdge));
        d.Circle(flap + new Vector2((w - 1.7f) / 2f, 0.5f), 0.09f, Fill.Solid(Color.White.WithAlpha(0.8f)));
        return d;
    }

    public static VectorDrawing ChuteSign()
    {
        const float w = 3f;
        const float h = 1.4f;
        var d = new VectorDrawing("chute sign", w, h);
        d.RoundedRect(new(0.08f, 0.08f), new(w - 0.16f, h - 0.16f), 0.45f, Fill.Linear(new(0, h), Vector2.Zero, Color.White, ArtColours.CandyLight)).Outline(0.12f, PinkEdge);
        var c = new Vector2(w / 2f, h / 2f);
        // Seven points of an arrow pointing down, given as offsets from the centre: a shaft 0.32
        // wide, a head 0.76 wide and the tip 0.44 below the centre.
        Vector2[] arrow = [c + new Vector2(-0.16f, 0.42f), c + new Vector2(0.16f, 0.42f), c + new Vector2(0.16f, 0.02f), c + new Vector2(0.38f, 0.02f), c + new Vector2(0f, -0.44f), c + new Vector2(-0.38f, 0.02f), c + new Vector2(-0.16f, 0.02f)];
        d.Polygon(arrow, Fill.Solid(Color.Hex("#ff6fa8"))).Outline(0.08f, PinkEdge);
        foreach (var s in new[] { -1f, 1f })
            d.Star(c + new Vector2(0.95f * s, 0.02f), 5, 0.26f, 0.12f, Fill.Solid(ArtColours.Butter)).Outline(0.06f, Color.Hex("#e0a826"));
        return d;
    }

    public static VectorDrawing SideWall()
    {
        const float w = 0.7f;
        var d = new VectorDrawing("machine wall", w, Height);
        // The gradient runs from left to right, so the wall looks rounded, and the pale strip that
        // follows lies on its lighter side. The 0.06 inset leaves room for the outline.
        d.RoundedRect(new(0.06f, 0.06f), new(w - 0.12f, Height - 0.12f), 0.28f, Fill.Linear(Vector2.Zero, new(w, 0), Color.Hex("#ffc4de"), Pink)).Outline(0.1f, PinkEdge);
        d.RoundedRect(new(0.16f, 0.4f), new(0.12f, Height - 0.8f), 0.06f, Fill.Solid(Color.White.WithAlpha(0.5f)));
        foreach (var y in new[] { 0.5f, Height - 0.5f }) d.Circle(new(w / 2f, y), 0.1f, Fill.Solid(ArtColours.CandyLight)).Outline(0.04f, PinkEdge);
        return d;
    }

    public static VectorDrawing TopRail()
    {
        const float h = 0.8f;
        var d = new VectorDrawing("machine rail", Width, h);
        var metal = Color.Hex("#cfc8ec");
        d.RoundedRect(new(0.05f, 0.12f), new(Width - 0.1f, h - 0.24f), 0.28f, Fill.Linear(new(0, h), Vector2.Zero, metal.Lighter(0.4f), metal.Darker(0.08f))).Outline(0.1f, ArtColours.EdgeOf(metal));
        d.RoundedRect(new(0.4f, h - 0.3f), new(Width - 0.8f, 0.08f), 0.04f, Fill.Solid(Color.White.WithAlpha(0.7f)));
        // Seven rivets spread evenly from 0.5 to Width - 0.5; dividing by 6 puts one at each end.
        for (var i = 0; i < 7; i++) d.Circle(new(0.5f + i * (Width - 1f) / 6f, h / 2f - 0.04f), 0.09f, Fill.Solid(ArtColours.EdgeOf(metal).WithAlpha(0.6f)));
        return d;
    }

    /// <summary>
    /// Adds one marquee bulb centred on the point. The lit flag picks both the glass colour and the
    /// rim, gold when lit and the frame's pink when not; the white spot sits up and left in either
    /// case.
    /// </summary>
    private static void Bulb(VectorDrawing d, Vector2 at, bool lit)
    {
        var colour = lit ? Color.Hex("#fffbe6") : Color.Hex("#ff9fcb");
        d.Circle(at, 0.16f, Fill.Radial(at + new Vector2(-0.04f, 0.04f), 0.2f, Color.White, colour)).Outline(0.05f, lit ? Color.Hex("#e0a826") : PinkEdge);
    }
}
