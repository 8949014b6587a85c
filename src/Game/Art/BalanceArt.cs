/*
 * Draws the balance game's pictures to the sizes the caller gives and hands them out as sprites.
 * Each public method passes SpriteCache a key and a factory; the factory calls a Make method,
 * which fills a new VectorDrawing from back to front. The goal and the pit share MakeZone, which a
 * flag switches between their markings. Positions are mostly fractions of the size, while outlines
 * and some details keep a fixed width in world units.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The balance game's pictures in world units: the sky backdrop, a wooden bridge, the ball, the goal and the pit.</summary>
public static class BalanceArt
{
    private static readonly Color Wood = Color.Hex("#f2b26b");
    private static readonly Color BallPink = ArtColours.Candy;
    private static readonly Color Goal = ArtColours.Mint;
    private static readonly Color Pit = Color.Hex("#7d6bb0");

    public static Sprite Backdrop(Vector2 size) => SpriteCache.Get("balance backdrop", () => new Sprite(MakeBackdrop(size)));

    public static Sprite Bridge(Vector2 size) => SpriteCache.Get("balance bridge", () => new Sprite(MakeBridge(size)));

    public static Sprite Ball(float radius) => SpriteCache.Get("balance ball", () => new Sprite(MakeBall(radius)));

    public static Sprite GoalCup(Vector2 size) => SpriteCache.Get("balance goal", () => new Sprite(MakeZone("balance goal", size, Goal, true)));

    public static Sprite PitHole(Vector2 size) => SpriteCache.Get("balance pit", () => new Sprite(MakeZone("balance pit", size, Pit, false)));

    private static VectorDrawing MakeBackdrop(Vector2 size)
    {
        var d = new VectorDrawing("balance backdrop", size.X, size.Y);
        d.Polygon([Vector2.Zero, new(size.X, 0f), size, new(0f, size.Y)], Fill.Linear(new(0f, size.Y), Vector2.Zero, ArtColours.Sky.Lighter(0.5f), ArtColours.CandyLight));
        // Three clouds at 20%, 50% and 80% of the width, the middle one lower, at 70% of the
        // height against 78%. Only their places scale with the picture; the puffs keep their size.
        for (var i = 0; i < 3; i++)
        {
            var c = new Vector2(size.X * (0.2f + 0.3f * i), size.Y * (0.78f - 0.08f * (i % 2)));
            d.Ellipse(c, 1.3f, 0.55f, Fill.Solid(Color.White.WithAlpha(0.85f)));
            d.Circle(c + new Vector2(-0.5f, 0.3f), 0.55f, Fill.Solid(Color.White.WithAlpha(0.85f)));
        }
        // The two hills are ellipses centred on the bottom edge, so just their upper halves rise
        // into view. They span -30% to 80% and 40% to 130% of the width, which together covers the
        // whole edge, and the second overlaps the first.
        d.Ellipse(new(size.X * 0.25f, 0f), size.X * 0.55f, size.Y * 0.22f, Fill.Solid(ArtColours.Mint.Lighter(0.2f))).Outline(0.12f, ArtColours.EdgeOf(ArtColours.Mint));
        d.Ellipse(new(size.X * 0.85f, 0f), size.X * 0.45f, size.Y * 0.17f, Fill.Solid(ArtColours.Mint)).Outline(0.12f, ArtColours.EdgeOf(ArtColours.Mint));
        return d;
    }

    private static VectorDrawing MakeBridge(Vector2 size)
    {
        var d = new VectorDrawing("balance bridge", size.X, size.Y);
        d.RoundedRect(Vector2.Zero, size, size.Y * 0.4f, Fill.Linear(new(0f, size.Y), Vector2.Zero, Wood.Lighter(0.25f), Wood.Darker(0.08f)))
            .Outline(0.08f, ArtColours.EdgeOf(Wood));
        // Plank seams at each quarter. The 0.1 margin keeps rounding in the sum from adding a seam
        // on the right end: a width of 8 gives 2, 4 and 6, and 8 fails the test against 7.9.
        for (var x = size.X / 4f; x < size.X - 0.1f; x += size.X / 4f)
            d.Line(new(x, size.Y * 0.2f), new(x, size.Y * 0.8f), 0.05f, ArtColours.EdgeOf(Wood).WithAlpha(0.6f));
        // The shine starts one corner radius in from the left, where the rounded end gives way to
        // the straight edge.
        d.Line(new(size.Y * 0.4f, size.Y * 0.72f), new(size.X * 0.45f, size.Y * 0.72f), 0.05f, Color.White.WithAlpha(0.6f));
        return d;
    }

    private static VectorDrawing MakeBall(float radius)
    {
        var d = new VectorDrawing("balance ball", radius * 2f, radius * 2f);
        var c = new Vector2(radius);
        // The circle stops at 96% of the radius to leave room for the outline inside the square
        // picture. The gradient's centre is moved up and left, to the same side as the small
        // highlight, so the light seems to come from one direction.
        d.Circle(c, radius * 0.96f, Fill.Radial(c + new Vector2(-0.3f, 0.3f) * radius, radius * 1.4f, BallPink.Lighter(0.5f), BallPink)).Outline(0.08f, ArtColours.EdgeOf(BallPink));
        d.Star(c, 5, radius * 0.45f, radius * 0.2f, Fill.Solid(ArtColours.Butter)).Outline(0.04f, ArtColours.GoldDeep);
        d.Circle(c + new Vector2(-0.45f, 0.45f) * radius, radius * 0.14f, Fill.Solid(Color.White.WithAlpha(0.8f)));
        return d;
    }

    /// <summary>
    /// Draws a rounded zone in the given colour, with the goal's flag when the argument is true and
    /// the pit's stars when it is false.
    /// </summary>
    private static VectorDrawing MakeZone(string name, Vector2 size, Color colour, bool flag)
    {
        var d = new VectorDrawing(name, size.X, size.Y);
        // The fill is 35% opaque at the top and solid at the bottom, so the backdrop shows through
        // the upper part.
        d.RoundedRect(Vector2.Zero, size, 0.25f, Fill.Linear(new(0f, size.Y), Vector2.Zero, colour.WithAlpha(0.35f), colour)).Outline(0.1f, ArtColours.EdgeOf(colour));
        if (flag)
        {
            var pole = new Vector2(size.X * 0.5f, size.Y * 0.35f);
            d.Line(pole, pole + new Vector2(0f, size.Y * 0.55f), 0.08f, ArtColours.Ink);
            d.Polygon([pole + new Vector2(0f, size.Y * 0.9f), pole + new Vector2(size.X * 0.4f, size.Y * 0.78f), pole + new Vector2(0f, size.Y * 0.66f)], Fill.Solid(ArtColours.Candy))
                .Outline(0.05f, ArtColours.EdgeOf(ArtColours.Candy));
        }
        else
        {
            // Stars at 25%, 50% and 75% of the width. Their radii are fixed, so a narrow zone
            // brings them closer together.
            for (var i = 0; i < 3; i++)
                d.Star(new(size.X * (0.25f + 0.25f * i), size.Y * 0.5f), 4, 0.18f, 0.07f, Fill.Solid(Color.White.WithAlpha(0.5f)));
        }
        return d;
    }
}
