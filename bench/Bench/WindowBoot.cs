using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Services;
using Tovik;

namespace DavoZadevor.Bench;

/// <summary>The game booted in the window as the program boots it, at fixed 1/60 s frames, in a data folder of its own.</summary>
internal static class WindowBoot
{
    /// <summary>Runs <paramref name="measure"/> with a fresh data folder, removed afterwards.</summary>
    public static int InFreshFolder(string name, Action<string> measure)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"davozadevor-{name}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            measure(folder);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static WindowHost Start(string folder, string title)
    {
        Log.Quiet = true;
        var settings = new BootSettings
        {
            DataDir = folder,
            Seed = 5,
            Services = new ServiceSettings { Overlays = OverlayMode.AtOnce, Interstitial = AdBehaviour.NoFill },
        };
        return GameBoot.Start(settings, () => new WindowHost(new WindowSettings
        {
            Title = title,
            FixedFrameTime = 1f / 60f,
            Localization = LocalizationSystem.Default,
        }));
    }
}
