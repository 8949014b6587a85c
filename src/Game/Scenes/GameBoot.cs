using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;

namespace Tovik;

/// <summary>
/// The one boot of the game, for the program, the tests and the benchmarks: a fresh engine on the caller's data
/// folder, seed and services, the game's layers, locales and registrations, then the host with its clock and
/// platform services. A scene is loaded by the caller.
/// </summary>
public static class GameBoot
{
    /// <summary>Everything before a host opens (a window gathers the font's glyphs from what is registered here).</summary>
    public static void Prepare(BootSettings settings)
    {
        EngineBoot.Start(settings);
        GameLocalization.Initialize();
        ApplyStoredLanguage();
        GameScenes.RegisterAll();
        BrickBreaker.BrickBreakerScene.Register();
    }

    /// <summary>Prepares, opens the host and runs the game on its clock and platform.</summary>
    public static THost Start<THost>(BootSettings settings, Func<THost> openHost) where THost : IHost
    {
        Prepare(settings);
        var host = openHost();
        Attach(host);
        return host;
    }

    /// <summary>A headless boot, the clock the given one or the host's fixed default.</summary>
    public static HeadlessHost Headless(BootSettings settings, ManualClock? clock = null, int width = 540, int height = 960) =>
        Start(settings, () => new HeadlessHost(width, height, clock));

    // Whichever scene opens first speaks the saved language; on a first start none is saved and the hub asks.
    private static void ApplyStoredLanguage()
    {
        var code = UserData.StoredLanguage();
        if (code.Length > 0) LocalizeUtil.ChangeLocale(code);
    }

    private static void Attach(IHost host)
    {
        EngineBoot.Attach(host);
        PlatformServices.Current = new HostPlatformServices(host.Platform);
    }
}
