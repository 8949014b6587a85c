using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Data;

/// <summary>
/// A fresh game for one test: engine reset, preferences in a temporary folder, a fixed clock, a seeded engine
/// random and an asset holder with the game's catalogues indexed.
/// </summary>
internal sealed class DataGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "davozadevor-data-" + Guid.NewGuid().ToString("N"));

    public DataGame(DateTime utcNow, TimeZoneInfo? zone = null, Action<Preferences>? stored = null)
    {
        GameLoop.Reset();
        Directory.CreateDirectory(folder);
        Clock.Current = Time = new ManualClock(utcNow, zone);
        EngineRandom.Seed(7);
        Preferences.Default = new Preferences(folder);
        stored?.Invoke(Preferences.Default);

        Assets = new SceneObject("Assets").AddComponent<AssetHolder>();
        Assets.prizeConfig.Init(prize => prize.id);
        Assets.missionConfig.Init();
    }

    public ManualClock Time { get; }

    public AssetHolder Assets { get; }

    public static Preferences Store => Preferences.Default;

    /// <summary>What a fresh program would read back from disk.</summary>
    public Preferences Reopened() => new(folder);

    public static DataGame Booted(DateTime utcNow, TimeZoneInfo? zone = null, Action<Preferences>? stored = null)
    {
        var game = new DataGame(utcNow, zone, stored);
        DataManager.Load();
        return game;
    }

    public void Dispose()
    {
        Clock.Current = new SystemClock();
        GameLoop.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
