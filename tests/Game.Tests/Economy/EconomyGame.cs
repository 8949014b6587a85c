using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.Tests.Services;
using Tovik.UI;
using ViewUI;

namespace Tovik.Tests.Economy;

/// <summary>
/// The economy screens on a headless host, as the hub holds them: a fresh game with preferences in a temporary
/// folder, a fixed clock, seeded draws, stand-in ads that stay on screen until the test finishes them, an empty
/// scene 0 standing for the hub, the asset holder with indexed catalogues, the floating effects, and a view controller that loads the real
/// templates (and records every view it was asked for).
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    public const float AdLoadSeconds = 0.1f;

    private readonly TestGame game;

    public EconomyGame(DateTime utcNow, TimeZoneInfo? zone = null, AdBehaviour rewarded = AdBehaviour.Fill)
    {
        game = new TestGame(utcNow, zone, new ServiceSettings { Rewarded = rewarded, AdLoadSeconds = AdLoadSeconds, Overlays = OverlayMode.OnCommand });
        // The screens live in the hub, which the out-of-currency popups tell from the other scenes.
        Scenes.Register(GameScenes.Hub, () => { });
        Scenes.LoadNow(GameScenes.Hub);
        DataManager.Load();
        TrackingManager.isInit = true;
        new SceneObject("Main Camera").AddComponent<Camera>();
        Assets = new SceneObject("AssetHolder").AddComponent<AssetHolder>();
        Assets.itemSprites = [.. new[] { "coin", "diamond", "ticket" }.Select(name => new Sprite(new VectorDrawing(name, 1f, 1f)))];
        Assets.prizeConfig.Init(prize => prize.id);
        Assets.missionConfig.Init();

        Canvas = UiObject.Create("View Canvas").AddComponent<Canvas>();
        UiFixture.Effects(Canvas.Transform);
        Controller = Canvas.Owner.AddComponent<ViewController>();
        Controller.SetupLoadView(name => Load(name, push: true), name => Load(name, push: false));
        Host.RunFrames(1);
    }

    public HeadlessHost Host => game.Host;

    public ManualClock Time => game.Clock;

    public AssetHolder Assets { get; }

    public Canvas Canvas { get; }

    public ViewController Controller { get; }

    /// <summary>Every view name the controller was asked to load, in order.</summary>
    public List<string> Requested { get; } = [];

    public static UserData User => DataManager.userData;

    /// <summary>Starts the ads service and waits until its first loads have answered.</summary>
    public void StartAds()
    {
        _ = AdmobManager.Instance;
        Host.RunSeconds(AdLoadSeconds + 0.05f);
    }

    /// <summary>Finishes the ad on screen (paying its reward) and runs the frames that bring the reward in.</summary>
    public void FinishAd()
    {
        ServiceRegistry.Ads.CompleteShowing();
        Host.RunFrames(2);
    }

    /// <summary>The live views of a kind, not counting those going at the end of this frame.</summary>
    public static List<T> Open<T>() where T : BaseView =>
        [.. World.Current.FindAll<T>().Where(view => view.IsAlive && !view.Owner.IsDestroying)];

    public static T Single<T>() where T : BaseView => Assert.Single(Open<T>());

    /// <summary>Waits out any open or close animation.</summary>
    public void Settle() => Host.RunSeconds(0.4f);

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public void Tap(Component target) => Host.Tap(target);

    public static string[] Events(string name, string parameter) =>
        [.. ServiceRegistry.Analytics.Events.Where(e => e.Name == name && e.Parameter == parameter).Select(e => e.Value!)];

    public static string[] EffectTexts() =>
        [.. World.Current.FindAll<ItemEffect>().Where(effect => effect.Owner.ActiveSelf).Select(effect => effect.amountTxt.Value)];

    /// <summary>The user record as a fresh start would read it from disk.</summary>
    public UserData Reopened() => JsonRecord.Deserialize<UserData>(game.Reopened().GetString("UserData"));

    public void Dispose() => game.Dispose();

    private void Load(string name, bool push)
    {
        Requested.Add(name);
        if (Templates.Instantiate("View/" + name + "/" + name, Controller.Transform)?.GetComponent<BaseView>() is not { } view) return;
        if (push) Controller.PushView(view, true);
        else Controller.AddFreeView(view);
    }
}
