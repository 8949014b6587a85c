namespace Tovik.Wool;

/// <summary>
/// One slide of a row or a column, half a cell per step, wrapping round the board's edges. The model's positions
/// change only when the band is back on the grid; between cells the band's offset is the slide's own, so a
/// save never sees a half step. The scene animates each step and then shows <see cref="DisplayPos"/>.
/// </summary>
public sealed class SlideMove
{
    private const int W = WoolBoard.Width;
    private const int StepsPerLoop = 2 * W;

    private readonly WoolBoard board;
    private readonly Tile picked;
    private readonly bool horizontal;
    private readonly int forward;
    private int direction;
    private int stepIndex;
    // Half steps the band stands off the grid along the axis: -1, 0 or 1.
    private int offset;
    private float nudge;
    private int soundCounter;

    private SlideMove(WoolBoard board, Tile picked, bool horizontal, int forward)
    {
        this.board = board;
        this.picked = picked;
        this.horizontal = horizontal;
        this.forward = direction = forward;

        board.selection.canHorizontal = horizontal;
        board.selection.canVertical = !horizontal;
        board.isMoving = true;
        Band = FindBand();
        board.affectedTiles = FindAffectedTiles();
        HasLocked = Band.Any(t => t.IsLocked);
    }

    /// <summary>The tiles that travel: the picked tile's line, or both lines of the big tile when it is in them.</summary>
    public IReadOnlyList<Tile> Band { get; }

    public bool HasLocked { get; }

    /// <summary>The band hit the board's edge with the big tile and is travelling back.</summary>
    public bool IsReturn { get; private set; }

    public SlideOutcome Outcome { get; private set; } = SlideOutcome.Sliding;

    public bool IsFinished => Outcome != SlideOutcome.Sliding;

    /// <summary>
    /// Starts a slide of the picked tile's line; null, with nothing changed, when no tile is picked or the
    /// board is already moving.
    /// </summary>
    public static SlideMove? TryStart(WoolBoard board, bool horizontal, bool positive)
    {
        var picked = board.selection.mainTile;
        if (board.isMoving || picked is null) return null;
        return new SlideMove(board, picked, horizontal, positive ? 1 : -1);
    }

    /// <summary>Where a tile shows now: its model position, shifted for the band while it is between cells.</summary>
    public (float x, float y) DisplayPos(Tile tile)
    {
        float shift = !Band.Contains(tile) ? 0 : HasLocked ? nudge : offset;
        return horizontal ? (tile.posX + shift, tile.posY) : (tile.posX, tile.posY + shift);
    }

    public SlideStep Step()
    {
        if (IsFinished) throw new InvalidOperationException("The slide has finished.");
        if (HasLocked) return Nudge();
        return IsReturn ? StepBack() : StepForward();
    }

    private SlideStep StepForward()
    {
        var step = MoveHalf(playsBounceSound: false);
        if (offset == 0 && StopsOnGroup()) return step;
        if (BigTileAtEdge())
        {
            IsReturn = true;
            direction = -forward;
            stepIndex = 0;
            return step;
        }
        ContinueOrReturn();
        return step;
    }

    private SlideStep StepBack()
    {
        var step = MoveHalf(playsBounceSound: stepIndex == 0);
        if (offset == 0 && StopsOnGroup()) return step;
        ContinueOrReturn();
        return step;
    }

    private SlideStep Nudge()
    {
        var outward = nudge == 0;
        nudge = outward ? 0.5f * forward : 0;
        if (!outward)
        {
            board.selection.ClearMainTile();
            Finish(SlideOutcome.Locked);
        }
        return Motion(outward ? 0.5f * forward : -0.5f * forward, playsMoveSound: false, playsBounceSound: false, playsLockSound: outward);
    }

    private SlideStep MoveHalf(bool playsBounceSound)
    {
        var playsMoveSound = soundCounter++ % 2 == 0;
        stepIndex++;
        offset += direction;
        if (Math.Abs(offset) == 2)
        {
            foreach (var tile in Band) tile.Pos = Moved(tile.Pos, offset);
            offset = 0;
        }
        return Motion(direction, playsMoveSound, playsBounceSound, playsLockSound: false);
    }

    private SlideStep Motion(float distance, bool playsMoveSound, bool playsBounceSound, bool playsLockSound) =>
        horizontal
            ? new SlideStep(distance, 0, playsMoveSound, playsBounceSound, playsLockSound)
            : new SlideStep(0, distance, playsMoveSound, playsBounceSound, playsLockSound);

    private TilePos Moved(TilePos pos, int distance) =>
        horizontal ? pos with { X = Wrap(pos.X + distance) } : pos with { Y = Wrap(pos.Y + distance) };

    // A tile pushed past one edge comes back in at the other.
    private static int Wrap(int along) => along > 2 * W - 1 ? 0 : along < -1 ? 2 * W - 2 : along;

    private bool StopsOnGroup()
    {
        foreach (var tile in board.affectedTiles) tile.FindNeighbors(board.allTiles);
        if (!GameUtils.CheckMatchColor(board.affectedTiles)) return false;
        Finish(SlideOutcome.Group);
        return true;
    }

    private bool BigTileAtEdge()
    {
        var big = board.bigTile;
        if (big is null || !Band.Contains(big)) return false;
        var along = Along(big) + offset;
        return direction > 0 ? along > 2 * W - 3 : along < 1;
    }

    private void ContinueOrReturn()
    {
        var origin = horizontal ? board.selection.originPosX : board.selection.originPosY;
        if (Along(picked) + offset != origin)
        {
            if (stepIndex == StepsPerLoop) Finish(SlideOutcome.OutOfSteps);
            return;
        }
        board.selection.ClearMainTile();
        Finish(SlideOutcome.Returned);
    }

    private void Finish(SlideOutcome outcome)
    {
        Outcome = outcome;
        board.isMoving = false;
    }

    private List<Tile> FindBand()
    {
        var line = Across(picked);
        if (picked.IsBig) return Within(line - 1.5, line + 1.5);
        var band = Within(line - 0.5, line + 1.5);
        if (band.Count == W - 1) return Within(line - 0.5, line + 2.5);
        if (band.Count == W - 2) return Within(line - 2.5, line + 0.5);
        return band;
    }

    // The band and the line on each side; the lower bound follows the big tile when the band holds it.
    private List<Tile> FindAffectedTiles()
    {
        var big = board.bigTile;
        var lower = big is not null && Band.Contains(big) ? Across(big) - 3.5 : Across(picked) - 3.5;
        return Within(lower, Across(picked) + 3.5);
    }

    private List<Tile> Within(double lower, double upper) =>
        [.. board.allTiles.Where(t => lower < Across(t) && Across(t) < upper)];

    private int Along(Tile tile) => horizontal ? tile.posX : tile.posY;

    private int Across(Tile tile) => horizontal ? tile.posY : tile.posX;
}
