/*
 * Checks the win streak by storing a starting value, playing to the quit, lose or clear panel, and
 * leaving from there. What a panel shows is read from the live scene, while the streak is read
 * through Reopened, which loads the record from storage again, so a change that was never saved
 * fails the test. Each tap on a panel is preceded by a short run of frames, and the steps must
 * stay in that order. Confirming the quit or going home from the lose panel stores 0; cancelling,
 * a cleared machine or the lose panel's ad leaves the streak standing.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>The win streak across the run's end panels: what they show, and which ways out end it.</summary>
[Collection("Game")]
public sealed class StreakTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    public void ThePipsShowTheStreakUpToTheirNumber(int streak, int lit)
    {
        using var game = new RunGame(user => user.winStreak = streak);
        game.Play();

        RunGame.Panels.AskQuit();
        game.Host.RunFrames(2);

        // The panel has five pips, so a streak of 3 lights 3 while a streak of 9 stops at 5.
        var pips = RunGame.Panels.quitPanel.streakPanel.activeObjs;
        Assert.Equal(5, pips.Length);
        Assert.Equal(lit, pips.Count(pip => pip.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 550f, false, WinStreak.NoStreakText)]
    [InlineData(2, 800f, true, WinStreak.LoseStreakText)]
    public void TheQuitAndLosePanelsWarnOnlyWithAStreak(int streak, float quitHeight, bool warned, string loseText)
    {
        using var game = new RunGame(user => user.winStreak = streak);
        game.Play();
        var panels = RunGame.Panels;

        // Both panels are opened in one run because they must agree: a streak of 2 turns the
        // warning on in each and makes the quit panel 800 high, while a streak of 0 hides it and
        // leaves 550.
        panels.AskQuit();
        panels.ShowLose();
        game.Host.RunFrames(2);

        Assert.Equal(quitHeight, panels.quitPanel.panel.SizeDelta.Y);
        Assert.Equal(warned, panels.quitPanel.streakDescObj.ActiveSelf);
        Assert.Equal(warned, panels.losePanel.streakDescObj.ActiveSelf);
        Assert.Equal(loseText, panels.losePanel.winStreakTxt.Value);
    }

    [Fact]
    public void LeavingWithPrizesLeftAsksAndConfirmingEndsTheStreak()
    {
        using var game = new RunGame(user => user.winStreak = 2);
        game.Play();

        GameManager.AskQuit();
        game.Host.RunSeconds(0.4f);
        Assert.True(GameManager.IsPlaying);
        Assert.True(RunGame.Shown(RunGame.Panels.quitPanel));

        // Closing the question is not an answer: the run goes on and the stored streak is still 2.
        // Only the second time round is the quit confirmed.
        game.Tap(RunGame.Panels.quitPanel.closeBtn);
        game.Host.RunSeconds(0.4f);
        Assert.True(GameManager.IsPlaying);
        Assert.Equal(2, game.Reopened().winStreak);

        GameManager.AskQuit();
        game.Host.RunSeconds(0.4f);
        game.Tap(RunGame.Panels.quitPanel.confirmBtm);
        game.Host.RunSeconds(0.4f);

        Assert.False(GameManager.IsPlaying);
        // With no run on, the count of prizes left is -1, which tells "no machine" apart from an
        // emptied one at 0.
        Assert.Equal(-1, GameManager.GetItemLeft());
        Assert.Equal(0, game.Reopened().winStreak);
        Assert.True(RunGame.Main.mainPanel.ActiveSelf);
    }

    public enum WayHome
    {
        ExitButton,
        SettingsQuit,
    }

    [Theory]
    [InlineData(WayHome.ExitButton)]
    [InlineData(WayHome.SettingsQuit)]
    public void EveryWayHomeWithPrizesLeftAsksFirstAndConfirmingEndsTheStreak(WayHome way)
    {
        using var game = new RunGame(user => user.winStreak = 2);
        game.Play();

        if (way == WayHome.ExitButton)
        {
            game.Tap(RunGame.Main.exitBtn);
        }
        else
        {
            // The pause button's own action; its button is off screen with the menu during a run.
            SettingPopup.ShowView();
            game.Host.RunSeconds(0.5f);
            game.Tap(World.Current.FindAll<SettingPopup>().Single().quitBtn);
        }
        game.Host.RunSeconds(0.5f);

        Assert.True(GameManager.IsPlaying);
        Assert.True(RunGame.Shown(RunGame.Panels.quitPanel));
        // Asking alone must not touch the record; the streak falls to 0 only after the confirm
        // below.
        Assert.Equal(2, game.Reopened().winStreak);
        game.Tap(RunGame.Panels.quitPanel.confirmBtm);
        game.Host.RunSeconds(0.5f);
        Assert.False(GameManager.IsPlaying);
        Assert.Equal(0, game.Reopened().winStreak);
        // The settings popup that led here must be gone as well, or it would stay open over the
        // menu. For the exit button this holds trivially.
        Assert.Equal(0, RunGame.OpenViews<SettingPopup>());
    }

    [Fact]
    public void LeavingAnEmptiedMachineKeepsTheStreakTheClearPanelRaised()
    {
        using var game = new RunGame(user => user.winStreak = 1);
        game.Play();
        // The machine is emptied first, so the coin that Claim creates is its last prize and the
        // end of that try opens the clear panel, which raises the streak from 1 to 2.
        game.Empty();
        game.Claim((int)ClawPrizeId.Coin);
        game.Tap(RunGame.Panels.clearPanel.closeBtn);
        game.Host.RunSeconds(2.5f);

        // Nothing is left to lose, so this goes home without showing the quit panel.
        GameManager.AskQuit();
        game.Host.RunSeconds(0.4f);

        Assert.False(RunGame.Shown(RunGame.Panels.quitPanel));
        Assert.False(GameManager.IsPlaying);
        Assert.Equal(2, game.Reopened().winStreak);
    }

    [Fact]
    public void GoingHomeFromTheLosePanelEndsTheStreak()
    {
        using var game = new RunGame(user => user.winStreak = 3);
        // Moves are set to 0 while the first try is already on, so the miss that ends it finds
        // none left and the lose panel opens.
        game.Play(claw => claw.movement = 0);
        game.Miss();
        game.Host.RunSeconds(0.4f);

        game.Tap(RunGame.Panels.losePanel.closeBtn);
        game.Host.RunSeconds(0.4f);

        Assert.False(GameManager.IsPlaying);
        Assert.Equal(0, game.Reopened().winStreak);
        Assert.False(RunGame.Shown(RunGame.Panels.losePanel));
    }

    [Theory]
    [InlineData(AdBehaviour.Fill, true)]
    [InlineData(AdBehaviour.CloseWithoutReward, false)]
    public void TheLosePanelsAdGivesTenMovesAndAStrengthenAndKeepsTheStreak(AdBehaviour ad, bool paid)
    {
        using var game = new RunGame(user => user.winStreak = 3, rewarded: ad);
        game.Play(claw => claw.movement = 0);
        game.Miss();
        game.Host.RunSeconds(0.4f);
        var lose = RunGame.Panels.losePanel;

        game.Tap(lose.watchAds);
        // The way home is locked while the ad is up, so the player cannot end the streak with a
        // reward still pending. It opens again below if the ad pays nothing.
        Assert.False(lose.closeBtn.Interactable);
        game.FinishAd();

        var claw = RunGame.Claw;
        // A paid ad lifts the moves from 0 to 10, starts a try and halves the fail rate. An ad
        // closed without reward changes none of these and leaves the lose panel up, its close
        // button usable again. The streak stays at 3 either way, since nobody has gone home yet.
        Assert.Equal(paid ? 10 : 0, claw.GetMovement());
        Assert.Equal(paid, claw.IsPlaying);
        Assert.Equal(paid, claw.HasLastChance);
        Assert.Equal(paid ? claw.OriginFailRate * 0.5f : claw.OriginFailRate, claw.CurFailRate);
        Assert.Equal(!paid, RunGame.Shown(lose));
        Assert.Equal(!paid, lose.closeBtn.Interactable);
        Assert.Equal(3, game.Reopened().winStreak);
    }
}
