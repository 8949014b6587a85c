using DavoZadevor.Engine.Services;

namespace DavoZadevor.Engine.Hosting;

/// <summary>What a boot needs from its caller: the program, a test or a benchmark.</summary>
public sealed record BootSettings
{
    /// <summary>Names the data folder in the platform's usual place when <see cref="DataDir"/> is not given.</summary>
    public string? AppName { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Seeds the engine's random draws; none gives a different game each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The stand-in services' settings; none reads services.json from the data folder.</summary>
    public ServiceSettings? Services { get; init; }

    /// <summary>Nobody watches the screen (a headless run): ad overlays close at once, whatever the settings say.</summary>
    public bool Unattended { get; init; }

    /// <summary>A log file in the data folder; none logs to stderr only.</summary>
    public string? LogFileName { get; init; }

    /// <summary>Preferences saves go to disk on a background thread (the program); off, every save writes before it returns.</summary>
    public bool BackgroundSaves { get; init; }
}
