namespace Tovik.Claw;

/// <summary>What one step of the wheel did: the fast sound gave way to the normal one, or the wheel came to rest.</summary>
public readonly record struct WheelStep(bool SwitchedToNormal, bool Stopped);

/// <summary>
/// The prize wheel's turn in degrees: it runs fast towards a far target, and after the slow-down it follows the
/// speed curve onto the drawn segment, 720 + 45 x segment degrees, where it stops.
/// </summary>
public sealed class WheelSpin(Func<float, float> speedCurve, float rotateSpeed)
{
    public const float FastTarget = 36000f;
    public const float NormalSoundProgress = 0.65f;

    /// <summary>The least speed factor: a curve that touches 0 would hold the wheel short of its target for ever.</summary>
    public const float MinSpeedFactor = 0.05f;

    private const float Turn = 360f;

    public float CurrentRot { get; private set; }

    public float TargetRot { get; private set; }

    public float ResultAngle { get; private set; }

    public bool IsFast { get; private set; }

    public bool IsSpining { get; private set; }

    public void Reset(float rotation)
    {
        CurrentRot = rotation;
        IsSpining = false;
        IsFast = false;
    }

    /// <summary>Starts the fast run; the wheel will stop on <paramref name="resultIdx"/> of <paramref name="totalOption"/> segments.</summary>
    public void Play(int resultIdx, int totalOption)
    {
        IsFast = true;
        IsSpining = true;
        CurrentRot %= Turn;
        ResultAngle = Turn / totalOption * resultIdx;
        TargetRot = ResultAngle + FastTarget;
    }

    /// <summary>Brings the target near: one or two turns on from the current angle, taken modulo a turn.</summary>
    public void SlowDown()
    {
        if (!IsSpining) return;
        CurrentRot %= Turn;
        var turnsLeft = MathF.Floor((TargetRot - ResultAngle) / Turn);
        TargetRot = ResultAngle + (turnsLeft >= 2 ? 2 * Turn : Turn);
    }

    public WheelStep Step(float dt)
    {
        if (!IsSpining) return default;
        var progress = CurrentRot / TargetRot;
        var switched = false;
        if (IsFast && progress > NormalSoundProgress)
        {
            IsFast = false;
            switched = true;
        }
        CurrentRot += rotateSpeed * MathF.Max(speedCurve(progress), MinSpeedFactor) * dt;
        if (CurrentRot < TargetRot) return new WheelStep(switched, false);
        IsSpining = false;
        CurrentRot = TargetRot;
        return new WheelStep(switched, true);
    }
}
