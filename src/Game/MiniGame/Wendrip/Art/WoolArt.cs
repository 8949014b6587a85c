/*
 * Draws the wool puzzle's pictures in code as vector drawings and hands them out as sprites. The
 * yarn balls are built together when Balls is first read, one for each entry of Yarns, while the
 * other sprites go through SpriteCache under a string key, so a key must belong to one picture
 * alone. Drawings made here start at their lower left corner with y going up, and the cell-sized
 * ones are laid out around Middle. WoolScene takes the sprites and decides how they are layered.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Wool;

/// <summary>
/// Soft yarn balls, one per colour, each with its own stitched symbol so colours are told apart without hue.
/// Sprites are 2 x 2 units, centred, the size of one board cell.
/// </summary>
internal static class WoolArt
{
    public const float CellSize = 2f;
    private const float Radius = 0.9f;
    private static readonly Vector2 Middle = new(1f, 1f);
    private static readonly Color Stitch = ArtColours.Cream;
    // Wide and tall enough to cover the tallest and the widest screens around the board.
    private static readonly Vector2 BackdropSize = new(40f, 60f);

    /// <summary>
    /// The position is the colour index: Ball takes the tint from it and Symbol the mark, so moving
    /// an entry pairs its tint with another symbol. A ninth entry would fall into Symbol's default
    /// case and carry the same ring as colour 7.
    /// </summary>
    private static readonly Color[] Yarns =
    [
        Color.Hex("#ff6f91"), Color.Hex("#ffc93c"), Color.Hex("#6fcf4f"), Color.Hex("#5fb8f5"),
        Color.Hex("#b48cff"), Color.Hex("#ff9a4d"), Color.Hex("#4fd6c0"), Color.Hex("#c9a27a"),
    ];

    private static readonly Lazy<Sprite[]> balls = new(() => [.. Enumerable.Range(0, Yarns.Length).Select(Ball)]);

    /// <summary>By colour index, 0 to 7.</summary>
    public static IReadOnlyList<Sprite> Balls => balls.Value;

    public static Sprite Lock => SpriteCache.Get("wool lock", () => new Sprite(MakeLock()));

    public static Sprite Explosive => SpriteCache.Get("wool explosive", () => new Sprite(MakeExplosive()));

    /// <summary>
    /// Twelve units are six cells, the whole board side; centred at x = 5 the bar runs from -1 to
    /// 11.
    /// </summary>
    public static Sprite RowBar => SpriteCache.Get("wool row bar", () => new Sprite(MakeBar("wool row bar", new Vector2(12f, CellSize))));

    public static Sprite ColumnBar => SpriteCache.Get("wool column bar", () => new Sprite(MakeBar("wool column bar", new Vector2(CellSize, 12f))));

    /// <summary>A blue round slide button whose arrow points <paramref name="degrees"/> from left, counter-clockwise.</summary>
    public static Sprite ArrowButton(float degrees) =>
        SpriteCache.Get($"wool arrow {degrees}", () => new Sprite(UiButtons.Round($"wool arrow {degrees}", UiButtons.ColourOf(ButtonColour.Blue), (d, c) => UiSymbols.Arrow(d, c, degrees))));

    public static Sprite TargetRing => SpriteCache.Get("wool target", () => new Sprite(MakeRing()));

    public static Sprite BoardBack => SpriteCache.Get("wool board", () => new Sprite(MakeBoard()));

    public static Sprite Backdrop => SpriteCache.Get("wool backdrop", () => new Sprite(MakeBackdrop()));

    /// <summary>One soft tuft of yarn fluff, 2.4 units across (effects shrink it).</summary>
    public static Sprite Fluff => SpriteCache.Get("wool fluff", () => new Sprite(MakeFluff()));

    /// <summary>A white cartoon glove pointing up and left; its fingertip is the sprite's pivot.</summary>
    public static Sprite Hand => SpriteCache.Get("wool hand", () => new Sprite(MakeHand()));

    /// <summary>
    /// Paints back to front: shaded body, strands, then the symbol, which comes last so that no
    /// strand crosses it.
    /// </summary>
    private static Sprite Ball(int colour)
    {
        var yarn = Yarns[colour];
        var d = new VectorDrawing("wool ball " + colour, CellSize, CellSize);
        d.Circle(Middle, Radius, Fill.Radial(Middle + new Vector2(-0.3f, 0.3f), Radius * 1.4f, yarn.Lighter(0.35f), yarn.Darker(0.1f)))
            .Outline(0.08f, ArtColours.EdgeOf(yarn));
        // The wound strands: soft arcs across the ball.
        for (var i = -2; i <= 2; i++)
        {
            var y = Middle.Y + i * 0.28f;
            // Half the ball's chord at this height, cut to 92%. For i = 2 that is sqrt(0.81 -
            // 0.3136) * 0.92, about 0.65, against 0.83 at i = 0. The Max matters only if spacing
            // or strand count grows: an offset beyond the radius would otherwise give NaN.
            var half = MathF.Sqrt(MathF.Max(0f, Radius * Radius - (i * 0.28f) * (i * 0.28f))) * 0.92f;
            // The ends lie 0.12 below and above y, so the strands climb to the right.
            d.Line(new(Middle.X - half, y - 0.12f), new(Middle.X + half, y + 0.12f), 0.05f, yarn.Lighter(0.5f).WithAlpha(0.7f));
        }
        Symbol(d, colour);
        return new Sprite(d);
    }

    private static void Symbol(VectorDrawing d, int colour)
    {
        var fill = Fill.Solid(Stitch);
        switch (colour)
        {
            case 0: d.Circle(Middle, 0.26f, fill); break;
            case 1: d.Star(Middle, 5, 0.36f, 0.16f, fill); break;
            case 2: d.Polygon([Middle + new Vector2(0f, 0.34f), Middle + new Vector2(0.32f, -0.24f), Middle + new Vector2(-0.32f, -0.24f)], fill); break;
            // The rectangle is given by its lower left corner and size, hence the shift by half
            // the size: it covers 0.76 to 1.24 both ways.
            case 3: d.RoundedRect(Middle - new Vector2(0.24f), new Vector2(0.48f), 0.06f, fill); break;
            case 4: d.Polygon([Middle + new Vector2(0f, 0.36f), Middle + new Vector2(0.26f, 0f), Middle + new Vector2(0f, -0.36f), Middle + new Vector2(-0.26f, 0f)], fill); break;
            case 5:
                d.RoundedRect(Middle - new Vector2(0.34f, 0.09f), new Vector2(0.68f, 0.18f), 0.05f, fill);
                d.RoundedRect(Middle - new Vector2(0.09f, 0.34f), new Vector2(0.18f, 0.68f), 0.05f, fill);
                break;
            case 6: d.Star(Middle, 6, 0.34f, 0.2f, fill); break;
            // Colour 7: a ring, made by covering the centre of a cream disc with a smaller one in
            // the yarn's own colour, which leaves a band 0.14 wide.
            default:
                d.Circle(Middle, 0.3f, fill);
                d.Circle(Middle, 0.16f, Fill.Solid(Yarns[colour]));
                break;
        }
        d.Outline(0.03f, ArtColours.Ink.WithAlpha(0.5f));
    }

    private static VectorDrawing MakeLock()
    {
        var d = new VectorDrawing("wool lock", CellSize, CellSize);
        var steel = Color.Hex("#8c8aa6");
        // The crossed bars go first so that the plate lies over them; it is centred on x = 1 and
        // ends at y = 0.85, just under the crossing.
        d.Line(new(0.3f, 0.3f), new(1.7f, 1.7f), 0.14f, steel);
        d.Line(new(0.3f, 1.7f), new(1.7f, 0.3f), 0.14f, steel);
        d.RoundedRect(new(0.7f, 0.35f), new(0.6f, 0.5f), 0.1f, Fill.Solid(steel)).Outline(0.05f, ArtColours.EdgeOf(steel));
        return d;
    }

    private static VectorDrawing MakeExplosive()
    {
        var d = new VectorDrawing("wool explosive", CellSize, CellSize);
        // The tips at 0.98 reach past the ball's radius of 0.9 and the notches at 0.7 fall behind
        // it. With the scene drawing this star one order below the ball, it shows as a spiky rim.
        d.Star(Middle, 8, 0.98f, 0.7f, Fill.Solid(ArtColours.Gold.WithAlpha(0.85f))).Outline(0.05f, ArtColours.GoldDeep);
        return d;
    }

    private static VectorDrawing MakeBar(string name, Vector2 size)
    {
        var d = new VectorDrawing(name, size.X, size.Y);
        d.RoundedRect(Vector2.Zero, size, 0.9f, Fill.Solid(Color.White.WithAlpha(0.35f))).Outline(0.12f, ArtColours.Gold);
        return d;
    }

    private static VectorDrawing MakeRing()
    {
        var d = new VectorDrawing("wool target", CellSize, CellSize);
        d.Circle(Middle, 0.98f, Fill.Solid(ArtColours.Gold.WithAlpha(0.25f))).Outline(0.14f, ArtColours.Gold);
        return d;
    }

    private static VectorDrawing MakeBoard()
    {
        // The 12-unit playing area plus a rim of 0.3 on each side, which lies outside the scene's
        // tile mask.
        const float size = 12.6f;
        var d = new VectorDrawing("wool board", size, size);
        d.RoundedRect(Vector2.Zero, new(size), 0.6f, Fill.Solid(ArtColours.Cream)).Outline(0.15f, ArtColours.EdgeOf(ArtColours.Lavender));
        return d;
    }

    private static VectorDrawing MakeFluff()
    {
        const float size = 2.4f;
        var middle = new Vector2(size / 2f);
        var d = new VectorDrawing("wool fluff", size, size);
        // Overlapping soft lobes read as a tuft rather than a dot.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            // Lobes sit 72 degrees apart and reach 0.42 + 0.55 = 0.97, inside the half size of
            // 1.2. Their gradient is centred on the tuft and not on the lobe, so the whole tuft
            // fades outward as one shape.
            d.Circle(middle + 0.42f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0.55f, Fill.Radial(middle, 1.2f, Color.White, Color.White.WithAlpha(0.5f)));
        }
        d.Circle(middle, 0.5f, Fill.Solid(Color.White));
        return d;
    }

    private static VectorDrawing MakeHand()
    {
        var glove = Fill.Linear(new(0.4f, 2.5f), new(1.9f, 0.3f), Color.White, Color.Hex("#ece6f7"));
        var edge = Color.Hex("#8f7fb8");
        const float line = 0.08f;
        // The pivot is a fraction of the size: 0.33 * 2 = 0.66 and 0.96 * 2.6 = 2.5, the centre
        // line of the pointing finger just under its top at 2.52. Moving or resizing that finger
        // means working out the pivot again.
        var d = new VectorDrawing("wool hand", 2f, 2.6f).WithPivot(new Vector2(0.33f, 0.96f));
        // Back to front: the cuff, the palm and thumb, three curled fingers, then the pointing finger.
        d.RoundedRect(new(0.7f, 0.02f), new(1.05f, 0.45f), 0.18f, Fill.Solid(ArtColours.Lavender)).Outline(line, edge);
        d.RoundedRect(new(0.5f, 0.35f), new(1.4f, 1.15f), 0.45f, glove).Outline(line, edge);
        d.Ellipse(new(0.5f, 0.85f), 0.24f, 0.3f, glove).Outline(line, edge);
        // A step of 0.33 under a width of 0.38 makes neighbouring fingers overlap by 0.05, so no
        // palm shows between them.
        for (var i = 0; i < 3; i++)
            d.RoundedRect(new(0.9f + 0.33f * i, 1.15f), new(0.38f, 0.48f), 0.19f, glove).Outline(line, edge);
        d.RoundedRect(new(0.45f, 1.1f), new(0.42f, 1.42f), 0.21f, glove).Outline(line, edge);
        return d;
    }

    private static VectorDrawing MakeBackdrop()
    {
        var d = new VectorDrawing("wool backdrop", BackdropSize.X, BackdropSize.Y);
        d.Polygon([Vector2.Zero, new(BackdropSize.X, 0f), BackdropSize, new(0f, BackdropSize.Y)], Fill.Linear(new(0f, BackdropSize.Y), Vector2.Zero, ArtColours.Lavender.Lighter(0.4f), ArtColours.CandyLight));
        return d;
    }
}
