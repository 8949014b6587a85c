using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests;

/// <summary>
/// The program's boot for one test, headless: a fresh game with its data in a temporary folder (deleted at the
/// end), the host's fixed clock at the given instant, a seeded random and the given stand-in services.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly bool ownsFolder;

    /// <param name="folder">The data folder of an earlier boot, for a restart (its owner deletes it).</param>
    public TestGame(DateTime utcNow, TimeZoneInfo? zone = null, ServiceSettings? services = null, int seed = 7, string? folder = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "davozadevor-test-" + Guid.NewGuid().ToString("N"));
        Host = GameBoot.Headless(new BootSettings { DataDir = Folder, Seed = seed, Services = services ?? new ServiceSettings() },
            new ManualClock(utcNow, zone));
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public ManualClock Clock => Host.Clock;

    /// <summary>What a fresh program would read back from disk.</summary>
    public Preferences Reopened() => new(Folder);

    public void Dispose()
    {
        GameLoop.Reset();
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}
