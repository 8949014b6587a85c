using System.Numerics;

namespace Tovik.Match;

/// <summary>A game just started: its token, how many were started this visit, and whether to ask for an interstitial.</summary>
public sealed record GameStart(int Generation, int PlayCount, bool AskInterstitial, Board Board, MatchTargets Targets);

/// <summary>
/// The match-3 game without its scene: the board, swaps, the cascade, boosters, targets and the timer, stepped
/// once a frame. Every wait runs on the game's own timeline, which a new game clears, so nothing of an old game
/// reaches the new one; plans and swaps carry the game's <see cref="Generation"/> for the scene's own callbacks.
/// </summary>
public sealed class MatchGame
{
    private readonly int kindCount;
    private readonly IMatchDraws draws;
    private readonly IMatchView view;
    private readonly CascadePlanner planner;
    private readonly Timeline timeline = new();
    private readonly MatchSet matches = new();
    private readonly TileSet scratch = new();
    private readonly TileSet targetSide = new();
    private readonly TileSet draggedSide = new();
    private readonly ReplayAdRule replayAd = new();
    private Board? board;
    private MatchTargets? targets;
    private MatchTimer timer = new();
    private MatchTile? curTile;

    /// <param name="targetDestination">Where a kind's target counter is, relative to the board's root.</param>
    public MatchGame(int kindCount, IMatchDraws draws, IBoosterStore store, IMatchView view, Func<int, Vector2> targetDestination)
    {
        if (kindCount < BoardFixUp.MinKinds)
        {
            throw new ArgumentOutOfRangeException(nameof(kindCount), kindCount, $"the board needs at least {BoardFixUp.MinKinds} tile kinds");
        }
        this.kindCount = kindCount;
        this.draws = draws;
        this.view = view;
        Boosters = new Boosters(store);
        planner = new CascadePlanner(draws, targetDestination);
    }

    public int Generation { get; private set; }

    public int PlayCountInSession { get; private set; }

    public bool IsAnim { get; private set; }

    /// <summary>The game was won or lost.</summary>
    public bool HasDone { get; private set; }

    public Boosters Boosters { get; }

    public Board Board => board ?? throw new InvalidOperationException("no game was started");

    public MatchTargets Targets => targets ?? throw new InvalidOperationException("no game was started");

    public float TimeLeft => timer.TimeLeft;

    public bool IsCurrent(int generation) => generation == Generation;

    /// <summary>Starts a new game; whatever the old one was still waiting for is dropped. An armed booster stays armed.</summary>
    public GameStart Play()
    {
        timeline.Clear();
        Generation++;
        curTile = null;
        SetAnim(false);
        board = NewBoard();
        BoardFixUp.CheckInitialMatch(board, draws.Pass());
        targets = MatchTargets.Draw(kindCount, draws.Pass());
        timer = new MatchTimer();
        view.TimeShown(timer.Display);
        HasDone = false;
        PlayCountInSession++;
        return new GameStart(Generation, PlayCountInSession, replayAd.Start(), board, targets);
    }

    public void Step(float dt, PointerFrame pointer)
    {
        StepManager(dt, pointer);
        timeline.Advance(dt);
    }

    private void StepManager(float dt, PointerFrame pointer)
    {
        replayAd.Tick(dt);
        if (HasDone) return;
        var timedOut = timer.Tick(dt);
        view.TimeShown(timer.Display);
        if (timedOut)
        {
            HasDone = true;
            view.GameEnded(won: false);
            return;
        }
        if (IsAnim) return;
        if (Boosters.Armed != ItemType.None) HandleItem(pointer);
        else HandleInput(pointer);
    }

    private Board NewBoard()
    {
        var kinds = new int[Board.CellCount];
        for (var i = 0; i < kinds.Length; i++) kinds[i] = draws.Kind(kindCount);
        return new Board(kindCount, kinds);
    }

    private void SetAnim(bool value)
    {
        IsAnim = value;
        view.BusyChanged(value);
    }

    private void HandleInput(PointerFrame pointer)
    {
        if (pointer.IsDown && Board.GetTile(pointer.Offset) is { } pressed)
        {
            curTile = pressed;
            view.TileSelected(pressed);
        }
        if (pointer.IsUp) curTile = null;
        if (curTile is null || !pointer.IsDrag) return;
        var over = Board.GetTile(pointer.Offset);
        if (over is not null && over != curTile && curTile.IsNeighbor(over)) CheckTile(curTile, over);
    }

    private void CheckTile(MatchTile dragged, MatchTile target)
    {
        SetAnim(true);
        Board.Exchange(dragged, target);
        var move = new SwapMove(Generation, dragged, target);
        view.SwapStarted(move);
        timeline.After(Timing.Swap, () => EndSwap(move));
    }

    private void EndSwap(SwapMove move)
    {
        targetSide.Clear();
        draggedSide.Clear();
        Board.GetLinkedMatch(move.Target, targetSide);
        Board.GetLinkedMatch(move.Dragged, draggedSide);
        if (targetSide.Count < Constant.MinMatchCount && draggedSide.Count < Constant.MinMatchCount)
        {
            Board.Exchange(move.Dragged, move.Target);
            view.SwapUndone(move);
            timeline.After(Timing.Swap, () =>
            {
                SetAnim(false);
                curTile = null;
            });
            return;
        }
        matches.Reset();
        if (targetSide.Count >= Constant.MinMatchCount) matches.AddAll(targetSide);
        if (draggedSide.Count >= Constant.MinMatchCount) matches.AddAll(draggedSide);
        SetAnim(false);
        curTile = null;
        MatchAndMoveDown(checkTarget: true, delay: 0f);
    }

    private void HandleItem(PointerFrame pointer)
    {
        if (!pointer.IsDown || Board.GetTile(pointer.Offset) is not { } tile) return;
        var type = Boosters.Armed;
        BoosterArea.Collect(Board, tile, type, matches);
        var use = new BoosterUse(type, tile, matches.Tiles.ToArray());
        MatchAndMoveDown(BoosterArea.CountsTargets(type), BoosterArea.CascadeDelay(type));
        Boosters.Spend();
        view.BoosterUsed(use);
        if (type == ItemType.Hammer) timeline.After(Timing.HammerDelay, view.HammerStruck);
    }

    private void MatchAndMoveDown(bool checkTarget, float delay)
    {
        SetAnim(true);
        var plan = planner.Build(Generation, Board, matches, checkTarget, delay, Targets.IsTarget);
        timeline.After(plan.PopStart, () => StartPops(plan));
    }

    private void StartPops(CascadePlan plan)
    {
        view.PopsStarted(plan);
        foreach (var flight in plan.Flights) timeline.After(flight.Arrival, () => ReduceTarget(flight.Kind));
        timeline.After(plan.PopWait, () => StartFalls(plan));
    }

    private void StartFalls(CascadePlan plan)
    {
        Board.Refill(plan);
        view.FallsStarted(plan);
        timeline.After(plan.FallTime, () => Settle(plan));
    }

    private void Settle(CascadePlan plan)
    {
        Board.Settle(plan);
        timeline.After(Timing.Settle, CheckMatchAfterFalling);
    }

    // A group made by the fall goes on at once, so the board stays busy without a break.
    private void CheckMatchAfterFalling()
    {
        Board.FindMatches(matches, scratch);
        if (matches.Count > 0) MatchAndMoveDown(checkTarget: true, delay: 0f);
        else SetAnim(false);
    }

    private void ReduceTarget(int kind)
    {
        if (!Targets.IsTarget(kind)) return;
        view.TargetReduced(kind, Targets.Reduce(kind));
        if (!Targets.AllDone || HasDone) return;
        HasDone = true;
        view.GameEnded(won: true);
        ShowWinWhenIdle();
    }

    // A cascade that starts another keeps the board busy without a break, so the panel waits for the whole chain.
    private void ShowWinWhenIdle()
    {
        if (!IsAnim) view.WinShown();
        else timeline.After(Timing.WinCheck, ShowWinWhenIdle);
    }
}
