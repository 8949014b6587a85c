using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;
using Tovik.Wool;

namespace Tovik.Tests.Wool;

/// <summary>A fresh engine with a temporary data directory, a fixed clock and a seeded engine random.</summary>
internal sealed class WoolFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    public WoolFixture(int seed = 11)
    {
        GameLoop.Reset();
        Directory.CreateDirectory(Folder);
        DataDirectory.Override = Folder;
        Clock.Current = new ManualClock(Noon);
        EngineRandom.Seed(seed);
        Preferences.Default = new Preferences(Folder);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "davozadevor-wool-" + Guid.NewGuid().ToString("N"));

    /// <summary>The files moved aside from a mode's save path.</summary>
    public string[] KeptAside(PlayType type) =>
        Directory.GetFiles(Folder, Path.GetFileName(WoolData.GetPath(type)) + ".corrupt-*");

    public void Dispose()
    {
        DataDirectory.Override = null;
        Clock.Current = new SystemClock();
        GameLoop.Reset();
        Directory.Delete(Folder, recursive: true);
    }
}
