/*
 * Checks the wheel's motion without a game or a panel, by stepping WheelSpin with a fixed time
 * step. A spin goes through Play, a stretch at speed, SlowDown, and then steps until the wheel
 * rests on its segment.
 */
using Tovik.Claw;

namespace Tovik.Tests.Rewards;

public sealed class WheelSpinTests
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Two minutes of simulated time, a ceiling that ends the loop if the wheel never comes to
    /// rest.
    /// </summary>
    private const int MaxFrames = 60 * 120;

    /// <summary>
    /// Full speed up to t = 0.5, then a straight fall to 0.1 at t = 1; at 0.75 it gives 0.55. It
    /// never reaches zero.
    /// </summary>
    private static float Slowing(float t) => t < 0.5f ? 1f : 1f - 0.9f * (t - 0.5f) / 0.5f;

    [Theory]
    [InlineData(0, 0f, 500f)]
    [InlineData(1, 0f, 500f)]
    [InlineData(3, 123f, 500f)]
    [InlineData(5, 359f, 500f)]
    [InlineData(7, 90f, 500f)]
    [InlineData(4, 10f, 333f)]
    public void TheWheelStopsOnTheDrawnSegmentTwoTurnsOn(int segment, float from, float speed)
    {
        var wheel = new WheelSpin(Slowing, speed);
        wheel.Reset(from);
        wheel.Play(segment, 8);

        var switches = Run(wheel, 2f);
        Assert.Equal(0, switches);
        wheel.SlowDown();
        // Slowing begins from an angle inside the first turn, so more than a full turn is left to
        // the target. Segment 3 ends at 720 + 135 = 855 whatever the starting angle was.
        Assert.True(wheel.CurrentRot < 360f);
        switches += Run(wheel, MaxFrames * Dt);

        Assert.False(wheel.IsSpining);
        Assert.Equal(720f + 45f * segment, wheel.CurrentRot);
        Assert.Equal(1, switches);
    }

    /// <summary>
    /// With a speed factor of 0 from t = 0.8 the curve alone could leave the wheel short of its
    /// target. It must still finish exactly at 810, which is segment 2.
    /// </summary>
    [Fact]
    public void ACurveThatFallsToZeroStillBringsTheWheelToRest()
    {
        var wheel = new WheelSpin(t => t < 0.8f ? 1f : 0f, 500f);
        wheel.Play(2, 8);
        Run(wheel, 2f);
        wheel.SlowDown();

        Run(wheel, MaxFrames * Dt);

        Assert.False(wheel.IsSpining);
        Assert.Equal(720f + 90f, wheel.CurrentRot);
    }

    /// <summary>Steps for up to <paramref name="seconds"/> or until the wheel rests; the number of sound switches.</summary>
    private static int Run(WheelSpin wheel, float seconds)
    {
        var switches = 0;
        // The quotient is rounded because float division may land just below a whole number, and
        // the cast would then drop a step; 2 seconds gives 120 steps.
        for (var i = 0; i < (int)MathF.Round(seconds / Dt) && wheel.IsSpining; i++)
            if (wheel.Step(Dt).SwitchedToNormal) switches++;
        return switches;
    }
}
