/*
 * Covers the ads service: when an interstitial may appear, how a rewarded ad pays its callback,
 * how ads are reloaded, and how the banner's height is reported. Each test calls Start, which
 * boots a game with chosen ad behaviours and waits for the first loads to answer. A shown ad stays
 * up until the test completes it through ServiceRegistry.Ads, and queued callbacks need frames to
 * run afterwards. The interstitial clock, the player record and the captured log are static and
 * are read directly for the results.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class AdmobManagerTests : IDisposable
{
    private ServiceGame game = null!;

    /// <summary>
    /// Capture begins before any game exists, so the log lines of the first ad loads are included;
    /// the retry test counts them.
    /// </summary>
    public AdmobManagerTests() => Log.StartCapture();

    /// <summary>
    /// The game is made by Start, not by the constructor, so a test that skipped Start would fail
    /// here on a null game.
    /// </summary>
    public void Dispose()
    {
        Log.StopCapture();
        game.Dispose();
    }

    private AdmobManager Start(AdBehaviour interstitial = AdBehaviour.Fill, AdBehaviour rewarded = AdBehaviour.Fill)
    {
        game = new ServiceGame(ServiceGame.Settings(interstitial, rewarded));
        return game.StartAds();
    }

    /// <summary>
    /// The rows fix both limits: 6 plays are enough and 5 are not, and 60 seconds are enough and 59
    /// are not, unless the time check is skipped. The clock goes back to 0 once both conditions
    /// hold, even with no ad ready, so a missing ad also uses up the turn.
    /// </summary>
    [Theory]
    [InlineData(5, 60f, true, true, false, 60f)]
    [InlineData(5, 60f, false, true, false, 60f)]
    [InlineData(6, 59f, true, true, false, 59f)]
    [InlineData(6, 59f, false, true, true, 0f)]
    [InlineData(6, 60f, true, true, true, 0f)]
    [InlineData(6, 60f, true, false, false, 0f)]
    [InlineData(6, 59f, true, false, false, 59f)]
    [InlineData(6, 59f, false, false, false, 0f)]
    public void InterstitialRule(int playCount, float clock, bool checkTime, bool adReady, bool shown, float clockAfter)
    {
        var ads = Start(adReady ? AdBehaviour.Fill : AdBehaviour.NoFill);
        ServiceGame.User.playCount = playCount;
        GameTimer.value = clock;

        ads.CheckShowInterstitial(checkTime);

        Assert.Equal(shown, ServiceRegistry.Ads.Showing is InterstitialAd);
        Assert.Equal(clockAfter, GameTimer.value);
        // A clock at 0 with nothing on screen means the rules were met but no ad was ready. That
        // is the case in which the error line must appear; a refusal by play count or time logs
        // nothing of the kind.
        var refusedForNoAd = clockAfter == 0f && !shown;
        Assert.Equal(refusedForNoAd, Log.CapturedLines().Contains("[error] Interstitial ad is not ready yet."));
    }

    /// <summary>
    /// The first check passes because the clock starts full. Showing the ad resets it, so ten
    /// seconds later the timed check refuses and the one passing false goes through.
    /// </summary>
    [Fact]
    public void ASecondCheckWithinAMinuteIsRefusedUnlessItSkipsTheClock()
    {
        var ads = Start();
        ServiceGame.User.playCount = 6;

        ads.CheckShowInterstitial();
        ServiceRegistry.Ads.CompleteShowing();
        game.Host.RunSeconds(10f);
        ads.CheckShowInterstitial();
        Assert.Null(ServiceRegistry.Ads.Showing);
        ads.CheckShowInterstitial(false);

        Assert.IsType<InterstitialAd>(ServiceRegistry.Ads.Showing);
    }

    /// <summary>
    /// The interstitial fills here while the rewarded ad does not, which shows that HasAds answers
    /// for rewarded ads alone.
    /// </summary>
    [Fact]
    public void AReadyInterstitialAloneEnablesNoRewardAndPaysNothing()
    {
        var ads = Start(rewarded: AdBehaviour.NoFill);
        var paid = 0;

        Assert.False(ads.HasAds());
        ads.ShowRewardedAd(() => paid++);
        game.Host.RunFrames(3);

        Assert.Null(ServiceRegistry.Ads.Showing);
        Assert.Equal(0, paid);
    }

    [Theory]
    [InlineData(AdBehaviour.Fill, 1)]
    [InlineData(AdBehaviour.CloseWithoutReward, 0)]
    public void RewardReachesTheCallbackOnTheMainThreadAFrameLater(AdBehaviour behaviour, int expected)
    {
        var ads = Start(rewarded: behaviour);
        var mainThread = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        Assert.True(ads.HasAds());

        ads.ShowRewardedAd(() => paidOn.Add(Environment.CurrentManagedThreadId));
        ServiceRegistry.Ads.CompleteShowing();
        // Completing the ad must not run the callback on the spot; it waits for a later frame. For
        // the ad closed without reward the expected list is empty, since Repeat with 0 yields
        // nothing.
        Assert.Empty(paidOn);
        game.Host.RunFrames(2);

        Assert.Equal(Enumerable.Repeat(mainThread, expected), paidOn);
    }

    /// <summary>
    /// Pay is an instance method on a script, so a delegate made from it carries the screen as its
    /// target.
    /// </summary>
    private sealed class RewardScreen : Script
    {
        public int Paid;

        public void Pay() => Paid++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RewardForAScreenClosedMeanwhileIsDropped(bool explicitOwner)
    {
        var ads = Start();
        var screen = new SceneObject("Popup").AddComponent<RewardScreen>();
        var outside = 0;

        // The lambda's target is a closure and says nothing about the screen, so the owner is
        // passed along. With screen.Pay the service has to find the owner from the delegate
        // itself.
        if (explicitOwner) ads.ShowRewardedAd(() => outside++, screen.Owner);
        else ads.ShowRewardedAd(screen.Pay);
        SceneObject.Destroy(screen.Owner);
        game.Host.RunFrames(1);
        ServiceRegistry.Ads.CompleteShowing();
        game.Host.RunFrames(2);

        Assert.Equal(0, screen.Paid + outside);
    }

    [Fact]
    public void AClosedRewardedAdIsReplacedByANewOne()
    {
        var ads = Start();
        ads.ShowRewardedAd(() => { });
        ServiceRegistry.Ads.CompleteShowing();
        Assert.False(ads.HasAds());

        game.Host.RunSeconds(ServiceGame.LoadSeconds + 0.05f);

        Assert.True(ads.HasAds());
    }

    [Fact]
    public void AFailedLoadIsRetriedAfterAGrowingWaitOnRealTime()
    {
        var ads = Start(rewarded: AdBehaviour.NoFill);
        // Scaled time stands still from here on, so any retry that still happens must be counting
        // real time.
        Time.TimeScale = 0f;
        int Loads() => Log.CapturedLines().Count(line => line == "[info] Loading the rewarded ad.");

        // Failures at 0.1 s, then retries 2 s and 4 s after each failure, each load taking 0.1 s.
        game.Host.RunSeconds(2.1f);
        // Start has already used 0.15 s, so the clock reads 2.25 s and the retry at 2.1 s is in
        // the log. The next is due at 6.2 s, between the checks at 6.15 and 6.35 s.
        Assert.Equal(2, Loads());
        game.Host.RunSeconds(3.9f);
        Assert.Equal(2, Loads());
        game.Host.RunSeconds(0.2f);
        Assert.Equal(3, Loads());

        // The third load failed at 6.3 s, so the following wait is 8 s. Services that fill are
        // installed before it ends, and the load at 14.3 s is answered at 14.4 s, inside the run
        // to 14.55 s.
        ServiceRegistry.Install(ServiceGame.Settings());
        game.Host.RunSeconds(8.2f);

        Assert.True(ads.HasAds());
    }

    [Fact]
    public void BannerHeightIsInTheUnitsOfTheCanvasAsked()
    {
        var ads = Start();
        var canvas = UiObject.Create("Canvas").AddComponent<Canvas>();
        Assert.Equal(0f, ads.GetBannerHeight(canvas.Rect));

        ads.LoadAd();

        Assert.Equal(50f, ads.BannerHeight);
        // 50 of the window's 960 pixels, on a canvas 1920 units high.
        Assert.Equal(100f, ads.GetBannerHeight(canvas.Rect), 3);
        ads.DestroyAd();
        Assert.Equal(0f, ads.BannerHeight);
    }

    [Fact]
    public void TheServiceIsMadeOnceAndKeptAcrossSceneLoads()
    {
        Start();
        Scenes.Register(93, () => { });

        // The scene change would take an ordinary object with it. The service must come through as
        // the same instance, with one ThreadManager beside it.
        Scenes.LoadNow(93);

        Assert.Same(World.Current.FindFirst<AdmobManager>(), AdmobManager.Instance);
        Assert.Single(World.Current.FindAll<AdmobManager>());
        Assert.Single(World.Current.FindAll<ThreadManager>());
    }
}
