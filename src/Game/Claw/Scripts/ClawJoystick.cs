using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Claw;

/// <summary>The knob on a machine's deck, leaning the way the claw is steered.</summary>
internal static class ClawJoystick
{
    /// <summary>How far the knob leans, in degrees, while the claw moves.</summary>
    public const float Tilt = 25f;

    private const float LeanSeconds = 0.2f;

    /// <summary>Turns the knob to <paramref name="angle"/>, from wherever an earlier lean left it.</summary>
    public static void Lean(Transform knob, float angle)
    {
        Tween.Kill(knob);
        knob.RotateLocalTo(angle, LeanSeconds);
    }
}
