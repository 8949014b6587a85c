/*
 * Plays one dual game from start to quit: a miss, then a matched pair, then the return to the hub.
 * Its stages depend on each other, because the ticket total at the end is the sum of both presses
 * and the tutorial notice must be gone after the first. The record is reopened at the end to show
 * that the spending was stored.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.ClawMatch;
using Tovik.Tests.Hub;

namespace Tovik.Tests.ClawMatch;

[Collection("Game")]
public sealed class ScriptedDualGameTests
{
    [Fact]
    public void A_dual_game_from_the_hub_to_a_matched_pair_and_back_spends_one_ticket_a_press()
    {
        using var game = new MatchGame(tickets: 10, watchWins: true);
        var start = (MatchGame.User.ticket, MatchGame.User.coin, MatchGame.User.diamond);
        var manager = MatchGame.Manager;
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(manager.tutorialNotice.ActiveSelf);

        // A miss first: both claws come up empty.
        MatchGame.Clear();
        // One tap drops both claws and costs one ticket, even when both come up empty.
        game.GrabAndRise();
        game.Host.RunSeconds(1.5f);
        // Both claws must be ready again before the second press, or that press would not start a
        // try.
        Assert.All(manager.CurClaws, claw => Assert.True(claw.IsPlaying));
        Assert.False(manager.tutorialNotice.ActiveSelf);

        // Then a pair laid under the two claws, brought up together.
        game.SteerTo(-2f);
        var pairName = manager.charmList[MatchGame.Block].Name;
        MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        MatchGame.Place(MatchGame.Block, MatchGame.Under(1) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        game.Host.RunSeconds(1f);

        Assert.Single(game.Wins!.Wins);
        Assert.StartsWith(pairName, game.Wins.Wins[0].Charm.Name);
        Assert.Empty(manager.Charms);
        // Two presses moved four claws in all but cost 2 tickets, so 10 becomes 8.
        Assert.Equal(start.ticket - 2, MatchGame.User.ticket);

        // Quit, as the machine's exit button does.
        Utils.BgToMenu!();
        // The hub is told to return to its menu first, then the game is stopped; the second that
        // follows lets the move finish before the panels are checked.
        GameManager.Stop();
        game.Host.RunSeconds(1f);

        Assert.True(HubGame.Main.mainPanel.ActiveSelf);
        Assert.Equal(game.HubTimeScale, Time.TimeScale);
        Assert.Empty(World.Current.FindAll<GameManager>());
        var saved = game.Reopened();
        Assert.Equal(start.ticket - 2, saved.ticket);
        Assert.Equal(start.coin, saved.coin);
        Assert.Equal(start.diamond, saved.diamond);
        Assert.False(saved.clawMatchTutorial);
    }
}
