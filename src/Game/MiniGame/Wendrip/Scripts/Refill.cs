namespace Tovik.Wool;

/// <summary>
/// Lets every column the last resolution touched fall, all columns pass by pass together, until each has done
/// its twelve passes. The board stays moving until the last fall has ended, so nothing judges a half-fallen board.
/// </summary>
public sealed class Refill
{
    private readonly WoolBoard board;
    private readonly List<ColumnFall> falls;

    public Refill(WoolBoard board)
    {
        this.board = board;
        var sink = SinkValues.Of(board);
        Sink = sink;
        falls =
        [
            .. board.destroyedColumnIds.Distinct().Order()
                .Select(x => new ColumnFall(board.destroyedColumns[x / 2], sink, board.hasBigTileJustAdded, board.bigTile)),
        ];
        board.isMoving = true;
        if (IsFinished) board.isMoving = false;
    }

    public SinkValues Sink { get; }

    public bool IsFinished => falls.All(f => f.IsFinished);

    public FallPass Pass()
    {
        if (IsFinished) throw new InvalidOperationException("The refill has finished.");
        var passIndex = falls.First(f => !f.IsFinished).PassesDone;
        var start = board.allTiles.ToDictionary(t => t, t => t.posY);
        var decided = falls.Where(f => !f.IsFinished).Select(f => (fall: f, tiles: f.Deciding(t => start.GetValueOrDefault(t, t.posY)))).ToList();

        var steps = new List<FallStep>();
        foreach (var (fall, tiles) in decided)
        {
            foreach (var tile in tiles)
            {
                var before = tile.Pos;
                var reentered = before.Y - 1 < 0;
                tile.Pos = before with { Y = reentered ? fall.ReentryHeight : before.Y - 1 };
                steps.Add(new(tile, before, tile.Pos, reentered));
            }
            fall.EndPass();
        }
        if (IsFinished) board.isMoving = false;
        return new FallPass(steps, passIndex % 2 == 0 && steps.Count > 0);
    }
}
