using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The device services in use; the host or a test may replace them.</summary>
public static class PlatformServices
{
    static PlatformServices() => GameLoop.Resetting += () => Current = new LoggingPlatformServices();

    public static IPlatformServices Current { get; set; } = new LoggingPlatformServices();
}
