namespace Tovik.Wool;

/// <summary>
/// How a big tile already in play sinks during one refill: the recycled tiles waiting over each of its columns,
/// the index of the big tile's height in each column list, and how many units it and the tiles under it sink.
/// </summary>
public readonly record struct SinkValues(
    int hiddenTilesInBigTile,
    int hiddenTilesInNearBigTile,
    int bigTilePosInBigColumn,
    int bigTilePosInNearBigColumn,
    int bigTilePosY)
{
    private const int W = WoolBoard.Width;

    /// <summary>All zero when the big tile came in this turn or is not in play.</summary>
    public static SinkValues Of(WoolBoard board)
    {
        var values = new SinkValues();
        if (board.hasBigTileJustAdded || board.bigTile is not { } big) return values;
        foreach (var x in board.destroyedColumnIds)
        {
            if (values.hiddenTilesInBigTile > 0 && values.hiddenTilesInNearBigTile > 0) break;
            var list = board.destroyedColumns[x / 2];
            if (list.Count == W - 1)
            {
                values = values with
                {
                    hiddenTilesInBigTile = Waiting(list),
                    bigTilePosInBigColumn = list.Take(W - 1).ToList().IndexOf(big),
                };
            }
            else if (list.Count == W - 2)
            {
                var firstAbove = list.Take(W - 2).ToList().FindIndex(t => t.posY > big.posY);
                values = values with
                {
                    hiddenTilesInNearBigTile = Waiting(list),
                    bigTilePosInNearBigColumn = firstAbove < 0 ? W - 3 : firstAbove - 1,
                };
            }
        }
        return board.IsBigTileInPlay ? values with { bigTilePosY = SinkDepth(board, big) } : values;
    }

    private static int Waiting(List<Tile> list) => list.Count(t => t.posY >= WoolBoard.WaitingHeight);

    // A hole under a corner sends the big tile to the floor; else it sinks onto the highest hole under it.
    private static int SinkDepth(WoolBoard board, Tile big)
    {
        big.FindNeighbors(board.allTiles);
        const int bottomRight = 3;
        const int bottomLeft = 7;
        if (big.posY > 2 && (big.neighbors[bottomRight] is null || big.neighbors[bottomLeft] is null)) return big.posY - 1;
        var under = board.allTiles
            .Where(t => t.posY < big.posY && Math.Abs(t.posX - big.posX) < 1.1)
            .OrderByDescending(t => t.posY);
        foreach (var tile in under)
        {
            tile.FindNeighbors(board.allTiles);
            if (tile.posY > 0 && tile.neighbors[Tile.Down] is null) return tile.posY;
        }
        return 0;
    }
}
