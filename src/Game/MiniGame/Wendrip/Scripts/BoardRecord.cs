namespace Tovik.Wool;

/// <summary>Turns a board into its save's tile records and back.</summary>
public static class BoardRecord
{
    /// <summary>The tiles in play in list order, then those out of play, at their on-grid model positions.</summary>
    public static List<JTile> Tiles(WoolBoard board) =>
    [
        .. board.SavedTiles.Select(t => new JTile
        {
            x = t.posX,
            y = t.posY,
            type = (int)t.type,
            color = t.color,
            isUnused = t.isUnused,
            isLocked = t.IsLocked,
            isEplosive = t.IsEplosive,
        }),
    ];

    /// <summary>A board from a checked record, its neighbour links fresh.</summary>
    public static WoolBoard Load(JWool record)
    {
        var board = new WoolBoard();
        foreach (var saved in record.tiles)
        {
            var tile = new Tile(new(saved.x, saved.y)) { type = (TileType)saved.type, color = saved.color, isUnused = saved.isUnused };
            if (saved.isLocked) tile.TryAddLock();
            if (saved.isEplosive) tile.AddExplosive();
            (tile.isUnused ? board.outgameTiles : board.allTiles).Add(tile);
            if (tile.IsBig) board.bigTile = tile;
        }
        board.FindAllNeighbors();
        return board;
    }
}
