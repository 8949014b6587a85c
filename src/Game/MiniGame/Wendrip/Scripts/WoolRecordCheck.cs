namespace Tovik.Wool;

/// <summary>
/// Whether a save describes a board the game can play: sane counters, known kinds and colours, tiles in play on
/// the grid without overlaps, and either 36 normal tiles (with the parked big tile or none) or 32 and the big tile
/// with its 4 hidden tiles.
/// </summary>
public static class WoolRecordCheck
{
    private const int MaxTotalTileType = 7;
    private const int Cells = WoolBoard.Width * WoolBoard.Width;
    private const int HiddenUnderBigTile = 4;

    /// <summary>Null when the record is playable, else what is wrong with it.</summary>
    public static string? Problem(JWool record)
    {
        if (record.level < 1) return $"level {record.level} is below 1";
        if (record.totalLife < 0) return $"totalLife {record.totalLife} is below 0";
        if (record.totalTileType is < 0 or > MaxTotalTileType) return $"totalTileType {record.totalTileType} is outside 0..{MaxTotalTileType}";
        if (record.tiles.Any(t => t is null)) return "a tile record is empty";
        if (record.tiles.FirstOrDefault(t => t.type is not ((int)TileType.Normal or (int)TileType.Big)) is { } unknown)
            return $"tile type {unknown.type} is unknown";
        if (record.tiles.FirstOrDefault(t => t.color < 0 || t.color > record.totalTileType) is { } painted)
            return $"colour {painted.color} is outside 0..{record.totalTileType}";
        if (record.tiles.Count(t => t.type == (int)TileType.Big) > 1) return "more than one big tile";
        return LayoutProblem(BoardRecord.Load(record));
    }

    private static string? LayoutProblem(WoolBoard board)
    {
        if (BoardCells.TryBuild(board.allTiles, out var problem) is not { } cells) return problem;
        if (cells.Covered != Cells) return $"{cells.Covered} of {Cells} cells are covered";

        var bigInPlay = board.allTiles.Any(t => t.IsBig);
        var unused = board.outgameTiles;
        var fits = bigInPlay
            ? unused.Count == HiddenUnderBigTile && unused.All(t => !t.IsBig)
            : unused.Count == 0 || unused is [{ IsBig: true }];
        return fits ? null : $"{unused.Count} tiles out of play do not fit the board";
    }
}
