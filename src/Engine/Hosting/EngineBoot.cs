using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Hosting;

/// <summary>The engine's part of every boot: a fresh engine, then the data folder, log, random source, preferences and services.</summary>
public static class EngineBoot
{
    /// <summary>Returns the data folder.</summary>
    public static string Start(BootSettings settings)
    {
        GameLoop.Reset();
        if (settings.Seed is { } seed) EngineRandom.Seed(seed);
        var dataDir = DataFolder(settings);
        if (settings.LogFileName != null)
        {
            Log.OpenFile(Path.Combine(dataDir, settings.LogFileName));
            Log.Info($"data directory {dataDir}");
        }
        AtomicFile.SweepTemporaries(dataDir);
        Preferences.Default = new Preferences(dataDir) { WritesInBackground = settings.BackgroundSaves };
        var services = settings.Services ?? ServiceSettings.Load(dataDir);
        if (settings.Unattended) services = services with { Overlays = OverlayMode.AtOnce };
        ServiceRegistry.Install(services, dataDir);
        return dataDir;
    }

    /// <summary>The data folder the settings name, made if it is missing; a program may claim it before it boots.</summary>
    public static string DataFolder(BootSettings settings)
    {
        DataDirectory.AppName = settings.AppName;
        if (settings.DataDir != null) DataDirectory.Override = Path.GetFullPath(settings.DataDir);
        return DataDirectory.Current;
    }

    /// <summary>Puts the host's wall clock in use, once the host is open.</summary>
    public static void Attach(IHost host) => Clock.Current = host.Clock;
}
