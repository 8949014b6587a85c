using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor;

/// <summary>What every run does before the first scene: the data directory, the log, the preferences store and the game's registrations.</summary>
internal static class Boot
{
    public const string LogFileName = "davozadevor.log";

    public static void Prepare(Options options)
    {
        if (options.DataDir != null) DataDirectory.Override = Path.GetFullPath(options.DataDir);
        var dataDir = DataDirectory.Current;
        Log.OpenFile(Path.Combine(dataDir, LogFileName));
        Log.Info($"data directory {dataDir}");
        Preferences.Default = new Preferences(dataDir);
        // A killed process (Ctrl+C, logout) still saves what the game holds in memory.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => App.NotifyQuitting();
        Console.CancelKeyPress += (_, _) => App.NotifyQuitting();
        var services = ServiceSettings.Load(dataDir);
        // Nobody can close an ad overlay in a headless run.
        if (options.Headless) services = services with { Overlays = OverlayMode.AtOnce };
        ServiceRegistry.Install(services, dataDir);
        Tovik.GameLocalization.Initialize();
        Tovik.GameScenes.RegisterAll();
    }
}
