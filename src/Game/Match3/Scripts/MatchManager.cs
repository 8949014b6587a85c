/*
 * Joins the match-3 rules to the scene. Each frame it turns the pointer into an offset from the
 * board's root and steps MatchGame, which calls back through IMatchView while it runs; those calls
 * are passed on to the tile player, the screen, the effects and the sounds. The rules and waits
 * stay in MatchGame, so the handlers here only present what has already been decided.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Match;

/// <summary>
/// The scene's game: steps the match-3 game once a frame with the pointer over the board, and shows what it
/// tells on the tiles, the screen and the speakers.
/// </summary>
public sealed class MatchManager : Script, IMatchView
{
    private const float WideAspect = 1.7777778f;
    private const float MinOrthSize = 9.6f;
    private const float VisibleWidth = 11f;

    public static MatchManager? Instance { get; private set; }

    // Set by the scene.
    public Sprite[] fruitSprites = [];
    public Transform tileRoot = null!;
    public Transform flightRoot = null!;
    public MainView view = null!;
    public Transform bgTf = null!;
    public Factory factory = null!;

    private Camera cam = null!;
    private UserInput input = null!;
    private IBoosterStore store = null!;
    private TilePlayer player = null!;

    /// <summary>
    /// The static constructor runs once for the type, so the handler is added once however many
    /// scenes are loaded; it drops the reference to the old scene's manager on a reset.
    /// </summary>
    static MatchManager() => GameLoop.Resetting += () => Instance = null;

    public MatchGame Game { get; private set; } = null!;

    internal TilePlayer Player => player;

    protected override void OnWake()
    {
        Instance = this;
        DataManager.Load();
    }

    protected override void OnStart()
    {
        cam = Camera.Main!;
        input = new TouchInput();
        // Keeps at least 11 units visible across, but never goes below 9.6. At 1080x1920 the width
        // asks for 11 / 1080 * 1920 / 2 = 9.78, which wins; at 1080x1440 it asks for 7.33, so 9.6
        // is used.
        cam.OrthographicSize = MathF.Max(MinOrthSize, VisibleWidth / Screen.Width * Screen.Height * 0.5f);
        var r = (float)Screen.Height / Screen.Width;
        // The larger ratio is divided by the smaller, so the background is never scaled below 1: a
        // 4:3 portrait screen (r = 1.33) gives 1.33, and 1080x2340 (r = 2.17) gives 1.22.
        var k = r < WideAspect ? WideAspect / r : r / WideAspect;
        bgTf.LocalScale = new Vector3(k, k, 1f);
        store = new SavedBoosterStore(DataManager.userData);
        // The game plans flights relative to the board's root, so the root's position is taken off
        // the world point. The lambda reads both at each call.
        Game = new MatchGame(fruitSprites.Length, new ClockDraws(), store, this, kind => view.GetTargetDest(kind) - tileRoot.Position2);
        player = new TilePlayer(factory, tileRoot, flightRoot, fruitSprites);
        view.Init(Play, store, Game.Boosters);
        // Comes last because it needs the game and the tile player, and its RefreshItems reads the
        // store that view.Init hands to each button.
        Play();
    }

    /// <summary>A new game: the game drops the old one's waits, and the tiles stop its motions.</summary>
    public void Play()
    {
        var start = Game.Play();
        player.Show(start.Board);
        view.ShowTargets(start.Targets, fruitSprites);
        view.RefreshItems();
        TrackingManager.PlayMatch(start.PlayCount, DataManager.userData.ticket);
        if (start.AskInterstitial) AdmobManager.Instance.CheckShowInterstitial(false);
    }

    protected override void OnUpdate()
    {
        input.MUpdate(Time.DeltaTime);
        var offset = cam.ScreenToWorld(input.MousePos) - tileRoot.Position2;
        Game.Step(Time.DeltaTime, new PointerFrame(input.IsDown, input.IsUp, input.IsDrag, offset));
    }

    void IMatchView.BusyChanged(bool busy) => view.replayBtn.SetInteractable(!busy);

    void IMatchView.TimeShown(int seconds) => view.ShowTime(seconds);

    void IMatchView.TileSelected(MatchTile tile) => AudioManager.PlaySelectClip();

    void IMatchView.SwapStarted(SwapMove move)
    {
        player.PlaySwap(move);
        AudioManager.PlayMoveClip();
    }

    /// <summary>
    /// The board has already put both tiles back in their cells, so the same motion as for a swap
    /// carries them home.
    /// </summary>
    void IMatchView.SwapUndone(SwapMove move) => player.PlaySwap(move);

    void IMatchView.PopsStarted(CascadePlan plan)
    {
        if (plan.Matched.Count > 0) AudioManager.PlayMatchClip();
        player.PlayPops(plan, view.GetTargetDest);
    }

    void IMatchView.FallsStarted(CascadePlan plan)
    {
        AudioManager.PlayFallClip();
        player.PlayFalls(plan);
    }

    /// <summary>
    /// Sprite indexes start at 0, so -1 matches no target: the amounts are set again, but no
    /// counter is singled out as reduced.
    /// </summary>
    void IMatchView.TargetReduced(int kind, bool counted) => view.UpdateTargets(Game.Targets, counted ? kind : -1);

    void IMatchView.BoosterUsed(BoosterUse use)
    {
        var at = WorldOf(use.Tile);
        switch (use.Type)
        {
            case ItemType.Bomb:
                AudioManager.PlayBombClip();
                factory.CreateBombFx(at);
                break;
            case ItemType.Shuffle:
                AudioManager.PlayShuffleClip();
                break;
            case ItemType.Lightning:
                AudioManager.PlayLightningClip();
                // The pressed tile is skipped because a beam from it to itself would have no
                // length.
                foreach (var other in use.Area)
                    if (other != use.Tile) factory.CreateLightningFx(at, WorldOf(other));
                break;
            case ItemType.Hammer:
                // No sound yet: HammerStruck plays it after Timing.HammerDelay.
                factory.CreateHammerFx(at);
                break;
        }
        view.RefreshItems();
    }

    void IMatchView.HammerStruck() => AudioManager.PlayHammerClip();

    void IMatchView.GameEnded(bool won)
    {
        TrackingManager.CompleteMatch(Game.PlayCountInSession, won);
        // A win opens nothing here; its panel waits for WinShown, once the cascade has ended.
        if (!won) view.ShowLose();
    }

    void IMatchView.WinShown() => view.ShowWin();

    private Vector3 WorldOf(MatchTile tile) => tileRoot.Position + tile.Pos;
}
