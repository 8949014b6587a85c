namespace Tovik.Wool;

/// <summary>
/// The fall of one column list during a refill, pass by pass. Which tiles step is decided from the heights at
/// the start of the pass (the big tile's too, which only its left column moves), so the columns stay in step
/// whatever order they are run in.
/// </summary>
public sealed class ColumnFall(List<Tile> column, SinkValues sink, bool bigTileJustAdded, Tile? bigTile)
{
    private const int W = WoolBoard.Width;

    public const int Passes = 2 * W;

    private readonly List<Tile> column = [.. column];

    public int PassesDone { get; private set; }

    public bool IsFinished => PassesDone == Passes;

    /// <summary>The tiles of this column that step in the coming pass, read from the heights given.</summary>
    public List<Tile> Deciding(Func<Tile, int> heightAtPassStart)
    {
        var stepping = new List<Tile>();
        var b = bigTile is null ? 0 : heightAtPassStart(bigTile);
        for (var i = 0; i < column.Count; i++)
        {
            var tile = column[i];
            if (Steps(tile, i, heightAtPassStart(tile), b)) stepping.Add(tile);
        }
        return stepping;
    }

    public void EndPass() => PassesDone++;

    /// <summary>Where a tile that sank below the floor comes back in: just above its column's waiting tiles.</summary>
    public int ReentryHeight => 2 * (W + (column.Count == W - 1 ? sink.hiddenTilesInBigTile : sink.hiddenTilesInNearBigTile)) - 1;

    private bool Steps(Tile tile, int i, int t, int b)
    {
        if (column.Count == W) return t > 2 * i;
        if (bigTileJustAdded) return StepsUnderNewBigTile(tile, i, t, b);
        return StepsBesideSinkingBigTile(i, t, b);
    }

    private bool StepsUnderNewBigTile(Tile tile, int i, int t, int b) => column.Count switch
    {
        W - 1 when t < b + 1 => t > 2 * i + (tile.IsBig ? 1 : 0),
        W - 1 => t > 2 * i + 2,
        W - 2 when t < b => t > 2 * i,
        W - 2 => t > 2 * i + 4,
        _ => false,
    };

    private bool StepsBesideSinkingBigTile(int i, int t, int b)
    {
        if (column.Count is not (W - 1 or W - 2)) return false;
        if (t < b + 1) return PassesDone < sink.bigTilePosY;
        if (column.Count == W - 1)
        {
            var under = sink.bigTilePosInBigColumn;
            return i > under ? t >= b + 1.5 + 2 * (i - under) : t >= b + 2 * (i + W - under);
        }
        var near = sink.bigTilePosInNearBigColumn;
        return i > near ? t >= b + 2 + 2 * (i - near) : t >= b + 2 * (i + W - near) - 2;
    }
}
