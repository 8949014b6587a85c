using System.Numerics;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>A player's hands on the claw of the run that is on: steering by a held drag, grabbing, carrying to the chute.</summary>
internal static class ClawPlayer
{
    // A press on the glass, clear of every button.
    public static readonly Vector2 SteerFrom = new(270f, 560f);

    /// <summary>Aims at the highest prize, grabs, and carries what the claw holds over the chute and lets it go.</summary>
    public static void PlayTry(RunGame game)
    {
        SteerTo(game, Highest().Pos.X);
        if (!GrabAndRise(game))
        {
            game.Host.RunSeconds(1.5f);
            return;
        }
        LetGoOverTheChute(game);
        var claw = RunGame.Claw;
        game.Host.RunUntil(() => RunGame.Panels.rewardPanel.IsShown || RunGame.Shown(RunGame.Panels.clearPanel) || claw.IsPlaying, 600);
    }

    public static ClawPrize Highest() =>
        GameManager.GetPrizes().Where(prize => !prize.hasClaimed).OrderByDescending(prize => prize.Pos.Y).First();

    /// <summary>Presses grab and waits until the claw is back at the top; true when it holds a prize there.</summary>
    public static bool GrabAndRise(RunGame game)
    {
        var claw = RunGame.Claw;
        game.Host.TapWorld(claw.grabBtn.Transform.Position2);
        var top = claw.craveTF.Position.Y;
        game.Host.RunSeconds(0.5f);
        game.Host.RunUntil(() => claw.craveTF.Position.Y >= top - 1e-3f, 600);
        game.Host.RunSeconds(0.3f);
        return Holding(claw);
    }

    public static void LetGoOverTheChute(RunGame game)
    {
        var claw = RunGame.Claw;
        SteerTo(game, claw.sGroundCollider.Transform.Position.X);
        game.Host.TapWorld(claw.releaseBtn.Transform.Position2);
    }

    /// <summary>Drags from the glass until the claw is over <paramref name="x"/> (world), then lets go and lets it coast.</summary>
    public static void SteerTo(RunGame game, float x)
    {
        var claw = RunGame.Claw;
        game.Host.Press(SteerFrom);
        game.Host.RunFrames(2);
        for (var i = 0; i < 600 && MathF.Abs(claw.craveTF.Position.X - x) > 0.2f; i++)
        {
            var towards = x > claw.craveTF.Position.X ? 1f : -1f;
            game.Host.MoveTo(SteerFrom + new Vector2(towards * (40f + i % 2), 0f));
            game.Host.RunFrames(1);
        }
        game.Host.Release();
        game.Host.RunSeconds(0.6f);
    }

    /// <summary>Past the reward panel, when a claim opened it, to the next try.</summary>
    public static void GoOn(RunGame game)
    {
        if (!RunGame.Panels.rewardPanel.IsShown) return;
        game.Host.RunSeconds(0.4f);
        game.Tap(RunGame.Panels.rewardPanel.nextBtn);
        game.Host.RunSeconds(0.5f);
    }

    public static bool Holding(ClawController claw) => claw.craveHeadTF.Owner.GetComponentInChildren<ClawPrize>() != null;
}
