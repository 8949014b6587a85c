/*
 * Plays two whole runs headlessly from a tap on the play button, one cleared and one lost, then
 * reads the stored record back. StartFromThePlayButton opens the run, and ClawPlayer does the
 * steering, grabbing and going on. Each test sets Draw so that the grip's outcome is not left to
 * the random: 99 holds, 0 fails.
 */
using DavoZadevor.Engine;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Whole runs played from the hub's play button to their end, steering, grabbing and carrying as a player does.</summary>
[Collection("Game")]
public sealed class ScriptedRunTests
{
    [Fact]
    public void ARunPlayedToAnEmptyMachineEndsOnTheClearPanelAndGoesHome()
    {
        using var game = new RunGame(user => user.winStreak = 1);
        // Read before the play button is tapped, so the later ticket check also proves that
        // opening a run costs no ticket: only the grabs may lower the count.
        var start = (RunGame.User.ticket, RunGame.User.coin);
        StartFromThePlayButton(game);
        // The claw always holds, and a short machine keeps the run brief.
        RunGame.Claw.Draw = () => 99;
        // Must follow the start, whose helper expects the full 12 prizes.
        game.Keep(4);
        game.Host.RunSeconds(1.5f);

        var grabs = 0;
        // Four prizes need at least four grabs; the spare ones allow for grabs that bring up
        // nothing. The cap makes a run that never clears fail the assertion below instead of
        // looping forever.
        while (!RunGame.Shown(RunGame.Panels.clearPanel) && grabs < 12)
        {
            grabs++;
            ClawPlayer.PlayTry(game);
            ClawPlayer.GoOn(game);
        }

        Assert.True(RunGame.Shown(RunGame.Panels.clearPanel));
        Assert.Equal(4, RunGame.User.claimCount);
        Assert.Equal(start.ticket - grabs, RunGame.User.ticket);
        game.Host.RunSeconds(0.4f);
        game.Tap(RunGame.Panels.clearPanel.closeBtn);
        game.Host.RunSeconds(2.5f);
        Assert.Equal(1, RunGame.OpenViews<ClaimPopup>());
        World.Current.FindAll<ClaimPopup>().First().Back();
        game.Host.RunSeconds(0.5f);
        game.Tap(RunGame.Main.newBtn.Button);
        game.Host.RunSeconds(0.5f);

        Assert.False(GameManager.IsPlaying);
        Assert.True(RunGame.Main.mainPanel.ActiveSelf);
        var saved = game.Reopened();
        Assert.Equal(2, saved.winStreak);
        Assert.Equal(start.coin + 100, saved.coin);
        Assert.Equal(4, saved.storage.Sum(item => item.amount));
        Assert.Equal(1, saved.playCount);
    }

    [Fact]
    public void ARunWhoseLastMoveMissesEndsOnTheLosePanelAndHomeEndsTheStreak()
    {
        using var game = new RunGame(user => user.winStreak = 2);
        StartFromThePlayButton(game);
        // One move left, so a single failed try uses up the run while prizes remain.
        RunGame.Claw.movement = 1;
        RunGame.Claw.Draw = () => 0;
        var tickets = RunGame.User.ticket;

        ClawPlayer.PlayTry(game);
        game.Host.RunSeconds(2f);

        Assert.True(RunGame.Shown(RunGame.Panels.losePanel));
        Assert.Equal(tickets - 1, RunGame.User.ticket);
        game.Tap(RunGame.Panels.losePanel.closeBtn);
        game.Host.RunSeconds(0.5f);

        Assert.False(GameManager.IsPlaying);
        Assert.True(RunGame.Main.mainPanel.ActiveSelf);
        Assert.Equal(0, game.Reopened().winStreak);
    }

    private static void StartFromThePlayButton(RunGame game)
    {
        game.Tap(RunGame.Main.playBtn.Button);
        game.Host.RunSeconds(1.5f);
        Assert.True(GameManager.IsPlaying);
        Assert.Equal(12, GameManager.GetItemLeft());
    }
}
