using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor;

/// <summary>What every run does before the first scene: the data directory, the log, the preferences store and the game's registrations.</summary>
internal static class Boot
{
    public const string LogFileName = "davozadevor.log";

    // Held for the whole run; the system releases it when the process ends.
    private static InstanceLock? instanceLock;

    /// <summary>False, with the one-line reason, when another game already runs on the data directory.</summary>
    public static bool Prepare(Options options, out string? refusal)
    {
        if (options.DataDir != null) DataDirectory.Override = Path.GetFullPath(options.DataDir);
        var dataDir = DataDirectory.Current;
        instanceLock = InstanceLock.TryAcquire(dataDir, out refusal);
        if (instanceLock == null) return false;
        Log.OpenFile(Path.Combine(dataDir, LogFileName));
        Log.Info($"data directory {dataDir}");
        AtomicFile.SweepTemporaries(dataDir);
        Preferences.Default = new Preferences(dataDir) { WritesInBackground = true };
        QuitSignals.Install();
        var services = ServiceSettings.Load(dataDir);
        // Nobody can close an ad overlay in a headless run.
        if (options.Headless) services = services with { Overlays = OverlayMode.AtOnce };
        ServiceRegistry.Install(services, dataDir);
        Tovik.GameLocalization.Initialize();
        Tovik.GameScenes.RegisterAll();
        return true;
    }
}
