using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.ClawRuns;

/// <summary>
/// The hub booted headless as the program boots it, with the claw run's panels on its screen: a fresh engine,
/// preferences in a temporary folder (the stored record as the test sets it up), a fixed clock, a seeded random,
/// stand-in ads that load at once and stay up until the test finishes them, and no interstitials.
/// </summary>
internal sealed class RunGame : IDisposable
{
    private readonly TestGame game;

    public RunGame(Action<UserData>? stored = null, AdBehaviour rewarded = AdBehaviour.Fill)
    {
        game = new TestGame(new DateTime(2025, 5, 2, 10, 0, 0, DateTimeKind.Utc), seed: 11, services: new ServiceSettings
        {
            AdLoadSeconds = 0.05f,
            Overlays = OverlayMode.OnCommand,
            Interstitial = AdBehaviour.NoFill,
            Rewarded = rewarded,
        });
        var data = new UserData { language = "en" };
        stored?.Invoke(data);
        data.Save();
        Scenes.LoadNow(GameScenes.Hub);
        Host.RunFrames(DeveloperScreens.HubSettleFrames);
        // From the lobby to the claw machine's menu, as the player goes.
        Tap(Main.lobbyView.clawBtn);
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host => game.Host;

    public static MainView Main => MainView.Instance!;

    public static RunPanelSet Panels => RunPanelSet.Instance!;

    public static UserData User => DataManager.userData;

    public static GameManager Run => GameManager.instance!;

    public static ClawController Claw => Run.claw;

    /// <summary>Starts a run as the play button does once the background has zoomed in.</summary>
    public void Play(Action<ClawController>? tune = null)
    {
        Utils.BgToGame!(GameManager.Play);
        Host.RunSeconds(1f);
        tune?.Invoke(Claw);
        Host.RunSeconds(1f);
    }

    /// <summary>
    /// A prize of the catalogue with this id, let go over the chute: the try ends, the prize drops into the chute
    /// and the claw claims it, which ends the try sooner.
    /// </summary>
    public ClawPrize Claim(int id)
    {
        var prize = Touch(id);
        Host.RunFrames(10);
        return prize;
    }

    /// <summary>As <see cref="Claim"/>, but stops in the frame the prize touches the chute, before the try ends.</summary>
    public ClawPrize Touch(int id)
    {
        Claw.Stop(3f);
        var catalogue = AssetHolder.Instance.prizeConfig;
        var data = id >= (int)ClawPrizeId.Egg ? catalogue.GetEgg(id != PrizeCatalogue.NormalEggId) : catalogue.Get(id)!;
        var prize = Run.CreatePrize(data, Claw.exitCollider.Transform.Position)!;
        Host.RunUntil(() => prize.hasClaimed, 120);
        return prize;
    }

    /// <summary>Ends the running try with nothing claimed, as an empty rise does.</summary>
    public void Miss()
    {
        Claw.Stop(0.01f);
        Host.RunFrames(10);
    }

    /// <summary>Takes every prize out of the machine at once.</summary>
    public void Empty()
    {
        foreach (var prize in GameManager.GetPrizes().ToList())
        {
            GameManager.RemovePrize(prize);
            SceneObject.Destroy(prize.Owner);
        }
        Host.RunFrames(1);
    }

    /// <summary>Keeps <paramref name="count"/> prizes and takes the others out.</summary>
    public void Keep(int count)
    {
        foreach (var prize in GameManager.GetPrizes().Skip(count).ToList())
        {
            GameManager.RemovePrize(prize);
            SceneObject.Destroy(prize.Owner);
        }
        Host.RunFrames(1);
    }

    public static bool Shown(Component panel) => panel.Owner.ActiveInHierarchy;

    public static int OpenViews<T>() where T : BaseView =>
        World.Current.FindAll<T>().Count(view => view.IsAlive && !view.Owner.IsDestroying);

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public void Tap(Component target) => Host.Tap(target);

    /// <summary>Finishes the ad on screen (paying it when it pays) and lets the reward reach the game.</summary>
    public void FinishAd()
    {
        ServiceRegistry.Ads.CompleteShowing();
        Host.RunSeconds(1f);
    }

    public UserData Reopened()
    {
        Preferences.Default = game.Reopened();
        return UserData.Load();
    }

    public void Dispose() => game.Dispose();
}
