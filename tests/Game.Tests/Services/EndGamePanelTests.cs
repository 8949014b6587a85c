/*
 * Tests the win and lose panels, which pay tickets as they open and offer an ad to double them.
 * Build boots a game, sets up the canvas, currencies and effects, loads the ads and then creates
 * one of the two panels. Open shows it and lets the opening run, and Press taps the button's
 * position through the host's input. Results are read from the ticket balance, the buttons' state
 * and the effect texts in the scene.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class EndGamePanelTests : IDisposable
{
    private const int Reward = 30;
    private ServiceGame game = null!;
    private Canvas canvas = null!;

    public void Dispose() => game.Dispose();

    private EndGamePanel Build(string kind, AdBehaviour rewarded = AdBehaviour.Fill)
    {
        // With AtOnce the tests need not complete the ad themselves, so a press on the ads button
        // is followed just by a few frames.
        game = new ServiceGame(ServiceGame.Settings(rewarded: rewarded, overlays: OverlayMode.AtOnce));
        canvas = UiFixture.Canvas();
        UiFixture.Currencies();
        UiFixture.Effects(canvas.Transform);
        game.StartAds();
        if (kind == "win")
        {
            var win = UiFixture.Panel<WinPanel>(canvas.Transform);
            win.Init(() => { }, Reward);
            return win;
        }
        var lose = UiFixture.Panel<LosePanel>(canvas.Transform);
        lose.Init(() => { }, Reward);
        return lose;
    }

    private void Open(EndGamePanel panel)
    {
        panel.Show();
        game.Host.RunSeconds(0.4f);
    }

    private void Press(Button button) => game.Host.Tap(button.Transform.Position2);

    private static string[] EffectTexts() =>
        [.. World.Current.FindAll<ItemEffect>().Select(effect => effect.amountTxt.Value)];

    /// <summary>
    /// The second press must change nothing: 30 on opening and 30 from the ad make 60, with two
    /// "+30" effects. Both panels switch the button off afterwards, but only the lose panel greys
    /// it.
    /// </summary>
    [Theory]
    [InlineData("win", false)]
    [InlineData("lose", true)]
    public void RewardIsPaidOnShowAndDoubledOnceByAnAd(string kind, bool greyAfterAd)
    {
        var panel = Build(kind);
        var before = ServiceGame.User.ticket;

        Open(panel);
        Assert.Equal(before + Reward, ServiceGame.User.ticket);
        Assert.True(panel.adsBtn.Button.Interactable);
        Press(panel.adsBtn.Button);
        // Gives the next ad time to load. With HasAds true again, the second press is refused
        // because the reward was already doubled, not for want of an ad.
        game.Host.RunSeconds(ServiceGame.LoadSeconds + 0.05f);
        Assert.True(AdmobManager.Instance.HasAds());
        Press(panel.adsBtn.Button);
        game.Host.RunFrames(2);

        Assert.Equal(before + 2 * Reward, ServiceGame.User.ticket);
        Assert.Equal("60", panel.rewardTxt.Value);
        Assert.False(panel.adsBtn.Button.Interactable);
        Assert.Equal(greyAfterAd, panel.adsBtn.GetComponent<Image>()!.Grey);
        Assert.Equal(["+30", "+30"], EffectTexts());
    }

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    public void WithoutARewardedAdTheAdsButtonIsGreyAndOff(string kind)
    {
        var panel = Build(kind, AdBehaviour.NoFill);

        Open(panel);

        Assert.False(panel.adsBtn.Button.Interactable);
        Assert.True(panel.adsBtn.GetComponent<Image>()!.Grey);
    }

    [Fact]
    public void ReplayGivesTheInterstitialItsChanceThenReplaysAndHides()
    {
        // Build is not used here because its overlays finish at once. The default settings keep
        // the interstitial on screen, where the test can see it.
        game = new ServiceGame(ServiceGame.Settings());
        canvas = UiFixture.Canvas();
        UiFixture.Currencies();
        game.StartAds();
        // Six plays meet the interstitial's threshold, and its clock starts full, so the replay
        // press brings up the ad.
        ServiceGame.User.playCount = 6;
        var panel = UiFixture.Panel<LosePanel>(canvas.Transform);
        var replays = 0;
        var allowed = true;
        // The third argument is asked whether replay is allowed, so changing the local before the
        // second opening is enough to turn the button off. The reward of 0 must spawn no effect.
        panel.Init(() => replays++, 0, () => allowed);

        Open(panel);
        Press(panel.replayBtn);
        Assert.IsType<InterstitialAd>(ServiceRegistry.Ads.Showing);
        Assert.Equal(1, replays);
        game.Host.RunSeconds(0.4f);
        Assert.False(panel.Owner.ActiveSelf);
        ServiceRegistry.Ads.CompleteShowing();
        allowed = false;
        Open(panel);

        Assert.False(panel.replayBtn.Interactable);
        Assert.Empty(World.Current.FindAll<ItemEffect>());
    }
}
