using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.Tests.Claw;

/// <summary>
/// One claw machine on a headless host: a fresh game with a fixed clock and seeded draws, the real "Claw/Claw"
/// template, a stand-in run holding the prizes the test places, and a ticket hook that counts what it spends.
/// </summary>
internal sealed class ClawFixture : IDisposable
{
    public static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    private readonly TestGame game;

    public ClawFixture(int tickets = 100, int winCount = 5)
    {
        game = new TestGame(Noon);
        DataManager.Load();
        DataManager.userData.winCount = winCount;
        Tickets = tickets;
        new SceneObject("Assets").AddComponent<AssetHolder>();
        // The hub's view: the machine fills the width of a portrait screen.
        new SceneObject("Main Camera").AddComponent<Camera>().OrthographicSize = 16f / 540f * 960f / 2f;
        ClawRun.Current = Run;
        Utils.CheckPlay = (_, applyTicket) =>
        {
            TicketChecks++;
            if (Tickets <= 0) return false;
            if (applyTicket) Tickets--;
            return true;
        };
        Machine = Templates.Instantiate(ClawTemplates.MachinePath)!.GetComponent<ClawMachine>()!;
        Run.Root = Machine.prizeRoot;
        Claw.onStop += prize => Stops.Add(prize);
    }

    public HeadlessHost Host => game.Host;

    public TestRun Run { get; } = new();

    public ClawMachine Machine { get; }

    public ClawController Claw => Machine.claw;

    public int Tickets { get; private set; }

    public int TicketChecks { get; private set; }

    /// <summary>What each raised onStop reported.</summary>
    public List<ClawPrize?> Stops { get; } = [];

    public static UserData User => DataManager.userData;

    /// <summary>A catalogue prize in the machine, set up as the run manager does.</summary>
    public ClawPrize Add(string key, float x, float y, bool mirrored = false)
    {
        var o = Templates.Instantiate(PrizeCatalogue.TemplatePath(key), Machine.prizeRoot)!;
        o.Transform.Position = new Vector3(x, y, 0f);
        if (mirrored) o.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var prize = o.GetComponent<ClawPrize>()!;
        prize.Init();
        Run.Prizes.Add(prize);
        return prize;
    }

    /// <summary>The first try of a run: the claw set up, then started.</summary>
    public void Start()
    {
        Claw.Init();
        Claw.Play();
    }

    /// <summary>Holds the pointer down in the glass and drags it sideways, so the claw steers that way for a while.</summary>
    public void Steer(float towards, float seconds, bool release = true)
    {
        var from = new Vector2(270f, 520f);
        Host.Press(from);
        Host.RunFrames(2);
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Host.MoveTo(from + new Vector2(towards * (40f + i % 2), 0f));
            Host.RunFrames(1);
        }
        if (!release) return;
        Host.Release();
        Host.RunFrames(1);
    }

    /// <summary>Runs until the claw is back at the top and the try has either ended or waits for a release.</summary>
    public void RunTry(float seconds = 8f) => Host.RunSeconds(seconds);

    public float ClawX => Claw.craveTF.Position.X;

    /// <summary>A tap on one of the deck's buttons, where the player would put a finger.</summary>
    public void Tap(DavoZadevor.Engine.UI.Button button)
    {
        Host.TapWorld(button.Transform.Position2);
        Host.RunFrames(1);
    }

    public static int Stored(int id) => User.storage.Find(item => item.id == id)?.amount ?? 0;

    public void Dispose() => game.Dispose();

    /// <summary>The run manager's part: the prize list, the prizes left and the vegetable that replaces a cracked egg.</summary>
    internal sealed class TestRun : IClawRun
    {
        public List<ClawPrize> Prizes { get; } = [];

        public Transform Root { get; set; } = null!;

        public int? ItemsLeft { get; set; }

        public List<Vector3> Vegetables { get; } = [];

        public List<ClawPrize> GetPrizes() => Prizes;

        public int GetItemLeft() => ItemsLeft ?? Root.ChildCount;

        public void RemovePrize(ClawPrize prize) => Prizes.Remove(prize);

        public void CreateVegi(Vector3 position) => Vegetables.Add(position);
    }
}
