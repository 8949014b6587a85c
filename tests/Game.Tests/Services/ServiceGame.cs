using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Services;

/// <summary>
/// A fresh game for one test: engine reset, the save records loaded from a temporary folder, stand-in services
/// on the given settings (ads load in 0.1 s and stay on screen until the test finishes them), a fixed clock,
/// a seeded engine random and a reachable network.
/// </summary>
internal sealed class ServiceGame : IDisposable
{
    public const float LoadSeconds = 0.1f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "davozadevor-services-" + Guid.NewGuid().ToString("N"));

    public ServiceGame(ServiceSettings? settings = null)
    {
        GameLoop.Reset();
        Directory.CreateDirectory(folder);
        Clock.Current = new ManualClock(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        EngineRandom.Seed(7);
        Preferences.Default = new Preferences(folder);
        PlatformServices.Current = new ReachableNetwork();
        ServiceRegistry.Install(settings ?? Settings());
        Host = new HeadlessHost();
        DataManager.Load();
    }

    public HeadlessHost Host { get; }

    public static UserData User => DataManager.userData;

    public static ServiceSettings Settings(
        AdBehaviour interstitial = AdBehaviour.Fill,
        AdBehaviour rewarded = AdBehaviour.Fill,
        OverlayMode overlays = OverlayMode.OnCommand) =>
        new() { Interstitial = interstitial, Rewarded = rewarded, AdLoadSeconds = LoadSeconds, Overlays = overlays };

    /// <summary>Starts the ads service and waits until its first loads have answered.</summary>
    public AdmobManager StartAds()
    {
        var ads = AdmobManager.Instance;
        Host.RunSeconds(LoadSeconds + 0.05f);
        return ads;
    }

    public void Dispose()
    {
        Clock.Current = new SystemClock();
        GameLoop.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class ReachableNetwork : IPlatformServices
    {
        public bool IsNetworkReachable => true;

        public void OpenUrl(string url) { }

        public ReviewStep RequestReviewFlow() => new();

        public ReviewStep LaunchReviewFlow(ReviewStep request) => new();
    }
}
