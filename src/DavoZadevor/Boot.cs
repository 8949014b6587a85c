using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Raylib.Audio;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor;

/// <summary>What every run does before the first scene: claims the data folder, the game's boot on it, then the host the options ask for.</summary>
internal static class Boot
{
    public const string AppName = "DavoZadevor";
    public const string LogFileName = "davozadevor.log";

    // Held for the whole run; the system releases it when the process ends.
    private static InstanceLock? instanceLock;

    /// <summary>Null, with the one-line reason, when another game already runs on the data directory.</summary>
    public static IHost? Start(Options options, out string? refusal)
    {
        var settings = new BootSettings
        {
            AppName = AppName,
            DataDir = options.DataDir,
            LogFileName = LogFileName,
            Unattended = options.Headless,
            BackgroundSaves = true,
        };
        instanceLock = InstanceLock.TryAcquire(EngineBoot.DataFolder(settings), out refusal);
        if (instanceLock == null) return null;
        var host = Tovik.GameBoot.Start<IHost>(settings, () => options.Headless
            // Fixed at the start of the run, as every headless frame is.
            ? new HeadlessHost(options.Width, options.Height, new ManualClock(DateTime.UtcNow))
            : new WindowHost(new WindowSettings
            {
                Title = AppName,
                Width = options.Width,
                Height = options.Height,
                Localization = LocalizationSystem.Default,
                Audio = new RaylibAudio(),
            }));
        QuitSignals.Install();
        return host;
    }
}
