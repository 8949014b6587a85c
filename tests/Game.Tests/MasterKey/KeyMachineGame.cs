using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Hosting;
using Tovik.MasterKey;
using Tovik.Tests.Hub;
using HubView = Tovik.Claw.MainView;
using KeyView = Tovik.MasterKey.MainView;

namespace Tovik.Tests.MasterKey;

/// <summary>
/// The hub booted with a stored number of claims and tickets, the carousel turned to the key machine: the way a
/// player reaches it. Heights are the head's, in the machine, against shelf k's plank at -5.6 + 2.6 k.
/// </summary>
internal sealed class KeyMachineGame : IDisposable
{
    public const float ZoomSeconds = 0.5f;
    public const float StartMoveSeconds = 1f;

    private readonly HubGame hub;

    public KeyMachineGame(int claims = 40, int tickets = 20, float sound = 1f, int wins = 0)
    {
        hub = new HubGame(stored: data =>
        {
            data.claimCount = claims;
            data.masterKeyCount = wins;
            data.ticket = tickets;
            data.sound = sound;
        });
        HubView.Instance!.lobbyView.clawBtn.OnClick.Invoke();
        Host.RunSeconds(1f);
        Host.Tap(HubView.Instance.nextBtn);
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host => hub.Host;

    public static KeyView View => World.Current.FindFirst<KeyView>(includeInactive: true)!;

    public static GameManager Game => GameManager.instance!;

    public static ClawCrontroller Arm => Game.claw;

    public static UserData User => DataManager.userData;

    public static float Plank(int shelf) => -5.6f + 2.6f * shelf;

    /// <summary>In front of shelf k's charm: the detector clears the plank and the ray meets the charm.</summary>
    public static float HookHeight(int shelf) => Plank(shelf) + 0.9f;

    /// <summary>Above shelf k's charm and below the next plank: the push reaches the back and the ray meets nothing.</summary>
    public static float EmptyHeight(int shelf) => Plank(shelf) + 1.7f;

    /// <summary>Low enough that the detector runs into shelf k's plank.</summary>
    public static float ShelfHeight(int shelf) => Plank(shelf) + 0.2f;

    /// <summary>The carousel's play button, then the mode's button in the menu.</summary>
    public void Start(GameMode mode, bool untilPlaying = true)
    {
        Host.Tap(HubView.Instance!.playButtons[2]);
        Host.RunSeconds(0.3f);
        var button = mode switch
        {
            GameMode.Normal => View.mainPanel.Transform.Find("Panel")!.Find("NormalBtn")!.Owner.GetComponent<DavoZadevor.Engine.UI.Button>()!,
            GameMode.Hard => View.mainPanel.Transform.Find("Panel")!.Find("HardBtn")!.Owner.GetComponent<DavoZadevor.Engine.UI.Button>()!,
            _ => View.legendBtn.Button,
        };
        Host.Tap(button);
        if (untilPlaying) RunUntil(() => GameManager.instance.IsAlive() && Arm.IsPlaying, 3f);
    }

    public UserData Reopened() => hub.Reopened();

    public void PutHead(float y) => Arm.craveTF.LocalPosition = Arm.craveTF.LocalPosition with { Y = y };

    public void Grab() => Host.TapWorld(Position2(Arm.grabBtn.Transform));

    /// <summary>A grab from <paramref name="height"/>, run until the arm starts its next try or the win panel opens.</summary>
    public void TryAt(float height)
    {
        PutHead(height);
        Grab();
        RunUntil(() => !Arm.IsPlaying, 5f);
        RunUntil(() => View.winPanel.ActiveSelf || Arm.IsPlaying, 8f);
    }

    public bool Heard(AudioClip clip) => AudioSystem.History.Any(sound => sound.Clip == clip);

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)(seconds * 60));

    public static Vector2 Position2(Transform t) => new(t.Position.X, t.Position.Y);

    public void Dispose() => hub.Dispose();
}
