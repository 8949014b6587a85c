/*
 * Measures the drawn claw through the bounds of its sprites, frame by frame, while a real press or
 * drag moves it. One test follows the gap between cable and head during a grab; the other records
 * the outermost edges of the claw's parts at one end of the rail. Both keep the worst value seen,
 * so a fault lasting a single frame still fails.
 */
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>The claw as the hub places it: its cable and its reach.</summary>
[Collection("Game")]
public sealed class ClawRigTests
{
    [Fact]
    public void TheCableReachesTheHeadAllTheWayDownAndBack()
    {
        using var game = new RunGame();
        game.Play();
        game.Empty();
        var claw = RunGame.Claw;
        var cable = claw.tickTF.Owner.GetComponent<SpriteRenderer>()!;
        var head = claw.craveHeadTF.Owner.GetComponentInChildren<SpriteRenderer>()!;
        var top = claw.craveTF.Position.Y;
        Assert.Equal(6f, RunGame.Run.Transform.Position.Y);

        game.Host.TapWorld(claw.grabBtn.Transform.Position2);
        var worst = 0f;
        var lowest = top;
        for (var i = 0; i < 600 && claw.IsPlaying; i++)
        {
            game.Host.RunFrames(1);
            // Bounds.Y is the lower edge, so this is the distance from the cable's bottom to the
            // head's top, whether they gap or overlap.
            worst = MathF.Max(worst, MathF.Abs(cable.Bounds.Y - (head.Bounds.Y + head.Bounds.Height)));
            lowest = MathF.Min(lowest, claw.craveTF.Position.Y);
        }

        // Without real travel the gap check would pass on a claw that never moved.
        Assert.True(top - lowest > 6f, "the claw must have gone down");
        Assert.InRange(worst, 0f, 0.05f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void AtEitherEndOfTravelTheWholeClawShowsInsideTheFramesWindow(float side)
    {
        using var game = new RunGame();
        game.Play();
        var claw = RunGame.Claw;
        var machineX = RunGame.Run.Transform.Position.X;
        var parts = claw.Owner.GetComponentsInChildren<SpriteRenderer>();
        // Starting from the opposite extremes, the first part measured replaces both values.
        var (least, most) = (float.MaxValue, float.MinValue);
        void Measure()
        {
            foreach (var part in parts)
            {
                if (!part.Owner.ActiveInHierarchy) continue;
                var b = part.Bounds;
                least = MathF.Min(least, b.X - machineX);
                most = MathF.Max(most, b.X + b.Width - machineX);
            }
        }

        // Leaning on the end of the rail, then coasting into it.
        game.Host.Press(ClawPlayer.SteerFrom);
        game.Host.RunFrames(2);
        for (var i = 0; i < 240; i++)
        {
            // The offset alternates between 40 and 41, so the pointer moves on each frame of the
            // drag.
            game.Host.MoveTo(ClawPlayer.SteerFrom + new System.Numerics.Vector2(side * (40f + i % 2), 0f));
            game.Host.RunFrames(1);
            Measure();
        }
        game.Host.Release();
        for (var i = 0; i < 60; i++)
        {
            game.Host.RunFrames(1);
            Measure();
        }

        var window = MachineArt.InteriorWidth / 2f;
        Assert.True(side < 0 ? least < -window + 0.5f : most > window - 0.5f, $"the claw must reach the end: {least} to {most}");
        Assert.InRange(least, -window, window);
        Assert.InRange(most, -window, window);
    }
}
