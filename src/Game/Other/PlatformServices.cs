using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;

namespace Tovik;

/// <summary>The device services in use: the host's, once the boot attached it; a test may replace them.</summary>
public static class PlatformServices
{
    static PlatformServices() => GameLoop.Resetting += () => Current = Unattached();

    public static IPlatformServices Current { get; set; } = Unattached();

    // Before a host is attached nothing is opened, only logged.
    private static HostPlatformServices Unattached() => new(new LoggingPlatform());
}
