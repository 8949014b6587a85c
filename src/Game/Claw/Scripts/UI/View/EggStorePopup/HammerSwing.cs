using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Claw;

/// <summary>The hammer's blow: the head swings up about the grip and comes down on the egg half a second later.</summary>
public sealed class HammerSwing : Script
{
    public const float StrikeAt = 0.5f;
    private const float RaisedAngle = -35f;
    private const float StrikeAngle = 6f;
    private const float StrikeTime = 0.14f;
    private const float RecoverTime = 0.3f;

    // Set by the scene: the picture that turns about its grip.
    internal Transform swing = null!;

    public void Play()
    {
        Tween.Kill(swing);
        swing.LocalRotation = 0f;
        Tween.Sequence()
            .Append(swing.RotateLocalTo(RaisedAngle, StrikeAt - StrikeTime).SetEase(Ease.OutSine))
            .Append(swing.RotateLocalTo(StrikeAngle, StrikeTime).SetEase(Ease.InQuad))
            .Append(swing.RotateLocalTo(0f, RecoverTime).SetEase(Ease.OutBack))
            .SetTarget(swing);
    }

    public void ResetPose()
    {
        Tween.Kill(swing);
        swing.LocalRotation = 0f;
    }
}
