using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite's texture on a quad.</summary>
    Sprite,
    /// <summary>A solid colour quad (UI images without a sprite, ad overlays, letterbox).</summary>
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

    /// <summary>Maps the unit square (0,0)-(1,1) of the quad to screen pixels.</summary>
    public Matrix3x2 Quad;

    public Color Tint;

    /// <summary>Added to the colour after tinting (a white flash); Clear for none.</summary>
    public Color Additive;

    public bool Grey;

    /// <summary>Horizontal fill 0..1 for fill images (1 = whole).</summary>
    public float FillAmount;

    public bool FlipX;
    public bool FlipY;

    // Text
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;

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
