using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.ClawMatch;
using Tovik.Tests.Hub;

namespace Tovik.Tests.ClawMatch;

using Mode = Tovik.ClawMatch.Mode;

/// <summary>
/// A claw-match game in the hub, started the way the hub's screen will start it: the hub booted headless with its
/// ticket hook, its move to a game, then the static <see cref="GameManager.Play"/>; the field is generated before
/// the test goes on.
/// </summary>
internal sealed class MatchGame : IDisposable
{
    private readonly HubGame hub;

    public MatchGame(Mode mode = Mode.Dual, Difficulty difficulty = Difficulty.Normal, int tickets = 50, Action<UserData>? stored = null)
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
        // As the claw-match screen will: the hub's move to a game, then the game's start.
        Utils.BgToGame!(() => GameManager.Play(difficulty, mode, true));
        Host.RunUntil(() => GameManager.instance != null, 600);
        Host.RunSeconds(0.3f);
    }

    public HeadlessHost Host => hub.Host;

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

    public void Dispose() => hub.Dispose();
}
