/*
 * Runs the panel shown when a machine is emptied, from ShowClear through taps on its buttons to
 * the coins and streak that end up on the user. The arrow's angle picks a segment, whose
 * multiplier counts only once a rewarded ad has paid out; closing without one pays the plain
 * reward. The tests depend on timing, because the arrow moves on while the host runs.
 */
using DavoZadevor.Engine.Services;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>The emptied machine's panel: the streak it raises, the coins it pays, and the multiplier only an ad earns.</summary>
[Collection("Game")]
public sealed class ClearPanelTests
{
    /// <summary>
    /// Sorted from the highest angle down; each angle is the lower edge of its segment and belongs
    /// to it.
    /// </summary>
    private static readonly ClearPanel.SpinData[] Segments =
    [
        new() { multiplier = 2, angle = 50f },
        new() { multiplier = 3, angle = 15f },
        new() { multiplier = 5, angle = -15f },
        new() { multiplier = 3, angle = -50f },
        new() { multiplier = 2, angle = -90f },
    ];

    /// <summary>
    /// The first segment whose angle is not above the arrow's wins: 49.9 is under 50 but over 15,
    /// giving 1, and -15.1 has just left segment 2 for 3. Past 90 there is no segment, hence -1.
    /// </summary>
    [Theory]
    [InlineData(90f, 0)]
    [InlineData(50f, 0)]
    [InlineData(49.9f, 1)]
    [InlineData(15f, 1)]
    [InlineData(0f, 2)]
    [InlineData(-15f, 2)]
    [InlineData(-15.1f, 3)]
    [InlineData(-89f, 4)]
    [InlineData(-90f, 4)]
    [InlineData(91f, -1)]
    public void TheArrowsAngleFallsInTheSegmentBelowTheUpperEdge(float angle, int segment) =>
        Assert.Equal(segment, ClearPanel.SegmentAt(Segments, angle));

    /// <summary>
    /// The reward is 50 times the new streak, capped at three steps: a streak of 1 becomes 2 and
    /// pays 100, while 6 becomes 7 and still pays 150.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(6, 150)]
    public void ClearingRaisesTheStreakByOneAndPaysFiftyAStepUpToThree(int streakAtStart, int reward)
    {
        using var game = new RunGame(user => user.winStreak = streakAtStart);
        game.Play();
        var (coins, wins) = (RunGame.User.coin, RunGame.User.winCount);

        RunGame.Panels.ShowClear();
        game.Host.RunSeconds(0.5f);
        // Shown again in the same run, it still counts the run's one step.
        RunGame.Panels.clearPanel.Show();
        game.Host.RunSeconds(0.5f);
        game.Tap(RunGame.Panels.clearPanel.closeBtn);
        // A second tap straight after the first must not pay the reward again.
        game.Tap(RunGame.Panels.clearPanel.closeBtn);
        game.Host.RunSeconds(2.5f);

        var saved = game.Reopened();
        Assert.Equal(streakAtStart + 1, saved.winStreak);
        // The win count goes up by two here, although the streak gains only one step.
        Assert.Equal(wins + 2, saved.winCount);
        Assert.Equal(coins + reward, saved.coin);
        Assert.Equal(1, RunGame.OpenViews<ClaimPopup>());
        Assert.False(RunGame.Shown(RunGame.Panels.clearPanel));
    }

    [Theory]
    [InlineData(AdBehaviour.Fill, 2)]
    [InlineData(AdBehaviour.CloseWithoutReward, 1)]
    public void TheMultiplierPaysOnlyAfterARewardedAd(AdBehaviour ad, int multiplier)
    {
        using var game = new RunGame(rewarded: ad);
        game.Play();
        var coins = RunGame.User.coin;
        var clear = RunGame.Panels.clearPanel;
        RunGame.Panels.ShowClear();
        game.Host.RunSeconds(0.35f);

        // Just after it opens the arrow is still in the first segment, which snaps to 80 degrees.
        game.Tap(clear.adsBtn);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(0, clear.CurSpinIdx);
        Assert.Equal(80f, clear.arrowTF.LocalRotation, 3);
        Assert.False(clear.closeBtn.Interactable);
        game.Host.RunSeconds(1f);
        Assert.NotNull(ServiceRegistry.Ads.Showing);

        // The close button waits for the ad: tapping it now would lose the multiplied reward.
        game.Tap(clear.closeBtn);
        Assert.Equal(coins, RunGame.User.coin);
        game.FinishAd();
        Assert.True(clear.closeBtn.Interactable);
        game.Tap(clear.closeBtn);

        // The first step of the streak pays 50, so a filled ad gives 100 and one closed early
        // gives 50.
        Assert.Equal(coins + 50 * multiplier, RunGame.User.coin);
    }

    [Fact]
    public void ClosingWithoutTheAdPaysOnceWhateverTheArrowShows()
    {
        using var game = new RunGame();
        game.Play();
        var coins = RunGame.User.coin;
        RunGame.Panels.ShowClear();

        game.Host.RunSeconds(1.3f);
        // The arrow must stand on a real multiplier, or the plain 50 below would prove nothing.
        Assert.True(RunGame.Panels.clearPanel.Multiplier > 1);
        game.Tap(RunGame.Panels.clearPanel.closeBtn);

        Assert.Equal(coins + 50, RunGame.User.coin);
    }
}
