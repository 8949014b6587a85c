using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Services;

namespace Tovik.Tests.Pictures;

/// <summary>
/// The one window of the test run (the window backend allows one per process), wider than 9:16 so the picture
/// has bars at its sides. It opens at the first boot and stays open; every boot after that starts a fresh game
/// in it: a new data folder, a fixed clock and seed, fixed 1/60 s frames, and stand-in ads that stay away.
/// </summary>
public sealed class SceneWindow : IDisposable
{
    public const int PictureWidth = 540;
    public const int PictureHeight = 960;
    public const int BarWidth = 50;
    public const float FrameTime = 1f / 60f;

    public static readonly DateTime Morning = new(2025, 4, 7, 9, 0, 0, DateTimeKind.Utc);

    private readonly ManualClock clock = new(Morning);
    private WindowHost? window;
    private string? folder;

    /// <summary>A fresh game in the window with an English player (and whatever else <paramref name="stored"/> saves).</summary>
    public WindowHost Boot(Action<UserData>? stored = null)
    {
        DeleteFolder();
        folder = Path.Combine(Path.GetTempPath(), "davozadevor-scene-" + Guid.NewGuid().ToString("N"));
        clock.UtcNow = Morning;
        var settings = new BootSettings
        {
            DataDir = folder,
            Seed = 7,
            Services = new ServiceSettings { AdLoadSeconds = 0.1f, Overlays = OverlayMode.OnCommand, Interstitial = AdBehaviour.NoFill },
        };
        var host = GameBoot.Start(settings, () => window ??= Open());
        var data = new UserData { language = "en" };
        stored?.Invoke(data);
        data.Save();
        return host;
    }

    /// <summary>A fresh game with the scene loaded and run for the given frames: where an image check starts.</summary>
    public WindowHost Load(int scene, int frames = DeveloperScreens.HubSettleFrames, Action<UserData>? stored = null)
    {
        var window = Boot(stored);
        Scenes.LoadNow(scene);
        window.RunFrames(frames);
        return window;
    }

    public void Dispose()
    {
        window?.Dispose();
        GameLoop.Reset();
        DeleteFolder();
    }

    private WindowHost Open() => new(new WindowSettings
    {
        Title = "scene checks",
        Width = PictureWidth + 2 * BarWidth,
        Height = PictureHeight,
        FixedFrameTime = FrameTime,
        Localization = LocalizationSystem.Default,
        Clock = clock,
    });

    private void DeleteFolder()
    {
        if (folder != null && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        folder = null;
    }
}

[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<SceneWindow>;
