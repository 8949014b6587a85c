/*
 * Checks what the hub does once a claw reward has been taken. AfterReward looks at how many prizes
 * the current run has left: with some left it presses the try button itself, with none it shows
 * the game panel. The tests swap in a stub run and count the clicks.
 */
using System.Numerics;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class AfterRewardTests
{
    /// <summary>A claw run with a fixed number of prizes left.</summary>
    private sealed class Run(int itemsLeft) : IClawRun
    {
        public List<ClawPrize> GetPrizes() => [];

        public int GetItemLeft() => itemsLeft;

        public void RemovePrize(ClawPrize prize) { }

        public void CreateVegi(Vector3 position) { }
    }

    /// <summary>
    /// The popup depends on an exact match with the claim count, so 11 and 41 open nothing. The
    /// next try starts in every row, with or without the popup.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(25, true)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void TheRatePopupOpensAtTheTenthTwentyFifthAndFortiethClaim(int claims, bool opens)
    {
        using var game = new HubGame();
        HubGame.User.claimCount = claims;
        ClawRun.Current = new Run(itemsLeft: 3);
        var tries = 0;
        HubGame.Main.tryBtn.Button.OnClick.AddListener(() => tries++);

        HubGame.Main.AfterReward();
        game.Host.RunFrames(2);

        Assert.Equal(opens ? 1 : 0, HubGame.OpenViews<RatePopup>());
        Assert.Equal(1, tries);
        Assert.False(HubGame.Main.gamePanel.ActiveSelf);
    }

    [Fact]
    public void AfterTheLastPrizeTheGamePanelShowsInsteadOfATry()
    {
        using var game = new HubGame();
        ClawRun.Current = new Run(itemsLeft: 0);
        var tries = 0;
        HubGame.Main.tryBtn.Button.OnClick.AddListener(() => tries++);

        HubGame.Main.AfterReward();

        Assert.Equal(0, tries);
        Assert.True(HubGame.Main.gamePanel.ActiveSelf);
    }
}
