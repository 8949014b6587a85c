/*
 * Draws the house, a mat and the decorations as vector shapes and hands them out as sprites
 * through SpriteCache. Each getter gives the cache a text key and a builder that does the drawing.
 * For a decoration, the kind picks a drawing method from Kinds and the colour picks an entry of
 * PieceColours. In all drawings y grows upwards from the bottom edge, and later shapes cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.House.Builders;

/// <summary>The house picture and its decorations, in world units; each sprite is made once.</summary>
internal static class HouseArt
{
    /// <summary>
    /// The ornament methods use fixed coordinates centred near 0.55, half of this size, so a change
    /// here alone resizes the canvas but not the shapes on it.
    /// </summary>
    public const float PieceSize = 1.1f;

    private static readonly Color Wall = Color.Hex("#ffe9d2");
    private static readonly Color Roof = Color.Hex("#ff8f7a");
    private static readonly Color Wood = Color.Hex("#c98a5a");

    /// <summary>The candy colours the decorations take turns in.</summary>
    public static readonly Color[] PieceColours =
        [ArtColours.Candy, ArtColours.Mint, ArtColours.Butter, ArtColours.Sky, ArtColours.Lavender, Color.Hex("#ffb37a"), Color.Hex("#9be07a")];

    public static int KindCount => Kinds.Length;

    /// <summary>
    /// The position in this array is the kind number, from 0 for Pot to 7 for Heart. Adding at the
    /// end keeps the existing numbers; inserting or reordering changes which ornament a number
    /// draws.
    /// </summary>
    private static readonly Action<VectorDrawing, Color>[] Kinds = [Pot, Frame, Lamp, Cushion, Clock, Vase, Star, Heart];

    /// <summary>A cut-away house on a lawn: the rooms behind its decorations, the roof with the attic, the sky around it.</summary>
    public static Sprite House => SpriteCache.Get("house picture", () =>
    {
        var d = new VectorDrawing("house picture", 12f, 13.4f);
        d.RoundedRect(new Vector2(0f, 0f), new Vector2(12f, 1.6f), 0.6f, Fill.Solid(Color.Hex("#9be07a"))).Outline(0.12f, ArtColours.EdgeOf(Color.Hex("#9be07a")));
        // The walls span y 1.2 to 8.8, starting 0.4 below the lawn's top at 1.6, so no gap shows
        // between house and grass.
        d.RoundedRect(new Vector2(0.7f, 1.2f), new Vector2(10.6f, 7.6f), 0.3f, Fill.Linear(new Vector2(0f, 8.8f), new Vector2(0f, 1.2f), Wall, Wall.Darker(0.06f))).Outline(0.18f, ArtColours.EdgeOf(Wall));
        // The floor between the storeys spans y 4.85 to 5.15, around the middle of the walls at 5.
        d.RoundedRect(new Vector2(0.7f, 4.85f), new Vector2(10.6f, 0.3f), 0.1f, Fill.Solid(Wood)).Outline(0.08f, ArtColours.EdgeOf(Wood));
        // The eaves reach 0.6 past the walls on both sides, and the roof's base at 8.6 covers the
        // walls' top edge at 8.8.
        d.Polygon([new Vector2(0.1f, 8.6f), new Vector2(6f, 13.2f), new Vector2(11.9f, 8.6f)], Fill.Linear(new Vector2(0f, 13.2f), new Vector2(0f, 8.6f), Roof.Lighter(0.2f), Roof)).Outline(0.2f, ArtColours.EdgeOf(Roof));
        d.Polygon([new Vector2(2.6f, 9.1f), new Vector2(6f, 11.9f), new Vector2(9.4f, 9.1f)], Fill.Solid(Wall.Darker(0.08f))).Outline(0.1f, ArtColours.EdgeOf(Roof));
        // The pivot is the middle of the bottom edge, so placing the sprite sets where the lawn's
        // base stands.
        return new Sprite(d.WithPivot(new Vector2(0.5f, 0f)));
    });

    /// <summary>A faint round mat marking where bought pieces wait.</summary>
    public static Sprite WaitingMat => SpriteCache.Get("house waiting mat", () =>
    {
        var d = new VectorDrawing("house waiting mat", 1.8f, 0.7f);
        d.Ellipse(new Vector2(0.9f, 0.35f), 0.85f, 0.3f, Fill.Solid(Color.White.WithAlpha(0.55f))).Outline(0.06f, Color.Hex("#6fb35a"));
        return new Sprite(d);
    });

    /// <summary>One decoration: a kind of ornament in one of the candy colours.</summary>
    public static Sprite Piece(int kind, int colour) => SpriteCache.Get($"house piece {kind} {colour}", () =>
    {
        // The name carries both numbers, as the cache key does, so each pair gets its own sprite:
        // kind 2 with colour 1 is "house piece 2 1". An index outside its array throws on the next
        // line.
        var d = new VectorDrawing($"house piece {kind} {colour}", PieceSize, PieceSize);
        Kinds[kind](d, PieceColours[colour]);
        return new Sprite(d);
    });

    private static void Pot(VectorDrawing d, Color c)
    {
        d.Circle(new Vector2(0.4f, 0.78f), 0.2f, Fill.Solid(c)).Outline(0.05f, ArtColours.EdgeOf(c));
        d.Circle(new Vector2(0.7f, 0.82f), 0.2f, Fill.Solid(c.Lighter(0.2f))).Outline(0.05f, ArtColours.EdgeOf(c));
        d.Line(new Vector2(0.55f, 0.6f), new Vector2(0.55f, 0.4f), 0.07f, Color.Hex("#6fb35a"));
        // Drawn last so that the pot's rim at 0.45 hides the stem's lower end at 0.4.
        d.Polygon([new Vector2(0.28f, 0.45f), new Vector2(0.82f, 0.45f), new Vector2(0.72f, 0.08f), new Vector2(0.38f, 0.08f)], Fill.Solid(Color.Hex("#e0865a"))).Outline(0.05f, ArtColours.EdgeOf(Color.Hex("#e0865a")));
    }

    private static void Frame(VectorDrawing d, Color c)
    {
        d.RoundedRect(new Vector2(0.12f, 0.18f), new Vector2(0.86f, 0.74f), 0.08f, Fill.Solid(Wood)).Outline(0.05f, ArtColours.EdgeOf(Wood));
        // The picture sits 0.1 inside the wood on all four sides, which leaves the visible frame.
        d.RoundedRect(new Vector2(0.22f, 0.28f), new Vector2(0.66f, 0.54f), 0.05f, Fill.Linear(new Vector2(0f, 0.82f), new Vector2(0f, 0.28f), c.Lighter(0.4f), c));
        d.Circle(new Vector2(0.72f, 0.68f), 0.08f, Fill.Solid(ArtColours.GoldLight));
    }

    private static void Lamp(VectorDrawing d, Color c)
    {
        d.Polygon([new Vector2(0.3f, 0.6f), new Vector2(0.8f, 0.6f), new Vector2(0.68f, 0.98f), new Vector2(0.42f, 0.98f)], Fill.Solid(c)).Outline(0.05f, ArtColours.EdgeOf(c));
        d.Line(new Vector2(0.55f, 0.6f), new Vector2(0.55f, 0.18f), 0.07f, Wood);
        // The base reaches up to 0.2 and covers the pole's end at 0.18.
        d.RoundedRect(new Vector2(0.33f, 0.08f), new Vector2(0.44f, 0.12f), 0.05f, Fill.Solid(Wood)).Outline(0.04f, ArtColours.EdgeOf(Wood));
    }

    private static void Cushion(VectorDrawing d, Color c)
    {
        d.RoundedRect(new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.6f), 0.25f, Fill.Linear(new Vector2(0f, 0.85f), new Vector2(0f, 0.25f), c.Lighter(0.25f), c)).Outline(0.06f, ArtColours.EdgeOf(c));
        d.Circle(new Vector2(0.55f, 0.55f), 0.07f, Fill.Solid(ArtColours.EdgeOf(c)));
    }

    private static void Clock(VectorDrawing d, Color c)
    {
        d.Circle(new Vector2(0.55f, 0.55f), 0.42f, Fill.Solid(c)).Outline(0.06f, ArtColours.EdgeOf(c));
        // A face of radius 0.32 on a disc of 0.42 leaves a coloured rim 0.1 wide; the hands, at
        // most 0.23 long, stay inside the face.
        d.Circle(new Vector2(0.55f, 0.55f), 0.32f, Fill.Solid(ArtColours.Cream));
        d.Line(new Vector2(0.55f, 0.55f), new Vector2(0.55f, 0.78f), 0.05f, ArtColours.Ink);
        d.Line(new Vector2(0.55f, 0.55f), new Vector2(0.72f, 0.5f), 0.05f, ArtColours.Ink);
    }

    private static void Vase(VectorDrawing d, Color c)
    {
        d.Path(Shapes.Smooth([new Vector2(0.42f, 0.95f), new Vector2(0.3f, 0.55f), new Vector2(0.38f, 0.1f), new Vector2(0.72f, 0.1f), new Vector2(0.8f, 0.55f), new Vector2(0.68f, 0.95f)]), Fill.Solid(c)).Outline(0.06f, ArtColours.EdgeOf(c));
        ArtMarks.Streak(d, new Vector2(0.45f, 0.55f), 0.3f, 0.06f, 80f, 0.6f);
    }

    private static void Star(VectorDrawing d, Color c) =>
        d.Polygon(Shapes.Star(new Vector2(0.55f, 0.55f), 0.46f, 5, 0.5f), Fill.Solid(c)).Outline(0.06f, ArtColours.EdgeOf(c));

    private static void Heart(VectorDrawing d, Color c) =>
        d.Path(Shapes.Smooth([new Vector2(0.55f, 0.12f), new Vector2(0.15f, 0.55f), new Vector2(0.3f, 0.92f), new Vector2(0.55f, 0.75f), new Vector2(0.8f, 0.92f), new Vector2(0.95f, 0.55f)]), Fill.Solid(c)).Outline(0.06f, ArtColours.EdgeOf(c));
}
