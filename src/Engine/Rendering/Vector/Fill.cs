using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>How the inside of a shape is painted. Gradient geometry is in the drawing's units.</summary>
public abstract class Fill
{
    private protected Fill() { }

    public static Fill Solid(Color color) => new SolidFill(color);

    public static Fill Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        new LinearGradientFill(from, to, [new(0f, start), new(1f, end)]);

    public static Fill Linear(Vector2 from, Vector2 to, params GradientStop[] stops) =>
        new LinearGradientFill(from, to, stops);

    public static Fill Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new RadialGradientFill(center, radius, [new(0f, inner), new(1f, outer)]);

    public static Fill Radial(Vector2 center, float radius, params GradientStop[] stops) =>
        new RadialGradientFill(center, radius, stops);
}

public sealed class SolidFill(Color color) : Fill
{
    public Color Color { get; } = color;
}

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float Offset, Color Color);

public abstract class GradientFill : Fill
{
    private const int RampSize = 256;

    private protected GradientFill(GradientStop[] stops)
    {
        if (stops.Length < 2) throw new ArgumentException("A gradient needs at least two stops.", nameof(stops));
        Stops = [.. stops.OrderBy(s => s.Offset)];
        Ramp = BuildRamp(Stops);
    }

    public IReadOnlyList<GradientStop> Stops { get; }

    /// <summary>Straight-alpha colours sampled evenly over 0..1, so pixels look up instead of searching stops.</summary>
    internal Vector4[] Ramp { get; }

    internal bool IsOpaque => Stops.All(s => s.Color.A >= 1f);

    internal Vector4 At(float t) => Ramp[(int)(Math.Clamp(t, 0f, 1f) * (RampSize - 1) + 0.5f)];

    private static Vector4[] BuildRamp(IReadOnlyList<GradientStop> stops)
    {
        var ramp = new Vector4[RampSize];
        var next = 0;
        for (var i = 0; i < RampSize; i++)
        {
            var t = i / (float)(RampSize - 1);
            while (next < stops.Count && stops[next].Offset < t) next++;
            Color c;
            if (next == 0) c = stops[0].Color;
            else if (next == stops.Count) c = stops[^1].Color;
            else
            {
                var a = stops[next - 1];
                var b = stops[next];
                var span = b.Offset - a.Offset;
                c = Color.Lerp(a.Color, b.Color, span <= 0f ? 1f : (t - a.Offset) / span);
            }
            ramp[i] = new Vector4(c.R, c.G, c.B, c.A);
        }
        return ramp;
    }
}

/// <summary>Colour runs from the first stop at <see cref="From"/> to the last at <see cref="To"/>.</summary>
public sealed class LinearGradientFill(Vector2 from, Vector2 to, GradientStop[] stops) : GradientFill(stops)
{
    public Vector2 From { get; } = from;
    public Vector2 To { get; } = to;
}

/// <summary>Colour runs from the first stop at the centre to the last at the radius.</summary>
public sealed class RadialGradientFill(Vector2 center, float radius, GradientStop[] stops) : GradientFill(stops)
{
    public Vector2 Center { get; } = center;
    public float Radius { get; } = radius;
}
