/*
 * Draws the button art that UiArt turns into cached sprites. Chunky and Round both paint a dark
 * base, then a gradient face over it, then a pale highlight, so the strip of base left uncovered
 * reads as the button's thickness. Y runs upward, and no state is kept between calls.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>Chunky buttons with a darker bottom edge that shrinks when pressed, in canvas units.</summary>
internal static class UiButtons
{
    public const float Width = 360f;
    public const float Height = 160f;
    public const float RoundSize = 150f;
    public const float RoundHeight = 160f;
    private const float Edge = 20f;
    private const float PressedEdge = 8f;
    private const float Line = 7f;

    public static Color ColourOf(ButtonColour colour) => colour switch
    {
        ButtonColour.Green => Color.Hex("#6bd46b"),
        ButtonColour.Blue => Color.Hex("#5ab8f5"),
        ButtonColour.Orange => Color.Hex("#ffa53d"),
        ButtonColour.Pink => Color.Hex("#ff7eb6"),
        _ => Color.Hex("#b8bccb"),
    };

    public static VectorDrawing Chunky(ButtonColour colour, bool pressed)
    {
        var d = new VectorDrawing($"ui button {colour.ToString().ToLowerInvariant()}{(pressed ? " pressed" : "")}", Width, Height);
        var c = ColourOf(colour);
        var edge = pressed ? PressedEdge : Edge;
        // The raised edge is used here even when pressed, so the face keeps its 133 units and only
        // moves: its bottom goes from 23.5 to 11.5 and its top from 156.5 to 144.5.
        var faceHeight = Height - Edge - Line;
        var faceBottom = Line / 2f + edge;
        d.RoundedRect(new(Line / 2f, Line / 2f), new(Width - Line, faceHeight + edge), 46f, Fill.Solid(c.Darker(0.3f))).Outline(Line, ArtColours.EdgeOf(c));
        d.RoundedRect(new(Line / 2f, faceBottom), new(Width - Line, faceHeight), 46f, Fill.Linear(new(0, faceBottom + faceHeight), new(0, faceBottom), c.Lighter(0.28f), c)).Outline(Line, ArtColours.EdgeOf(c));
        d.RoundedRect(new(40f, faceBottom + faceHeight - 38f), new(Width - 80f, 18f), 9f, Fill.Solid(Color.White.WithAlpha(0.45f)));
        return d;
    }

    public static VectorDrawing Round(string name, Color colour, Action<VectorDrawing, Vector2> icon)
    {
        var d = new VectorDrawing(name, RoundSize, RoundHeight);
        var r = RoundSize / 2f - Line;
        // With r = 68 the centre is (75, 91.5). The base disc lies 16 units lower, and the icon
        // callback runs last with this centre, so the symbol lands on top of the face.
        var face = new Vector2(RoundSize / 2f, Line / 2f + Edge + r);
        d.Circle(face - new Vector2(0f, Edge - 4f), r, Fill.Solid(colour.Darker(0.3f))).Outline(Line, ArtColours.EdgeOf(colour));
        d.Circle(face, r, Fill.Linear(face + new Vector2(0, r), face - new Vector2(0, r), colour.Lighter(0.28f), colour)).Outline(Line, ArtColours.EdgeOf(colour));
        d.Polygon(Shapes.Ellipse(face + new Vector2(-r * 0.36f, r * 0.5f), r * 0.3f, r * 0.12f, 20, 30f), Fill.Solid(Color.White.WithAlpha(0.45f)));
        icon(d, face);
        return d;
    }

    /// <summary>A white symbol with a soft dark rim: a stroke drawn twice.</summary>
    public static void Mark(VectorDrawing d, VectorPath path, float width, Color rim)
    {
        // The rim must come first; 5 units of it show on each side of the white stroke.
        d.Path(path, width + 10f, rim);
        d.Path(path, width, Color.White);
    }
}
