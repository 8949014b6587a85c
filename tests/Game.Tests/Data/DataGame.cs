using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Data;

/// <summary>
/// A fresh game for one test, booted as the program boots it (no scene loaded): preferences in a temporary
/// folder, a fixed clock, a seeded engine random and an asset holder with the game's catalogues indexed.
/// </summary>
internal sealed class DataGame : IDisposable
{
    private readonly TestGame game;

    public DataGame(DateTime utcNow, TimeZoneInfo? zone = null, Action<Preferences>? stored = null)
    {
        game = new TestGame(utcNow, zone);
        stored?.Invoke(Preferences.Default);

        Assets = new SceneObject("Assets").AddComponent<AssetHolder>();
        Assets.prizeConfig.Init(prize => prize.id);
        Assets.missionConfig.Init();
    }

    public ManualClock Time => game.Clock;

    public AssetHolder Assets { get; }

    public static Preferences Store => Preferences.Default;

    /// <summary>What a fresh program would read back from disk.</summary>
    public Preferences Reopened() => game.Reopened();

    public static DataGame Booted(DateTime utcNow, TimeZoneInfo? zone = null, Action<Preferences>? stored = null)
    {
        var game = new DataGame(utcNow, zone, stored);
        DataManager.Load();
        return game;
    }

    public void Dispose() => game.Dispose();
}
