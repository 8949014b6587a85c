/*
 * Builds the skin's sprites once, when the class is first used, as vector drawings stacked from
 * back to front. Three shape builders cover buttons, panels and arrows, and derive their rims and
 * highlights from one face colour through the shade helpers at the end. Button and panel sprites
 * carry slice borders, so they can stretch without distorting their corners; the arrows have none.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace BrickBreaker;

/// <summary>The skin's pictures in screen pixels: chunky rounded buttons, soft panels, pads and page arrows.</summary>
public static class SkinArt
{
    private static readonly Color ButtonFace = new(0.55f, 0.78f, 0.98f);
    private static readonly Color PanelFace = new(1f, 0.96f, 0.82f);
    private static readonly Color ArrowFace = new(1f, 0.86f, 0.45f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// Static fields initialise in textual order, so the colours above must stay above the sprites;
    /// moved below, they would still hold default values when the drawings are made.
    /// </summary>
    public static readonly Sprite Button = Chunky("skin button", ButtonFace, pressed: false);
    public static readonly Sprite ButtonPressed = Chunky("skin button pressed", ButtonFace, pressed: true);
    public static readonly Sprite Panel = Soft("skin panel", PanelFace, 1f);
    /// <summary>
    /// The alpha goes to all three stacked layers, so with ordinary blending the centre ends near 1
    /// - 0.7³ = 0.66, not 0.3.
    /// </summary>
    public static readonly Sprite Pad = Soft("skin pad", new Color(1f, 1f, 1f), 0.3f);
    public static readonly Sprite PageBack = Arrow("skin page back", pointsRight: false);
    public static readonly Sprite PageNext = Arrow("skin page next", pointsRight: true);

    /// <summary>A 120 x 60 button with a darker bottom edge that shrinks when pressed; 9-slice 24.</summary>
    private static Sprite Chunky(string name, Color face, bool pressed)
    {
        // The face keeps its height of 49 either way: it spans 8 to 57 at rest and 3 to 52
        // pressed, so it sinks 5 while the total height drops from 60 to 55.
        var edge = pressed ? 3f : 8f;
        return new Sprite(new VectorDrawing(name, 120, 60)
            .RoundedRect(Vector2.Zero, new Vector2(120, 60 - (8 - edge)), 20, Fill.Solid(Darker(face)))
            .RoundedRect(new Vector2(3, edge), new Vector2(114, 54 - (8 - edge) - edge + 3), 18, Fill.Linear(new Vector2(0, 60), new Vector2(0, 0), Lighter(face), face))
            .RoundedRect(new Vector2(14, 40 - (8 - edge)), new Vector2(92, 8), 4, Fill.Solid(Shine)), SliceBorders.All(24));
    }

    /// <summary>A 90 x 90 rounded panel with a light inner border; 9-slice 28.</summary>
    private static Sprite Soft(string name, Color face, float alpha) => new(new VectorDrawing(name, 90, 90)
        .RoundedRect(Vector2.Zero, new Vector2(90, 90), 22, Fill.Solid(WithAlpha(Darker(face), alpha)))
        .RoundedRect(new Vector2(4, 4), new Vector2(82, 82), 19, Fill.Solid(WithAlpha(Lighter(face), alpha)))
        .RoundedRect(new Vector2(8, 8), new Vector2(74, 74), 16, Fill.Solid(WithAlpha(face, alpha))), SliceBorders.All(28));

    /// <summary>A round yellow button with a white arrow.</summary>
    private static Sprite Arrow(string name, bool pointsRight)
    {
        // The two directions mirror about x = 50: 68 becomes 32 and 38 becomes 62.
        var tip = pointsRight ? 68f : 32f;
        var back = pointsRight ? 38f : 62f;
        // The left arrow lists its corners in reverse so that both triangles wind the same way
        // after mirroring.
        return new Sprite(new VectorDrawing(name, 100, 100)
            .Circle(new Vector2(50, 50), 48, Fill.Solid(Darker(ArrowFace)))
            .Circle(new Vector2(50, 53), 42, Fill.Solid(ArrowFace))
            .Polygon(pointsRight ? [new(back, 30), new(tip, 52), new(back, 74)] : [new(back, 74), new(tip, 52), new(back, 30)],
                Fill.Solid(Color.White)));
    }

    private static Color Darker(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.8f, c.A);

    /// <summary>
    /// Moves each channel halfway to white, so 0.55 gives 0.775 and a channel within 0 to 1 stays
    /// there.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1 - c.R) * 0.5f, c.G + (1 - c.G) * 0.5f, c.B + (1 - c.B) * 0.5f, c.A);

    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);
}
