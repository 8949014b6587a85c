/*
 * Feeds short lists of positions to Smoothness.PathOverChord, which compares the distance
 * travelled with the straight line from first to last.
 */
using System.Numerics;
using Tovik.Claw;

namespace Tovik.Tests.Claw;

public sealed class SmoothnessTests
{
    [Fact]
    public void APrizeRockingOnTheSpotIsJittering()
    {
        // Nine steps of about 0.051 make a path of 0.46 over a chord of 0.10, a ratio near 4.5.
        var rocking = Enumerable.Range(0, 10).Select(i => new Vector3(i % 2 == 0 ? 0f : 0.05f, 0.01f * i, 0f)).ToList();

        Assert.True(Smoothness.PathOverChord(rocking) > Smoothness.JitterRatio);
    }

    [Fact]
    public void APrizeSlidingAlongIsNot()
    {
        var sliding = Enumerable.Range(0, 10).Select(i => new Vector3(0.03f * i, -0.02f * i, 5f * i)).ToList();

        Assert.Equal(1f, Smoothness.PathOverChord(sliding)!.Value, 2);
    }

    [Fact]
    public void MovesBelowAHundredthCountAsStillAndDecideNothing()
    {
        var resting = Enumerable.Range(0, 10).Select(i => new Vector3(0.004f * (i % 2), 0.003f, 0f)).ToList();

        Assert.Null(Smoothness.PathOverChord(resting));
    }
}
