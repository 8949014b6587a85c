using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.UI;

namespace Tovik;

/// <summary>
/// The game's one ads service: keeps an interstitial and a rewarded ad loaded (a failed load is tried again
/// after a growing wait on real time), shows the banner, decides when an interstitial may show, and hands the
/// reward of a rewarded ad to the game on the main thread.
/// </summary>
public sealed class AdmobManager : Script
{
    private const float FirstRetrySeconds = 2f;
    private const float MaxRetrySeconds = 64f;
    private const int PlaysBeforeInterstitials = 5;

    private static AdmobManager? instance;

    private BannerAd? _bannerView;
    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;
    private bool isInit;
    private readonly RetryBackoff interstitialRetry = new(FirstRetrySeconds, MaxRetrySeconds);
    private readonly RetryBackoff rewardedRetry = new(FirstRetrySeconds, MaxRetrySeconds);

    static AdmobManager() => GameLoop.Resetting += () => instance = null;

    /// <summary>The service, made (and the ads started) on first use; it lives until the program ends.</summary>
    public static AdmobManager Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            var owner = new SceneObject(nameof(AdmobManager));
            instance = owner.AddComponent<AdmobManager>();
            owner.KeepOnSceneLoad();
            instance.Init();
            return instance;
        }
    }

    /// <summary>The banner's height in pixels; 0 without a banner.</summary>
    public float BannerHeight => _bannerView?.HeightInPixels ?? 0f;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        // Rewards reach the game through the manager's queue, so it must run before the first ad.
        ThreadManager.Ensure();
        ServiceRegistry.Ads.Initialize(null);
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    public void LoadInterstitialAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Log.Info("Loading the interstitial ad.");
        ServiceRegistry.Ads.LoadInterstitial(Constant.AndroidInterstitialId, (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error?.Message);
                RetryLater(LoadInterstitialAd, interstitialRetry);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialRetry.Reset();
            _interstitialAd = ad;
            ad.Closed += () =>
            {
                Log.Info("Interstitial Ad full screen content closed.");
                LoadInterstitialAd();
            };
            ad.FailedToShow += failure =>
            {
                Log.Error("Interstitial ad failed to open full screen content with error : " + failure.Message);
                LoadInterstitialAd();
            };
        });
    }

    public void LoadRewardedAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        ServiceRegistry.Ads.LoadRewarded(Constant.AndroidVideoId, (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error?.Message);
                RetryLater(LoadRewardedAd, rewardedRetry);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            rewardedRetry.Reset();
            _rewardedAd = ad;
            ad.Closed += () =>
            {
                LoadRewardedAd();
                Log.Info("Rewarded ad full screen content closed.");
            };
            ad.FailedToShow += failure =>
            {
                LoadRewardedAd();
                Log.Error("Rewarded ad failed to open full screen content with error : " + failure.Message);
            };
        });
    }

    /// <summary>Whether a rewarded ad can be shown now: the test for every button that pays by an ad.</summary>
    public bool IsRewardReady() => _rewardedAd?.CanShow() ?? false;

    /// <summary>What the screens' ad buttons ask; an interstitial alone pays no reward, so only a ready rewarded ad counts.</summary>
    public bool HasAds() => IsRewardReady();

    /// <summary>The interstitial rule: after 5 claw runs and, unless skipped, 60 s on the clock, restart the clock and show one.</summary>
    public void CheckShowInterstitial(bool checkTimeBtw = true)
    {
        if (!CheckAdsCondition()) return;
        if (checkTimeBtw && GameTimer.value < Constant.TimeBtwInterstitial) return;
        GameTimer.value = 0f;
        ShowInterstitialAd();
    }

    public bool CheckAdsCondition() => DataManager.userData.playCount > PlaysBeforeInterstitials;

    public void ShowInterstitialAd()
    {
        if (_interstitialAd == null || !_interstitialAd.CanShow())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        Log.Info("Showing interstitial ad.");
        _interstitialAd.Show();
    }

    /// <summary>
    /// Shows a ready rewarded ad and queues <paramref name="callback"/> for the main thread when it pays. Without a
    /// ready ad nothing happens. The callback is dropped when the object it works on (<paramref name="owner"/>,
    /// else the script it belongs to) is gone by the time the reward arrives.
    /// </summary>
    public void ShowRewardedAd(Action? callback, SceneObject? owner = null)
    {
        if (!IsRewardReady()) return;
        var binding = callback == null ? default : DelayOwner.Of(callback);
        if (owner == null && binding.IsGone) return;
        var target = owner ?? binding.Owner;
        _rewardedAd!.Show(reward =>
        {
            ThreadManager.AddActions(() => Pay(callback, target));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        });
    }

    /// <summary>Shows the banner at the bottom of the screen, making it first when there is none.</summary>
    public void LoadAd()
    {
        if (_bannerView == null) CreateBannerView();
        Log.Info("Loading banner ad.");
        _bannerView!.Load();
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        DestroyAd();
        _bannerView = ServiceRegistry.Ads.CreateBanner(Constant.AndroidBannerId);
    }

    public void DestroyAd()
    {
        if (_bannerView == null) return;
        Log.Info("Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    /// <summary>The banner's height in the units of the canvas whose rect is <paramref name="canvasRT"/>; 0 without a banner.</summary>
    public float GetBannerHeight(RectTransform canvasRT) => canvasRT.Rect.Height * BannerHeight / Screen.Height;

    private static void Pay(Action? callback, SceneObject? target)
    {
        if (target != null && !target.IsAlive())
        {
            Log.Info("Reward dropped: the screen it was for has closed.");
            return;
        }
        callback?.Invoke();
    }

    private void RetryLater(Action load, RetryBackoff backoff) =>
        DelayedCalls.After(backoff.NextDelay(), load, Owner, unscaled: true);
}
