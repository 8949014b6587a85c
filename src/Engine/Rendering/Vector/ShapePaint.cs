/*
 * Converts a fill once into pixel-space terms, so that sampling a pixel costs only a ramp lookup,
 * or nothing for a solid colour. A null gradient marks a solid paint; otherwise the origin goes
 * with either the axis or the inverse radius, as the radial flag says.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>A fill resolved into buffer pixel space, sampled at pixel centres.</summary>
internal readonly struct ShapePaint
{
    private readonly Vector4 solid;
    private readonly GradientFill? gradient;
    private readonly Vector2 origin;
    private readonly Vector2 axis;
    private readonly bool radial;
    private readonly float inverseRadius;

    private ShapePaint(Vector4 solid, GradientFill? gradient, Vector2 origin, Vector2 axis, bool radial, float inverseRadius, bool opaque)
    {
        this.solid = solid;
        this.gradient = gradient;
        this.origin = origin;
        this.axis = axis;
        this.radial = radial;
        this.inverseRadius = inverseRadius;
        IsOpaque = opaque;
    }

    public bool IsOpaque { get; }

    public static ShapePaint Solid(Color color) => new(new Vector4(color.R, color.G, color.B, color.A), null, default, default, false, 0f, color.A >= 1f);

    /// <summary>
    /// A radius of 2 units at 64 pixels per unit is 128 pixels, so a centre 64 pixels out samples
    /// at 0.5. The floor on the radius avoids dividing by zero.
    /// </summary>
    public static ShapePaint From(Fill fill, in Matrix3x2 unitToPixel, float pixelsPerUnit) => fill switch
    {
        SolidFill s => Solid(s.Color),
        LinearGradientFill l => Linear(l, unitToPixel),
        RadialGradientFill r => new(default, r, Vector2.Transform(r.Center, unitToPixel), default, true,
            1f / MathF.Max(r.Radius * pixelsPerUnit, 1e-6f), r.IsOpaque),
        _ => throw new ArgumentException($"Unknown fill {fill.GetType().Name}.", nameof(fill)),
    };

    public Vector4 At(float x, float y)
    {
        if (gradient is null) return solid;
        var d = new Vector2(x, y) - origin;
        // The gradient clamps its position to 0..1, so pixels beyond either end take the end
        // colours.
        return gradient.At(radial ? d.Length() * inverseRadius : Vector2.Dot(d, axis));
    }

    private static ShapePaint Linear(LinearGradientFill fill, in Matrix3x2 unitToPixel)
    {
        var from = Vector2.Transform(fill.From, unitToPixel);
        var span = Vector2.Transform(fill.To, unitToPixel) - from;
        // Dividing by the squared length makes the dot product run 0..1 from start to end.
        var lengthSquared = MathF.Max(span.LengthSquared(), 1e-12f);
        // A span of (100, 0) gives axis (0.01, 0), so 50 pixels along samples at 0.5. If both ends
        // coincide the axis is zero and every pixel samples at 0.
        return new(default, fill, from, span / lengthSquared, false, 0f, fill.IsOpaque);
    }
}
