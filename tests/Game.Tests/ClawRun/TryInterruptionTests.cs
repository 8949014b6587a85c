/*
 * Runs one scenario per Interruption value and then puts the claw through the same final check.
 * The setup prepares tickets, claim count and moves for the scenario, the switch brings the
 * interruption about and clears any popup it opened, and AssertTakesInput proves that the claw can
 * be steered and can grab. Several cases assert on the way that the claw really was down or
 * holding a prize, because without that the interruption would have missed its moment and the
 * final check would pass for nothing.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Whatever cuts into a try (a prize under the claw, a claim by another way, a popup, an ad), the claw ends up taking input.</summary>
[Collection("Game")]
public sealed class TryInterruptionTests
{
    public enum Interruption
    {
        PrizeLyingUnderTheClaw,
        CoinClaimedDuringTheDrop,
        RewardClosedBeforeTheClawIsUp,
        HeldPrizeWhileAnotherIsClaimed,
        NoTicketPopup,
        RatePopupAfterAReward,
        LastChanceAd,
    }

    [Theory]
    [InlineData(Interruption.PrizeLyingUnderTheClaw)]
    [InlineData(Interruption.CoinClaimedDuringTheDrop)]
    [InlineData(Interruption.RewardClosedBeforeTheClawIsUp)]
    [InlineData(Interruption.HeldPrizeWhileAnotherIsClaimed)]
    [InlineData(Interruption.NoTicketPopup)]
    [InlineData(Interruption.RatePopupAfterAReward)]
    [InlineData(Interruption.LastChanceAd)]
    public void AfterTheInterruptionTheClawTakesInputAgain(Interruption interruption)
    {
        using var game = new RunGame(user =>
        {
            // No tickets makes the grab open the ticket popup instead of dropping the claw. The
            // other cases get 50, plenty for the grabs here and in the final check.
            user.ticket = interruption == Interruption.NoTicketPopup ? 0 : 50;
            // The next claim is the tenth, which asks for a rating.
            if (interruption == Interruption.RatePopupAfterAReward) user.claimCount = 9;
        });
        game.Play(claw =>
        {
            claw.Draw = () => 99;
            if (interruption == Interruption.LastChanceAd) claw.movement = 0;
        });
        var claw = RunGame.Claw;
        // The height at rest, taken before any grab; the cases below measure the drop and the
        // return against it.
        var top = claw.craveTF.Position.Y;

        switch (interruption)
        {
            case Interruption.PrizeLyingUnderTheClaw:
                // Held still in the rays' reach under the claw, as a prize stuck on the pile would lie.
                var stuck = RunGame.Run.CreatePrize(AssetHolder.Instance.prizeConfig.normalPrizes[0], claw.craveTF.Position - new System.Numerics.Vector3(0f, 2.6f, 0f))!;
                // Made kinematic before another frame runs, so gravity never moves it from its
                // place 2.6 below the claw.
                stuck.SetBodyType(BodyType.Kinematic);
                game.Host.TapWorld(claw.grabBtn.Transform.Position2);
                game.Host.RunSeconds(0.5f);
                Assert.True(claw.craveTF.Position.Y < top - 0.5f, "the grab must drop the claw");
                break;
            case Interruption.CoinClaimedDuringTheDrop:
            case Interruption.RewardClosedBeforeTheClawIsUp:
                game.Host.TapWorld(claw.grabBtn.Transform.Position2);
                // Short enough that the claw is still on its way when the other prize lands in the
                // chute; the assertion at the end of this case guards that timing.
                game.Host.RunSeconds(0.3f);
                DropIntoTheChute(game, interruption == Interruption.CoinClaimedDuringTheDrop ? (int)ClawPrizeId.Coin : (int)ClawPrizeId.Pumo);
                // Only the creature opens the reward panel. Going on at once closes it before the
                // claw is back up, while the coin has no panel to close.
                if (RunGame.Panels.rewardPanel.IsShown) game.Tap(RunGame.Panels.rewardPanel.nextBtn);
                Assert.True(claw.craveTF.Position.Y < top - 1f, "the claim must land while the claw is down");
                break;
            case Interruption.HeldPrizeWhileAnotherIsClaimed:
                // Steering over the highest prize gives the claw something to grip, which this
                // case needs.
                ClawPlayer.SteerTo(game, ClawPlayer.Highest().Pos.X);
                game.Host.TapWorld(claw.grabBtn.Transform.Position2);
                game.Host.RunSeconds(0.4f);
                DropIntoTheChute(game, (int)ClawPrizeId.Coin);
                // The coin's claim must not make the claw lose its own prize, so the test waits
                // for the full rise, with a small tolerance for rounding, before looking at what
                // it holds.
                game.Host.RunUntil(() => claw.craveTF.Position.Y >= top - 1e-3f, 600);
                game.Host.RunSeconds(1.5f);
                Assert.True(ClawPlayer.Holding(claw), "the claw must bring its prize up");
                ClawPlayer.LetGoOverTheChute(game);
                game.Host.RunSeconds(1f);
                Assert.False(ClawPlayer.Holding(claw), "the held prize must be let go");
                ClawPlayer.GoOn(game);
                break;
            case Interruption.NoTicketPopup:
                game.Host.TapWorld(claw.grabBtn.Transform.Position2);
                game.Host.RunSeconds(0.5f);
                var popup = World.Current.FindAll<MoreTicketPopup>().Single();
                popup.Back();
                game.Host.RunSeconds(0.5f);
                // Tickets are added only after the popup is closed; the final check needs one to
                // spend on its grab.
                RunGame.User.AddTicket(5);
                break;
            case Interruption.RatePopupAfterAReward:
                game.Claim((int)ClawPrizeId.Pumo);
                game.Host.RunSeconds(0.4f);
                game.Tap(RunGame.Panels.rewardPanel.nextBtn);
                game.Host.RunSeconds(0.5f);
                // The rating popup comes up after the reward panel is left, not together with it,
                // so the panel has to be passed first. Single also fails the test if the popup
                // never opened.
                World.Current.FindAll<RatePopup>().Single().Back();
                game.Host.RunSeconds(0.5f);
                break;
            case Interruption.LastChanceAd:
                // Moves were set to 0 in the setup, so this miss leads to the lose panel, and the
                // paid ad gives the run its next try.
                game.Miss();
                game.Host.RunSeconds(0.4f);
                Assert.True(RunGame.Shown(RunGame.Panels.losePanel));
                game.Tap(RunGame.Panels.losePanel.watchAds);
                game.FinishAd();
                break;
        }

        AssertTakesInput(game);
    }

    /// <summary>A prize dropped straight into the chute, claimed by the chute without the claw's help.</summary>
    private static void DropIntoTheChute(RunGame game, int id)
    {
        // Looks up creatures, coins and diamonds only; egg ids go through GetEgg, as in
        // RunGame.Touch. Unlike Touch, it does not stop the claw, so the try under way keeps
        // running while the chute claims the prize.
        var catalogue = AssetHolder.Instance.prizeConfig;
        var prize = RunGame.Run.CreatePrize(catalogue.Get(id)!, RunGame.Claw.exitCollider.Transform.Position)!;
        game.Host.RunUntil(() => prize.hasClaimed, 120);
        game.Host.RunFrames(10);
    }

    /// <summary>Back at the top with a try on: a drag steers it and a grab spends a ticket and drops it.</summary>
    private static void AssertTakesInput(RunGame game)
    {
        var claw = RunGame.Claw;
        // The interruptions take different times to settle, so this waits for the state itself, up
        // to 900 frames, rather than for a fixed time.
        game.Host.RunUntil(() => claw.IsPlaying && claw.grabBtn.Interactable && !RunGame.Panels.rewardPanel.IsShown, 900);
        game.Host.RunSeconds(1.5f);
        if (ClawPlayer.Holding(claw))
        {
            // Whatever the claw brought up goes first: the grab button would let it go.
            ClawPlayer.LetGoOverTheChute(game);
            game.Host.RunSeconds(1f);
            ClawPlayer.GoOn(game);
            game.Host.RunUntil(() => claw.IsPlaying && claw.grabBtn.Interactable, 900);
        }
        Assert.True(claw.IsPlaying, "a try must be on");
        var top = claw.craveTF.Position.Y;
        var x = claw.craveTF.Position.X;
        // Steers towards the middle of the machine, where there is room to move: a claw right of
        // the centre goes 2 to the left, any other 2 to the right. More than 1 of that must be
        // covered.
        ClawPlayer.SteerTo(game, x > RunGame.Run.Transform.Position.X ? x - 2f : x + 2f);
        Assert.True(MathF.Abs(claw.craveTF.Position.X - x) > 1f, "a drag must steer the claw");
        // Read after everything else has settled, so the difference below is the cost of this one
        // grab.
        var tickets = RunGame.User.ticket;

        game.Host.TapWorld(claw.grabBtn.Transform.Position2);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(tickets - 1, RunGame.User.ticket);
        Assert.True(claw.craveTF.Position.Y < top - 0.5f, "a grab must drop the claw");
    }
}
