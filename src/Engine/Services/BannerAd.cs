/*
 * Opens a banner strip after a delay and removes it on demand. Load schedules the callback that
 * opens the strip, and IsLoaded follows whether that strip is alive. Destroy is final, since Load
 * returns at once afterwards.
 */
namespace DavoZadevor.Engine.Services;

/// <summary>A banner at the bottom of the window; it shows once loaded, after the load delay on real time.</summary>
public sealed class BannerAd
{
    private readonly ServiceSettings settings;
    private DelayedCalls.Handle pendingLoad;
    private bool loading;
    private bool destroyed;
    private SceneObject? strip;

    internal BannerAd(string unitId, ServiceSettings settings)
    {
        UnitId = unitId;
        this.settings = settings;
    }

    public string UnitId { get; }

    public float HeightInPixels => settings.BannerHeightPixels;

    public bool IsLoaded => strip.IsAlive();

    public void Load()
    {
        // Prevents a second strip while one is pending or alive.
        if (destroyed || loading || IsLoaded) return;
        loading = true;
        pendingLoad = DelayedCalls.After(settings.AdLoadSeconds, () =>
        {
            loading = false;
            strip = BannerStrip.Open(UnitId, settings.BannerHeightPixels);
        }, unscaled: true);
    }

    public void Destroy()
    {
        destroyed = true;
        // Without this, a pending callback would open a strip after Destroy.
        pendingLoad.Cancel();
        if (strip.IsAlive()) SceneObject.Destroy(strip);
        strip = null;
    }
}
