/*
 * Draws the match board's booster icons, strike and blast effects, beam and background as vector
 * sprites. Most properties ask SpriteCache for a sprite by name and pass the code that paints it;
 * Lightning and Hammer borrow pictures from other art classes instead. Icons go through Icon,
 * which gives them a 120 x 120 canvas, while the effects and the board make their own drawings
 * sized in world units. Later shapes cover earlier ones, so the order of the drawing calls
 * matters.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Claw.Builders;

namespace Tovik.Match;

/// <summary>The boosters' pictures in canvas units (120 x 120), and the board's effects in world units.</summary>
internal static class BoosterArt
{
    private const float Size = 120f;
    private const float Line = 6f;
    private static readonly Vector2 C = new(Size / 2f);

    /// <summary>
    /// The cache key must differ from those of other sprites, or two pictures would share one
    /// entry.
    /// </summary>
    public static Sprite Bomb => SpriteCache.Get("match bomb", () => Icon("match bomb", d =>
    {
        var body = Color.Hex("#5a4f7a");
        // The fuse goes first so the body hides its foot: (76, 84) lies about 37.7 from the body's
        // centre, inside the radius of 40.
        d.Line(new(76f, 84f), new(90f, 104f), 8f, Color.Hex("#c9a27a"));
        d.Circle(new(56f, 52f), 40f, Fill.Radial(new(44f, 66f), 46f, body.Lighter(0.45f), body)).Outline(Line, ArtColours.EdgeOf(body));
        d.Circle(new(42f, 66f), 9f, Fill.Solid(Color.White.WithAlpha(0.6f)));
        ArtMarks.Sparkle(d, new(96f, 106f), 14f);
    }));

    public static Sprite Shuffle => SpriteCache.Get("match shuffle", () => Icon("match shuffle", d =>
    {
        var blue = Color.Hex("#5fb8ff");
        // The same arrow drawn twice, half a turn apart: arcs of 20 to 160 and 200 to 340 degrees,
        // with 40 degree gaps that leave room for the heads.
        foreach (var turn in new[] { 0f, 180f })
        {
            var arc = Shapes.Arc(C, 38f, 20f + turn, 160f + turn, 16);
            // A stroke 20 wide under one 12 wide leaves a dark rim of 4 on both sides.
            d.Path(Shapes.Polyline(arc), 20f, ArtColours.EdgeOf(blue));
            d.Path(Shapes.Polyline(arc), 12f, blue);
            var tip = arc[^1];
            // The arc's last two points give the direction of travel, so the head follows the
            // curve if the arc is changed.
            var along = Vector2.Normalize(arc[^1] - arc[^2]);
            // A quarter turn of along: (1, 0) becomes (0, 1). It spreads the head's base 16 to
            // either side, 32 in all.
            var side = new Vector2(-along.Y, along.X);
            d.Polygon([tip + along * 18f, tip + side * 16f, tip - side * 16f], Fill.Solid(blue)).Outline(4f, ArtColours.EdgeOf(blue));
        }
    }));

    public static Sprite Lightning => RunPanelArt.Strength;

    public static Sprite Hammer => UiArt.HammerIcon;

    /// <summary>The hammer's strike: a burst of little stars, 2 units across.</summary>
    public static Sprite Strike => SpriteCache.Get("match strike", () =>
    {
        var d = new VectorDrawing("match strike", 2f, 2f);
        // Centred at (1, 1) in the 2 x 2 drawing; the radius of 0.95 keeps the points 0.05 inside
        // its edge.
        d.Star(new(1f), 8, 0.95f, 0.45f, Fill.Radial(new(1f), 0.95f, ArtColours.GoldLight, ArtColours.Gold));
        return new Sprite(d);
    });

    /// <summary>The bomb's blast: a soft orange ring, 3.6 units across, the size of the 3 x 3 it clears.</summary>
    public static Sprite Blast => SpriteCache.Get("match blast", () =>
    {
        var d = new VectorDrawing("match blast", 3.6f, 3.6f);
        // Fades from alpha 0.9 in the middle to 0.2 at the rim, so the tiles stay visible through
        // it. The radius of 1.75 leaves 0.05 free in the half width of 1.8.
        d.Circle(new(1.8f), 1.75f, Fill.Radial(new(1.8f), 1.75f, Color.Hex("#fff0a8").WithAlpha(0.9f), Color.Hex("#ff7a3d").WithAlpha(0.2f)));
        return new Sprite(d);
    });

    /// <summary>A beam 7.1 units along its up axis from its origin at the bottom middle.</summary>
    public static Sprite Beam => SpriteCache.Get("match beam", () =>
    {
        // With the pivot at the bottom middle, turning the sprite swings the beam about its start;
        // both end points sit at x 0.3, half the width, in line with it.
        var d = new VectorDrawing("match beam", 0.6f, 7.1f).WithPivot(new Vector2(0.5f, 0f));
        d.Polygon([new(0.3f, 0f), new(0.5f, 2.4f), new(0.16f, 3.6f), new(0.44f, 4.9f), new(0.3f, 7.1f), new(0.1f, 4.9f), new(0.36f, 3.6f), new(0.06f, 2.4f)],
            Fill.Linear(new(0, 7.1f), Vector2.Zero, Color.Hex("#fff7c2"), ArtColours.Cyan));
        return new Sprite(d);
    });

    /// <summary>The board's frame behind the tiles, 9.7 x 8.5 units.</summary>
    public static Sprite BoardBack => SpriteCache.Get("match board", () =>
    {
        var d = new VectorDrawing("match board", 9.7f, 8.5f);
        d.RoundedRect(Vector2.Zero, new Vector2(9.7f, 8.5f), 0.5f, Fill.Solid(Color.Hex("#fff6e3"))).Outline(0.14f, Color.Hex("#e0c9a6"));
        // Paints every other square: row 0 takes columns 0, 2, 4 and so on, row 1 takes 1, 3, 5,
        // and the base colour shows between. The squares follow Constant but the frame and the
        // 0.23 margin are fixed numbers, so a change of board or tile size needs both adjusted.
        for (var y = 0; y < Constant.BoardHeight; y++)
            for (var x = (y % 2); x < Constant.BoardWidth; x += 2)
                d.RoundedRect(new Vector2(0.23f + x * Constant.TileWidth, 0.23f + y * Constant.TileHeight), new Vector2(Constant.TileWidth, Constant.TileHeight), 0.18f, Fill.Solid(Color.Hex("#ffe9c7")));
        return new Sprite(d);
    });

    private static Sprite Icon(string name, Action<VectorDrawing> paint)
    {
        // Painting has to be finished before the drawing is wrapped in a sprite, as the effects
        // above do for themselves.
        var d = new VectorDrawing(name, Size, Size);
        paint(d);
        return new Sprite(d);
    }
}
