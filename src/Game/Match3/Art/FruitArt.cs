/*
 * Draws six fruit characters and offers them as portrait sprites in tile-kind order. Each fruit
 * method builds a body outline, paints it on a ToyCanvas and ends in Finish, which adds the face
 * and returns the look; CreatureArt.Portrait then turns the looks into sprites. The work happens
 * once, when Sprites is first read, and later reads share the same array. Coordinates run from 0
 * to 2.4 with the middle at 1.2, and parts painted later lie over earlier ones.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Match;

/// <summary>
/// The board's fruit, one per tile kind, each a toy with a face. Told apart by outline as well as colour, so a
/// player who cannot tell red from green still reads the board. Sprites are 2.4 x 2.4 units, centred.
/// </summary>
internal static class FruitArt
{
    /// <summary>
    /// Shared by the six canvases; the outlines below are written for this size, so changing it
    /// alone would leave them off centre.
    /// </summary>
    private static readonly Vector2 Frame = new(2.4f);
    private static readonly Color Leaf = Color.Hex("#6fcf4f");
    private static readonly Color Stem = Color.Hex("#8a5a32");

    /// <summary>
    /// The position in this array is the tile kind, so swapping two entries swaps their pictures on
    /// the board.
    /// </summary>
    private static readonly Lazy<Sprite[]> all = new(() => [.. new[] { Apple(), Lemon(), Grapes(), Pear(), Berry(), StarFruit() }.Select(CreatureArt.Portrait)]);

    /// <summary>In kind order: apple, lemon, grapes, pear, strawberry, star fruit.</summary>
    public static IReadOnlyList<Sprite> Sprites => all.Value;

    private static CreatureLook Apple()
    {
        // An ellipse traced in 64 steps of 5.625 degrees, pulled in wherever dip falls below 1.
        var body = Enumerable.Range(0, 64).Select(i =>
        {
            var a = MathF.Tau * i / 64f;
            // A dip at the top where the stalk sits and a slight one at the bottom.
            var dip = 1f - 0.16f * MathF.Exp(-MathF.Pow((a - MathF.PI / 2f) * 2.6f, 2)) - 0.05f * MathF.Exp(-MathF.Pow((a - 1.5f * MathF.PI) * 3f, 2));
            // At the top (i = 16) dip is 0.84, so y is 1.12 + 0.88 * 0.84, about 1.86 instead of
            // 2.00. At the bottom (i = 48) it is 0.95, giving about 0.28. At the sides both dips
            // have faded to almost nothing, so the width stays full.
            return new Vector2(1.2f, 1.12f) + new Vector2(0.92f * MathF.Cos(a), 0.88f * MathF.Sin(a)) * dip;
        }).ToArray();
        var c = new ToyCanvas("Apple", Color.Hex("#ff4f5e"), body, Frame, edge: Color.Hex("#b5263a"));
        // Drawn before the body, which then covers the stalk's foot: it starts at 1.7, below the
        // dip's edge at 1.86.
        c.Tube([new(1.2f, 1.7f), new(1.24f, 2.0f), new(1.32f, 2.16f)], 0.1f, Stem);
        c.BodyFill();
        c.Seal(-0.5f, 0.4f);
        c.Part(Shapes.Ellipse(new(1.56f, 2.02f), 0.3f, 0.13f, 24, 25f), Leaf);
        return Finish(c, new(0.9f, 1.16f), new(1.5f, 1.16f), 0.46f, MouthKind.Smile);
    }

    private static CreatureLook Lemon()
    {
        // Pointed at both ends, lying a little tilted.
        var body = Shapes.Rotate(Shapes.SmoothPoints([new(0.14f, 1.2f), new(0.5f, 1.74f), new(1.2f, 1.94f), new(1.9f, 1.74f), new(2.26f, 1.2f), new(1.9f, 0.66f), new(1.2f, 0.46f), new(0.5f, 0.66f)]), new(1.2f, 1.2f), 12f);
        var c = new ToyCanvas("Lemon", Color.Hex("#ffd93d"), body, Frame, edge: Color.Hex("#c99a12"));
        c.BodyFill();
        foreach (var at in new[] { new Vector2(0.7f, 0.9f), new Vector2(1.7f, 1.5f), new Vector2(1.5f, 0.8f) })
            c.Pattern(Shapes.Circle(at, 0.04f, 10), Color.Hex("#f0c22c"));
        c.Seal(-0.45f, 0.45f);
        // The right eye sits 0.08 higher than the left, so the face leans along with the tilted
        // body.
        return Finish(c, new(0.92f, 1.2f), new(1.5f, 1.28f), 0.42f, MouthKind.Cat);
    }

    private static CreatureLook Grapes()
    {
        // The silhouette is the bunch's outline; the berries are drawn over it.
        Vector2[] berries = [new(0.72f, 1.66f), new(1.2f, 1.72f), new(1.68f, 1.66f), new(0.92f, 1.2f), new(1.48f, 1.2f), new(1.2f, 0.72f)];
        // Fitted to berries of radius 0.42: the top one reaches 1.72 + 0.42 = 2.14, the lowest
        // 0.72 - 0.42 = 0.3 and the left one 0.72 - 0.42 = 0.3, matching the outline's extremes.
        // Move a berry and this must move too.
        var outline = Shapes.SmoothPoints([new(0.3f, 1.72f), new(0.6f, 2.08f), new(1.2f, 2.14f), new(1.8f, 2.08f), new(2.1f, 1.72f), new(1.86f, 1.14f), new(1.5f, 0.58f), new(1.2f, 0.3f), new(0.9f, 0.58f), new(0.54f, 1.14f)]);
        var purple = Color.Hex("#9b6bdf");
        var c = new ToyCanvas("Grapes", purple, outline, Frame, edge: Color.Hex("#5f3aa6"));
        // Slightly darker than the berries, so the gaps between them read as shade.
        c.BodyFill(Fill.Solid(purple.Darker(0.1f)));
        // Neighbours in the top row are 0.48 apart but 0.84 wide, so they overlap; list order puts
        // the lower rows in front.
        foreach (var at in berries)
            c.Drawing.Circle(at, 0.42f, Fill.Radial(at + new Vector2(-0.12f, 0.14f), 0.5f, purple.Lighter(0.35f), purple)).Outline(ToyCanvas.Line * 0.8f, ArtColours.EdgeOf(purple));
        // Unlike the apple's, this stalk comes after the fruit and lies in front of the berries.
        c.Tube([new(1.2f, 2.06f), new(1.22f, 2.3f)], 0.1f, Stem);
        c.Part(Shapes.Ellipse(new(1.5f, 2.22f), 0.26f, 0.11f, 24, 15f), Leaf);
        return Finish(c, new(0.92f, 1.34f), new(1.48f, 1.34f), 0.4f, MouthKind.Open);
    }

    private static CreatureLook Pear()
    {
        var body = Shapes.SmoothPoints([new(1.2f, 0.2f), new(1.84f, 0.42f), new(2.02f, 0.98f), new(1.7f, 1.48f), new(1.5f, 1.96f), new(1.2f, 2.1f), new(0.9f, 1.96f), new(0.7f, 1.48f), new(0.38f, 0.98f), new(0.56f, 0.42f)]);
        var c = new ToyCanvas("Pear", Color.Hex("#9fdc5a"), body, Frame, edge: Color.Hex("#5e9c2a"));
        // Starts at 2.02, under the body's top at 2.1, so the fill drawn next hides the join.
        c.Tube([new(1.2f, 2.02f), new(1.16f, 2.24f), new(1.06f, 2.34f)], 0.09f, Stem);
        c.BodyFill();
        c.Seal(-0.4f, 0.1f);
        // The eyes are level with the widest part of the pear, 0.38 to 2.02 at height 0.98, where
        // the face has room.
        return Finish(c, new(0.94f, 0.98f), new(1.46f, 0.98f), 0.42f, MouthKind.Smile);
    }

    private static CreatureLook Berry()
    {
        // A rounded heart pointing down, with seeds and a crown of leaves.
        var body = Shapes.SmoothPoints([new(1.2f, 0.2f), new(1.76f, 0.7f), new(2.1f, 1.34f), new(1.98f, 1.84f), new(1.56f, 1.96f), new(1.2f, 1.86f), new(0.84f, 1.96f), new(0.42f, 1.84f), new(0.3f, 1.34f), new(0.64f, 0.7f)]);
        var c = new ToyCanvas("Strawberry", Color.Hex("#ff6fa0"), body, Frame, edge: Color.Hex("#c23a6c"));
        c.BodyFill();
        foreach (var at in new[] { new Vector2(0.66f, 1.5f), new Vector2(1.74f, 1.5f), new Vector2(0.78f, 0.98f), new Vector2(1.62f, 0.98f), new Vector2(1.2f, 0.66f), new Vector2(1.0f, 0.5f), new Vector2(1.4f, 0.5f) })
            c.Pattern(Shapes.Ellipse(at, 0.05f, 0.08f, 12), Color.Hex("#fff2a8"));
        c.Seal(-0.5f, 0.45f);
        // The crown goes on after the body and seeds, centred just above the notch at 1.86 so that
        // it covers it; smoothing is off to keep the leaf tips sharp.
        c.Part(Shapes.Star(new(1.2f, 1.94f), 0.44f, 5, 0.4f, 180f), Leaf, smooth: false);
        return Finish(c, new(0.92f, 1.34f), new(1.48f, 1.34f), 0.42f, MouthKind.Smile);
    }

    private static CreatureLook StarFruit()
    {
        // Smoothing rounds the star's corners into a soft toy shape. A radius of 1.08 around (1.2,
        // 1.16) keeps it at least 0.08 inside the frame.
        var c = new ToyCanvas("StarFruit", Color.Hex("#ffa43d"), Shapes.SmoothPoints(Shapes.Star(new(1.2f, 1.16f), 1.08f, 5, 0.62f), 4), Frame, edge: Color.Hex("#c46a12"));
        c.BodyFill();
        c.Seal(-0.35f, 0.3f);
        return Finish(c, new(0.94f, 1.2f), new(1.46f, 1.2f), 0.4f, MouthKind.Open);
    }

    /// <summary>
    /// The last step for a fruit, so the face lies over its patterns and leaves. Face and Look get
    /// the same eye positions and size; give them different ones and the look would no longer
    /// describe the eyes that were drawn.
    /// </summary>
    private static CreatureLook Finish(ToyCanvas c, Vector2 eyeLeft, Vector2 eyeRight, float eyeSize, MouthKind mouth)
    {
        c.Face(eyeLeft, eyeRight, eyeSize, mouth);
        return c.Look(eyeLeft, eyeRight, eyeSize);
    }
}
