using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;

namespace Tovik.Tests.Services;

/// <summary>
/// A fresh game for one test, booted as the program boots it: the save records loaded from a temporary folder,
/// stand-in services on the given settings (ads load in 0.1 s and stay on screen until the test finishes them),
/// a fixed clock, a seeded engine random and a reachable network.
/// </summary>
internal sealed class ServiceGame : IDisposable
{
    public const float LoadSeconds = 0.1f;

    private readonly TestGame game;

    public ServiceGame(ServiceSettings? settings = null)
    {
        game = new TestGame(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc), services: settings ?? Settings());
        Host.Platform.IsNetworkReachable = true;
        DataManager.Load();
    }

    public HeadlessHost Host => game.Host;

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

    public void Dispose() => game.Dispose();
}
