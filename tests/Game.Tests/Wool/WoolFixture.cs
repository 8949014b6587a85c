using Tovik.Wool;

namespace Tovik.Tests.Wool;

/// <summary>A fresh game booted as the program boots it, with a temporary data directory, a fixed clock and a seeded engine random.</summary>
internal sealed class WoolFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly TestGame game;

    public WoolFixture(int seed = 11) => game = new TestGame(Noon, seed: seed);

    public string Folder => game.Folder;

    /// <summary>The files moved aside from a mode's save path.</summary>
    public string[] KeptAside(PlayType type) =>
        Directory.GetFiles(Folder, Path.GetFileName(WoolData.GetPath(type)) + ".corrupt-*");

    public void Dispose() => game.Dispose();
}
