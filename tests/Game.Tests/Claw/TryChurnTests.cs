using Tovik.Claw;

namespace Tovik.Tests.Claw;

/// <summary>What the claw, its prizes and the physics leave for the collector over a try.</summary>
[Collection("Game")]
public sealed class TryChurnTests
{
    [Fact]
    public void AWholeTryFromGrabToChuteAllocatesUnderTwoHundredBytesAFrame()
    {
        using var game = new ClawFixture();
        // A machine's worth of prizes, on the floor and piled up.
        for (var i = 0; i < 12; i++) game.Add(i % 3 == 0 ? "COIN" : i % 3 == 1 ? "CANDY" : "CARROT", -1.3f + 1.6f * (i % 5), -5f + 1.8f * (i / 5));
        game.Start();
        game.Claw.Draw = () => 99;
        game.Host.RunSeconds(6f);
        // The first claim warms up what every claim uses.
        CarryToTheChute(game);

        var frames = game.Host.FramesRun;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var prize = CarryToTheChute(game);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        frames = game.Host.FramesRun - frames;

        Assert.True(prize.hasClaimed, "the try must carry its prize into the chute");
        Assert.InRange(allocated / (double)frames, 0, 200);
    }

    /// <summary>Grabs the highest prize and lets it go over the chute; back once the try has ended and the next began.</summary>
    private static ClawPrize CarryToTheChute(ClawFixture game)
    {
        var claw = game.Claw;
        var stops = game.Stops.Count;
        var target = game.Run.Prizes.Where(p => !p.hasClaimed).MaxBy(p => p.Pos.Y)!;
        SteerTo(game, target.Pos.X);
        var top = claw.craveTF.Position.Y;
        game.Tap(claw.grabBtn);
        game.Host.RunSeconds(0.5f);
        game.Host.RunUntil(() => claw.craveTF.Position.Y >= top - 1e-3f, 600);
        game.Host.RunSeconds(0.3f);
        SteerTo(game, claw.sGroundCollider.Transform.Position.X);
        game.Tap(claw.releaseBtn);
        game.Host.RunUntil(() => game.Stops.Count > stops, 600);
        // The run manager's part: the next try.
        claw.Play();
        return target;
    }

    private static void SteerTo(ClawFixture game, float x)
    {
        for (var i = 0; i < 200 && MathF.Abs(game.ClawX - x) > 0.2f; i++) game.Steer(x > game.ClawX ? 1f : -1f, 0.05f);
        game.Host.RunSeconds(0.6f);
    }
}
