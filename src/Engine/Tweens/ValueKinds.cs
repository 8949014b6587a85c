/*
 * Supplies the arithmetic ValueTween<T> needs for float, Vector2, Vector3 and Color. On each step
 * the base passes eased progress to Lerp and hands the result to the setter, while Add turns a
 * relative offset into an absolute end value.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Tweens;

internal sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    /// <summary>
    /// Progress beyond 1 extrapolates: from 10 to 20, t = 1.1 gives 21.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    private protected override float Add(float a, float b) => a + b;
}

internal sealed class Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(getter, setter, end, duration)
{
    // Color.Lerp clamps; an overshooting ease needs the unclamped line.
    private protected override Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Alpha is summed like the other channels, so a relative offset must have A = 0 to keep the
    /// starting opacity.
    /// </summary>
    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
