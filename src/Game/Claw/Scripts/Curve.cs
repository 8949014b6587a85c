using System.Numerics;

namespace Tovik.Claw;

/// <summary>A smooth value over time through keys (time, value), flat beyond the first and last key.</summary>
public sealed class Curve
{
    private readonly Vector2[] keys;

    public Curve(params Vector2[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs a key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.X)];
    }

    public float Evaluate(float t)
    {
        if (t <= keys[0].X) return keys[0].Y;
        if (t >= keys[^1].X) return keys[^1].Y;
        var i = 1;
        while (keys[i].X < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.X - a.X;
        var u = (t - a.X) / span;
        // Cubic Hermite with tangents from the neighbouring keys, so the curve passes each key without a kink.
        var ma = Slope(i - 1) * span;
        var mb = Slope(i) * span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Y + (u3 - 2 * u2 + u) * ma + (-2 * u3 + 3 * u2) * b.Y + (u3 - u2) * mb;
    }

    private float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0f;
        var before = keys[i - 1];
        var after = keys[i + 1];
        return (after.Y - before.Y) / (after.X - before.X);
    }
}
