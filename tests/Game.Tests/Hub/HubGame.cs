using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.Hub;

/// <summary>
/// The hub scene booted as the program boots it, headless: a fresh engine, preferences in a temporary folder
/// (optionally with a stored language), a fixed clock, a seeded random and stand-in services that answer at once.
/// </summary>
internal sealed class HubGame : IDisposable
{
    private readonly TestGame game;

    public HubGame(string? storedLanguage = "en", bool boot = true, Action<UserData>? stored = null)
    {
        game = new TestGame(new DateTime(2024, 6, 1, 9, 0, 0, DateTimeKind.Utc),
            services: new ServiceSettings { AdLoadSeconds = 0.1f, Overlays = OverlayMode.OnCommand });
        if (storedLanguage != null || stored != null)
        {
            var data = new UserData { language = storedLanguage };
            stored?.Invoke(data);
            data.Save();
        }
        if (boot) Boot();
    }

    public HeadlessHost Host => game.Host;

    public static MainView Main => MainView.Instance!;

    public static UserData User => DataManager.userData;

    /// <summary>Loads scene 0 and runs until the lobby is up and the loading panel has gone.</summary>
    public void Boot()
    {
        Scenes.LoadNow(GameScenes.Hub);
        Host.RunFrames(DeveloperScreens.HubSettleFrames);
    }

    /// <summary>Loads the hub again, as coming back from another scene does.</summary>
    public void Reload()
    {
        Scenes.Load(GameScenes.Hub);
        Host.RunFrames(1);
        Host.RunSeconds(2f);
    }

    /// <summary>The user record as a fresh start would read it from disk.</summary>
    public UserData Reopened()
    {
        Preferences.Default = game.Reopened();
        return UserData.Load();
    }

    /// <summary>What is on disk now, read without taking the game's store away.</summary>
    public Preferences Disk() => game.Reopened();

    public static int OpenViews<T>() where T : BaseView =>
        World.Current.FindAll<T>().Count(view => view.IsAlive && !view.Owner.IsDestroying);

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public void Tap(Component target) => Host.Tap(target);

    public void Dispose() => game.Dispose();
}
