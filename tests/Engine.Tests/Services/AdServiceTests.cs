/*
 * Tests the simulated ads of AdService from loading through showing to closing. Install sets up
 * the services with a chosen outcome and overlay mode, LoadRewarded runs the host until the ad has
 * arrived, and Watch writes the ad's closing events to the happened list, whose order the tests
 * compare. GameLoop, ServiceRegistry and World are reached statically, so the class belongs to the
 * Engine collection, whose tests xUnit doesn't run in parallel with each other.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class AdServiceTests
{
    private const float LoadSeconds = 0.5f;
    private readonly HeadlessHost host;
    private readonly List<string> happened = [];

    public AdServiceTests()
    {
        // xUnit makes a new instance for each test case, so the loop is reset and gets a new host
        // every time.
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    private static AdService Install(AdBehaviour behaviour = AdBehaviour.Fill, OverlayMode overlays = OverlayMode.AtOnce)
    {
        ServiceRegistry.Install(new ServiceSettings
        {
            Interstitial = behaviour,
            Rewarded = behaviour,
            AdLoadSeconds = LoadSeconds,
            AdCountdownSeconds = 2f,
            Overlays = overlays,
        });
        return ServiceRegistry.Ads;
    }

    private RewardedAd LoadRewarded(AdService ads)
    {
        RewardedAd? loaded = null;
        ads.LoadRewarded("unit", (ad, _) => loaded = ad);
        // Runs slightly past the load delay so that the callback has come. With NoFill the ad is
        // null and this helper throws, which is why the no-fill test loads by itself.
        host.RunSeconds(LoadSeconds + 0.05f);
        return loaded ?? throw new InvalidOperationException("no rewarded ad loaded");
    }

    private void Watch(FullScreenAd ad)
    {
        ad.Closed += () => happened.Add("closed");
        ad.FailedToShow += e => happened.Add("failed: " + e.Message);
    }

    [Fact]
    public void LoadAnswersAfterItsDelayOnRealTimeEvenWhenTheGameIsPaused()
    {
        var ads = Install();
        Time.TimeScale = 0f;
        InterstitialAd? loaded = null;

        ads.LoadInterstitial("unit", (ad, _) => loaded = ad);
        // The half-second delay has to end between frame 29 and frame 31, though a time scale of 0
        // has stopped game time.
        host.RunFrames(29);
        Assert.Null(loaded);
        host.RunFrames(2);

        Assert.NotNull(loaded);
        Assert.True(loaded.CanShow());
    }

    [Fact]
    public void NoFillAnswersWithAnErrorAndNoAd()
    {
        var ads = Install(AdBehaviour.NoFill);
        (RewardedAd? ad, ServiceError? error) answer = default;

        ads.LoadRewarded("unit", (ad, error) => answer = (ad, error));
        host.RunSeconds(LoadSeconds + 0.05f);

        Assert.Null(answer.ad);
        Assert.NotNull(answer.error);
    }

    [Theory]
    [InlineData(AdBehaviour.Fill, new[] { "reward", "closed" })]
    [InlineData(AdBehaviour.CloseWithoutReward, new[] { "closed" })]
    [InlineData(AdBehaviour.FailToShow, new[] { "failed: The ad failed to show." })]
    public void RewardedAdEndsAsItsSettingSays(AdBehaviour behaviour, string[] expected)
    {
        var ad = LoadRewarded(Install(behaviour));
        Watch(ad);

        // The reward comes on another thread, hence the lock. With overlays set to AtOnce, the
        // reward and the closing must both be done when Show returns, since the list is compared
        // right away.
        ad.Show(_ => { lock (happened) happened.Add("reward"); });

        Assert.Equal(expected, happened);
        Assert.False(ad.CanShow());
    }

    [Fact]
    public void RewardIsRaisedOffTheMainThread()
    {
        var ad = LoadRewarded(Install());
        var mainThread = Environment.CurrentManagedThreadId;
        // Starting from the main thread's id makes the test fail too when no reward is raised.
        var rewardThread = mainThread;

        ad.Show(_ => rewardThread = Environment.CurrentManagedThreadId);

        Assert.NotEqual(mainThread, rewardThread);
    }

    [Fact]
    public void AnAdShowsOnlyOnceAndOnlyOneAdIsOnScreen()
    {
        // OnCommand keeps the first ad on screen until CompleteShowing, which leaves time to try
        // the second. The second is refused because the screen is taken, and the first is refused
        // later because it was already used. Neither refusal pays a reward.
        var ads = Install(overlays: OverlayMode.OnCommand);
        var first = LoadRewarded(ads);
        var second = LoadRewarded(ads);
        Watch(first);
        Watch(second);
        var rewards = 0;

        first.Show(_ => Interlocked.Increment(ref rewards));
        second.Show(_ => Interlocked.Increment(ref rewards));
        Assert.Same(first, ads.Showing);
        ads.CompleteShowing();
        first.Show(_ => Interlocked.Increment(ref rewards));

        Assert.Equal(["failed: Another ad is on screen.", "closed", "failed: The ad has already been shown or destroyed."], happened);
        Assert.Equal(1, rewards);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void OverlayCanBeClosedOnlyAfterItsCountdown()
    {
        var ads = Install(overlays: OverlayMode.Interactive);
        var ad = LoadRewarded(ads);
        Watch(ad);
        var rewards = 0;

        ad.Show(_ => Interlocked.Increment(ref rewards));
        // The countdown is 2 seconds: at 1.5 there is no button yet, and at 2.1 there is one to
        // tap.
        host.RunSeconds(1.5f);
        Assert.Null(World.Current.FindFirst<Button>());
        host.RunSeconds(0.6f);
        var close = World.Current.FindFirst<Button>() ?? throw new InvalidOperationException("no close button");
        host.Tap(close.Transform.Position2);

        Assert.Equal(1, rewards);
        Assert.Equal(["closed"], happened);
        Assert.Null(ads.Showing);
        Assert.Null(World.Current.FindFirst<Canvas>());
    }

    [Fact]
    public void OverlayStaysAcrossSceneLoads()
    {
        // The scene's setup is empty, so a canvas found after loading it can only be the ad's
        // overlay.
        Scenes.Register(80, () => { });
        var ads = Install(overlays: OverlayMode.Interactive);
        LoadRewarded(ads).Show(_ => { });

        Scenes.LoadNow(80);
        host.RunFrames(1);

        Assert.NotNull(World.Current.FindFirst<Canvas>());
        Assert.NotNull(ads.Showing);
    }
}
