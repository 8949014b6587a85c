using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using Tovik.ClawMatch;
using Tovik.Tests.Hub;

namespace Tovik.Tests.ClawMatch;

using Mode = Tovik.ClawMatch.Mode;
using MainView = Tovik.ClawMatch.MainView;

/// <summary>
/// A claw-match game in the hub, started the way the hub's screen will start it: the hub booted headless with its
/// ticket hook, its move to a game, then the static <see cref="GameManager.Play"/>; the field is generated before
/// the test goes on and has settled.
/// </summary>
internal sealed class MatchGame : IDisposable
{
    private readonly HubGame hub;

    public MatchGame(Mode mode = Mode.Dual, Difficulty difficulty = Difficulty.Normal, int tickets = 50, Action<UserData>? stored = null, bool started = true, bool watchWins = false)
    {
        hub = new HubGame(stored: data =>
        {
            data.ticket = tickets;
            stored?.Invoke(data);
        });
        // From the lobby to the claw-match machine in the carousel, as the player goes.
        hub.Tap(HubGame.Main.lobbyView.clawBtn);
        Host.RunSeconds(1f);
        hub.Tap(HubGame.Main.prevBtn);
        Host.RunSeconds(1f);
        HubTimeScale = Time.TimeScale;
        if (watchWins)
        {
            // The stand-in takes the place of the hub's own claw-match screen.
            SceneObject.Destroy(World.Current.FindFirst<MainView>(includeInactive: true));
            Wins = new SceneObject("WinWatch").AddComponent<WinWatch>();
        }
        if (!started) return;
        // As the claw-match screen will: the hub's move to a game, then the game's start.
        Utils.BgToGame!(() => GameManager.Play(difficulty, mode, true));
        Host.RunUntil(() => GameManager.instance != null, 600);
        // The charms are placed a moment after the start and fall to the floor.
        Host.RunSeconds(1.5f);
    }

    /// <summary>Round charm templates the hands hold well, with two different pictures.</summary>
    public const int Block = 0;
    public const int OtherBlock = 6;

    public HeadlessHost Host => hub.Host;

    /// <summary>The stand-in for the hub's claw-match screen, when asked for.</summary>
    public WinWatch? Wins { get; }

    public float HubTimeScale { get; }

    public static GameManager Manager => GameManager.instance!;

    public static ClawCrontroller Claw(int i) => Manager.claws[i];

    public static UserData User => HubGame.User;

    /// <summary>Taps a control of the machine's deck, which lives in the world.</summary>
    public void Tap(Component control) => Host.TapWorld(Centre(control));

    public void Hold(Component control, int frames) => Host.HoldWorld(Centre(control), frames);

    private static Vector2 Centre(Component control) => new(control.Transform.Position.X, control.Transform.Position.Y);

    /// <summary>Every claw's grab decision draws <paramref name="draw"/>.</summary>
    public static void Draws(int draw)
    {
        foreach (var claw in Manager.CurClaws) claw.Draw = () => draw;
    }

    /// <summary>Empties the field, so a test lays out its own charms.</summary>
    public static void Clear()
    {
        foreach (var charm in Manager.Charms.ToArray())
        {
            Manager.Field.Remove(charm);
            SceneObject.Destroy(charm);
        }
    }

    /// <summary>A charm of template <paramref name="template"/> on the field at a world point.</summary>
    public static SceneObject Place(int template, Vector2 at)
    {
        var charm = SceneObject.Instantiate(Manager.charmList[template], Manager.charmRoot);
        charm.Name = Manager.charmList[template].Name + "(Clone)";
        charm.Transform.Position = new Vector3(at, 0f);
        charm.SetActive(true);
        Manager.Field.Add(charm);
        return charm;
    }

    /// <summary>Drops claw <paramref name="i"/> (a dual press drops both) and runs until every claw is back at the top and at rest.</summary>
    public void GrabAndRise(int i = 0)
    {
        Tap(Claw(i).grabBtn);
        Host.RunSeconds(0.2f);
        Host.RunUntil(() => Manager.CurClaws.All(claw => claw.IsResting() && claw.craveTF.Position.Y >= claw.UpperY - 1e-3f), 600);
    }

    /// <summary>Drags on the glass until claw 0's head is over <paramref name="x"/> (or at its rail's end).</summary>
    public void SteerTo(float x)
    {
        var claw = Claw(0);
        var from = new Vector2(0f, claw.UpperY - 2f);
        var towards = x < claw.GetPosX() ? -2f : 2f;
        Host.PressWorld(from);
        Host.RunFrames(1);
        Host.MoveToWorld(from + new Vector2(towards, 0f));
        Host.RunUntil(() => Math.Abs(claw.GetPosX() - x) < 0.1f || claw.GetPosX() <= claw.LeftLimitX || claw.GetPosX() >= claw.RightLimitX, 600);
        Host.ReleaseWorld(from + new Vector2(towards, 0f));
        Host.RunFrames(2);
    }

    /// <summary>Lets a placed charm fall and come to rest.</summary>
    public void Settle() => Host.RunSeconds(1.5f);

    /// <summary>The world point of the exit box, where a charm is taken.</summary>
    public static Vector2 Exit => new(Claw(0).exitCollider.Transform.Position.X, Claw(0).exitCollider.Transform.Position.Y);

    /// <summary>The floor under a claw's head, where a placed charm comes to rest.</summary>
    public static Vector2 Under(int claw) => new(Claw(claw).GetPosX(), Claw(claw).UpperY - 10.5f);

    /// <summary>The user record as a fresh start would read it from disk.</summary>
    public UserData Reopened() => hub.Reopened();

    public void Dispose() => hub.Dispose();
}

/// <summary>The hub's claw-match screen as the game sees it, recording every win and every pulse of the time.</summary>
internal sealed class WinWatch : Script, IMatchView
{
    public List<(Sprite Icon, SceneObject Charm)> Wins { get; } = [];

    public int Pulses { get; private set; }

    public void ShowWin(Sprite icon, SceneObject charm) => Wins.Add((icon, charm));

    public void AnimTime() => Pulses++;
}
