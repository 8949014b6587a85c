/*
 * Draws the fixed pictures of the claw-match machine as vector sprites, in world units measured up
 * from the lower left corner of each drawing. Cabinet pictures are requested from SpriteCache by
 * key, with a function that makes the drawing, while the spacing arrows are painted onto a round
 * button from ControlArt. ClawMatchTemplate places the cabinet pictures and takes its wall and
 * floor widths from GlassWidth, so the glass opening drawn here and the colliders there have to
 * agree.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.ClawMatch.Builders;

/// <summary>The claw-match cabinet, mint where the claw machine is pink: frame, back, floor, rail and the exit box.</summary>
internal static class CabinetArt
{
    public const float GlassWidth = 15.6f;
    /// <summary>
    /// The template's FloorTop and Ceiling are separate numbers that lie exactly this far apart
    /// (-6.8 and 9.4), so change all three together.
    /// </summary>
    public const float GlassHeight = 16.2f;
    private const float Side = 0.2f;
    private const float Deck = 4.6f;
    private const float Top = 1.2f;
    private static readonly Color Body = ArtColours.Mint;
    private static readonly Color Edge = Color.Hex("#3fae8a");

    public static Sprite Frame => SpriteCache.Get("match frame", () =>
    {
        var w = GlassWidth + 2 * Side;
        var h = GlassHeight + Deck + Top;
        // The pivot sits at the middle of the glass, not of the whole picture: (4.6 + 8.1) / 22 is
        // about 0.58 of the height. Placing the frame at the glass centre therefore lines the
        // opening up with the play area, whatever the deck and top measure.
        var d = new VectorDrawing("match frame", w, h).WithPivot(new Vector2(0.5f, (Deck + GlassHeight / 2f) / h));
        var body = Shapes.AddRoundedRect(new VectorPath(), Vector2.Zero, new(w, h), 0.6f);
        // This second rectangle joins the same path, and the even-odd fill turns it into a hole
        // through which the charms and claws show.
        Shapes.AddRoundedRect(body, new(Side, Deck), new(GlassWidth, GlassHeight), 0.4f);
        d.Path(body, Fill.Linear(new(0, h), Vector2.Zero, Body.Lighter(0.3f), Body), FillRule.EvenOdd).Outline(0.14f, Edge);
        d.Path(Shapes.AddRoundedRect(new VectorPath(), new(Side - 0.1f, Deck - 0.1f), new(GlassWidth + 0.2f, GlassHeight + 0.2f), 0.5f), 0.16f, Edge);
        var panel = new Vector2(0.5f, 0.4f);
        // The control panel is 15 by 3.6 units and ends at y = 4, leaving 0.6 of the mint body
        // below the glass.
        d.RoundedRect(panel, new(w - 1f, Deck - 1f), 0.6f, Fill.Linear(panel + new Vector2(0, Deck), panel, ArtColours.Cream, Body.Lighter(0.5f))).Outline(0.1f, Edge);
        return new Sprite(d);
    });

    public static Sprite Back => SpriteCache.Get("match back", () =>
    {
        var d = new VectorDrawing("match back", GlassWidth, GlassHeight);
        d.RoundedRect(Vector2.Zero, new(GlassWidth, GlassHeight), 0.4f, Fill.Linear(new(0, GlassHeight), Vector2.Zero, Color.Hex("#e3f7ff"), Color.Hex("#e9e0ff")));
        var star = Fill.Solid(Color.White.WithAlpha(0.45f));
        // Odd rows shift right by 1.1, about half the 2.25 column step, which staggers the stars.
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 7; col++)
                d.Star(new Vector2(1.1f + col * 2.25f + row % 2 * 1.1f, 1f + row * 2.05f), 4, 0.22f, 0.08f, star);
        return new Sprite(d);
    });

    /// <summary>
    /// The width is part of the key, so each width gets its own entry. The pivot is on the top
    /// edge, so the position given to the floor is the surface charms rest on.
    /// </summary>
    public static Sprite Floor(float width) => SpriteCache.Get("match floor " + width, () =>
    {
        var d = new VectorDrawing("match floor", width, 1f).WithPivot(new Vector2(0.5f, 1f));
        d.RoundedRect(Vector2.Zero, new(width, 1f), 0.2f, Fill.Linear(new(0, 1f), Vector2.Zero, Color.Hex("#bfe9d9"), Color.Hex("#8fd3b9"))).Outline(0.08f, Edge);
        return new Sprite(d);
    });

    public static Sprite Rail => SpriteCache.Get("match rail", () =>
    {
        var d = new VectorDrawing("match rail", GlassWidth, 0.5f);
        d.RoundedRect(Vector2.Zero, new(GlassWidth, 0.5f), 0.25f, Fill.Linear(new(0, 0.5f), Vector2.Zero, Color.Hex("#e8eef5"), Color.Hex("#a9b4c6"))).Outline(0.06f, Color.Hex("#7d8aa3"));
        return new Sprite(d);
    });

    /// <summary>The exit: an open box with an arrow, its opening at the top.</summary>
    public static Sprite ExitBox(Vector2 size) => SpriteCache.Get("match exit", () =>
    {
        var d = new VectorDrawing("match exit", size.X, size.Y);
        d.RoundedRect(Vector2.Zero, size, 0.25f, Fill.Linear(new(0, size.Y), Vector2.Zero, Color.Hex("#ffd88a"), Color.Hex("#ffb04a"))).Outline(0.1f, Color.Hex("#c97a1c"));
        var c = size / 2f;
        d.Polygon([c + new Vector2(-0.18f, 0.5f), c + new Vector2(0.18f, 0.5f), c + new Vector2(0.18f, 0f), c + new Vector2(0.45f, 0f),
            c + new Vector2(0f, -0.5f), c + new Vector2(-0.45f, 0f), c + new Vector2(-0.18f, 0f)], Fill.Solid(Color.White)).Outline(0.06f, Color.Hex("#c97a1c"));
        return new Sprite(d);
    });

    /// <summary>The burst shown where a matched pair was.</summary>
    public static Sprite MatchBurst => SpriteCache.Get("match burst", () =>
    {
        var d = new VectorDrawing("match burst", 2.4f, 2.4f);
        var c = new Vector2(1.2f);
        d.Star(c, 8, 1.15f, 0.55f, Fill.Radial(c, 1.15f, Color.Hex("#fff6c4"), ArtColours.Gold.WithAlpha(0.7f)));
        ArtMarks.Sparkle(d, c + new Vector2(0.6f, 0.6f), 0.3f);
        ArtMarks.Sparkle(d, c + new Vector2(-0.7f, -0.4f), 0.22f);
        return new Sprite(d);
    });

    /// <summary>Spacing buttons: arrows apart or together.</summary>
    public static Sprite Spacing(bool apart) => Claw.Builders.ControlArt.RoundButton(apart ? "spacing apart" : "spacing together", ArtColours.Lavender, (d, c) =>
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // The tip lies farther out than the base when apart (0.34 against 0.1) and nearer the
            // middle when together (0.06 against 0.32). That alone turns the arrows, and s mirrors
            // them.
            var tip = c + new Vector2(s * (apart ? 0.34f : 0.06f), 0f);
            var back = c + new Vector2(s * (apart ? 0.1f : 0.32f), 0f);
            d.Polygon([tip, back + new Vector2(0f, 0.2f), back - new Vector2(0f, 0.2f)], Fill.Solid(Color.White)).Outline(0.04f, ArtColours.Ink.WithAlpha(0.4f));
        }
    });
}
