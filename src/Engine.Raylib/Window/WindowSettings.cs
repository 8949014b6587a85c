using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Raylib;

/// <summary>How the window host opens its window.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public required string Title { get; init; }

    /// <summary>Whose string tables the font must cover; null for the fixed texts and ASCII only.</summary>
    public LocalizationSystem? Localization { get; init; }

    public IWindowAudio? Audio { get; init; }

    /// <summary>
    /// A fixed step for every frame instead of the measured frame time, and no frame-rate cap: for tests and
    /// screenshots that must come out the same every run.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>The wall clock while the window runs the game: the system's unless a test fixes one.</summary>
    public IClock Clock { get; init; } = new SystemClock();

    public IPlatform Platform { get; init; } = new DesktopPlatform();
}
