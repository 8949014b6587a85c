namespace DavoZadevor.Engine.Services;

/// <summary>
/// The desktop stand-in for the ads service. Loads answer on the main thread after
/// <see cref="ServiceSettings.AdLoadSeconds"/> of real time; shown ads take the whole window until closed.
/// </summary>
public sealed class AdService
{
    private readonly ServiceSettings settings;
    private SceneObject? overlay;

    internal AdService(ServiceSettings settings) => this.settings = settings;

    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen now, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>Starts the service; <paramref name="completed"/> runs on the main thread next frame.</summary>
    public void Initialize(Action? completed)
    {
        IsInitialized = true;
        if (completed != null) MainThread.Post(completed);
    }

    public void LoadInterstitial(string unitId, Action<InterstitialAd?, ServiceError?> loaded) =>
        Load(settings.Interstitial, () => new InterstitialAd(this, unitId, settings.Interstitial), loaded);

    public void LoadRewarded(string unitId, Action<RewardedAd?, ServiceError?> loaded) =>
        Load(settings.Rewarded, () => new RewardedAd(this, unitId, settings.Rewarded), loaded);

    public BannerAd CreateBanner(string unitId) => new(unitId, settings);

    /// <summary>Closes the ad on screen as a player would after watching it (a test's command).</summary>
    public void CompleteShowing()
    {
        var ad = Showing;
        if (ad == null) return;
        Showing = null;
        if (overlay.IsAlive()) SceneObject.Destroy(overlay);
        overlay = null;
        ad.Finish();
    }

    /// <summary>Puts an ad on screen; false while another one is there.</summary>
    internal bool Present(FullScreenAd ad)
    {
        if (Showing != null) return false;
        Showing = ad;
        switch (settings.Overlays)
        {
            case OverlayMode.AtOnce:
                CompleteShowing();
                break;
            case OverlayMode.Interactive:
                overlay = AdOverlay.Open(ad.Title, settings.AdCountdownSeconds, CompleteShowing);
                break;
        }
        return true;
    }

    private void Load<T>(AdBehaviour behaviour, Func<T> make, Action<T?, ServiceError?> loaded) where T : FullScreenAd =>
        DelayedCalls.After(settings.AdLoadSeconds, () =>
        {
            if (behaviour == AdBehaviour.NoFill) loaded(null, new ServiceError("No fill: there is no ad to serve."));
            else loaded(make(), null);
        }, unscaled: true);
}
