using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite's texture on a quad.</summary>
    Sprite,
    /// <summary>A solid colour quad (UI images without a sprite, plain rectangle sprites over the whole screen, ad overlays, letterbox).</summary>
    Solid,
    /// <summary>A run of text inside a rectangle.</summary>
    Text,
    /// <summary>Starts clipping to <see cref="DrawItem.Clip"/> (screen pixels, y up).</summary>
    PushClip,
    PopClip,
    /// <summary>A debug line from the quad's origin along its x axis (physics debug draw).</summary>
    Line,
}

/// <summary>
/// One entry of the frame's draw list, in screen pixels with y up. The engine fills the list headless; the window
/// backend only turns entries into pixels, so what is drawn (and in which order) is testable without a window.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The sprite for <see cref="DrawKind.Sprite"/>; any object the backend can rasterise.</summary>
    public object? Sprite;

    /// <summary>
    /// Maps the unit square (0,0)-(1,1) of the quad to screen pixels. Sprite: the square is the sprite's own
    /// area (its drawing, padding aside). Solid: the area to fill. Text: the text's rectangle.
    /// </summary>
    public Matrix3x2 Quad;

    /// <summary>Multiplies the picture's colour and alpha; for text, the text's colour.</summary>
    public Color Tint;

    /// <summary>Added to the colour after tinting (a white flash); Clear for none.</summary>
    public Color Additive;

    /// <summary>Draw in shades of grey.</summary>
    public bool Grey;

    /// <summary>
    /// Sprite only: the part of the picture shown, 0..1 of its width from the left (or from the right with
    /// <see cref="FillFromRight"/>). Always set; 1 shows it whole. Solid quads come already cut to their fill.
    /// </summary>
    public float FillAmount;

    /// <summary>Sprite only: <see cref="FillAmount"/> counts from the right edge.</summary>
    public bool FillFromRight;

    /// <summary>Sprite only: mirror the picture inside the quad (the quad itself is already placed for the flip).</summary>
    public bool FlipX;
    public bool FlipY;

    /// <summary>Sprite only: stretch by the sprite's 9-slice borders, which keep their size measured in <see cref="Size"/> units.</summary>
    public bool Sliced;

    /// <summary>Sprite only: the quad's size in the sprite's units (its own size unless an image stretches it).</summary>
    public Vector2 Size;

    // Text

    /// <summary>The text; may hold &lt;color=#rrggbb&gt;...&lt;/color&gt; runs.</summary>
    public string? Text;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    public TextAlign Align;

    /// <summary>Wrap words at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap;

    public bool Bold;

    /// <summary>An outline around the glyphs; Clear for none.</summary>
    public Color Outline;

    /// <summary>The outline's width in screen pixels.</summary>
    public float OutlineWidth;

    /// <summary>
    /// For <see cref="DrawKind.PushClip"/>: the whole area drawn to until the matching PopClip, already
    /// intersected with any clip around it. PopClip goes back to the clip before.
    /// </summary>
    public RectF Clip;
}

public enum TextAlign : byte
{
    TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight,
}

/// <summary>An axis-aligned rectangle (x, y is the bottom-left corner).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var w = Math.Min(XMax, o.XMax) - x;
        var h = Math.Min(YMax, o.YMax) - y;
        return new RectF(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
