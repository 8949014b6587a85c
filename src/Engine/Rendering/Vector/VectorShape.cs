using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>One layer of a <see cref="VectorDrawing"/>; layers are painted back to front.</summary>
public abstract record VectorShape;

/// <summary>A closed area painted with a fill and an optional outline.</summary>
public sealed record FilledShape(VectorPath Path, Fill Fill, FillRule Rule = FillRule.NonZero, Outline? Outline = null) : VectorShape;

/// <summary>A pen line along a path's contours, centred on them, with round caps and joins.</summary>
public sealed record StrokedShape(VectorPath Path, float Width, Color Color) : VectorShape;

/// <summary>
/// Text left to the backend's <see cref="IGlyphPainter"/>. The position is in drawing units and marks the
/// vertical middle of the line, horizontally at the side the alignment names; size is the line height in units.
/// </summary>
public sealed record TextShape(string Text, Vector2 Position, float Size, Color Color, GlyphAlignment Alignment) : VectorShape;

/// <summary>Which points count as inside a path whose contours overlap or nest.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}

public enum GlyphAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where an outline's band lies relative to the shape's edge.</summary>
public enum OutlinePlacement
{
    /// <summary>Half inside, half outside the edge.</summary>
    Centered,

    /// <summary>Wholly outside the edge, so the fill keeps its full size.</summary>
    Outside,
}

public readonly record struct Outline(float Width, Color Color, OutlinePlacement Placement);
