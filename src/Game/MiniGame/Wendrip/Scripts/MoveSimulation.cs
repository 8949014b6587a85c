namespace Tovik.Wool;

/// <summary>
/// The exact move test: every slide a player can start (each row and column, both ways, from a normal tile of
/// the line and from the big tile) is played on a copy of the board; a slide that stops on a group is a move.
/// Locks and the big tile's bounce act as in play, so the answer is the game's own.
/// </summary>
public static class MoveSimulation
{
    private const int W = WoolBoard.Width;

    public static bool HasMove(WoolBoard board)
    {
        foreach (var horizontal in new[] { true, false })
        {
            foreach (var picked in Picks(board, horizontal))
            {
                if (MakesGroup(board, picked, horizontal, positive: true) || MakesGroup(board, picked, horizontal, positive: false)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether the slide of the tile's line stops on a group; the board itself is left as it is.</summary>
    public static bool MakesGroup(WoolBoard board, Tile picked, bool horizontal, bool positive)
    {
        var copy = Copy(board, out var map);
        copy.selection.SetupMainTile(map[picked]);
        var slide = SlideMove.TryStart(copy, horizontal, positive);
        if (slide is null) return false;
        while (!slide.IsFinished) slide.Step();
        return slide.Outcome == SlideOutcome.Group;
    }

    // One normal tile per line, then the big tile: every tile of a line gives the same slide.
    private static IEnumerable<Tile> Picks(WoolBoard board, bool horizontal)
    {
        for (var i = 0; i < W; i++)
        {
            var line = 2 * i;
            var tile = board.allTiles.FirstOrDefault(t => !t.IsBig && (horizontal ? t.posY : t.posX) == line);
            if (tile is not null) yield return tile;
        }
        if (board.bigTile is { } big && board.allTiles.Contains(big)) yield return big;
    }

    private static WoolBoard Copy(WoolBoard board, out Dictionary<Tile, Tile> map)
    {
        var copy = new WoolBoard();
        map = board.allTiles.ToDictionary(t => t, CopyOf);
        foreach (var tile in board.allTiles) copy.allTiles.Add(map[tile]);
        foreach (var tile in board.outgameTiles) copy.outgameTiles.Add(CopyOf(tile));
        if (board.bigTile is { } big) copy.bigTile = map.GetValueOrDefault(big) ?? CopyOf(big);
        copy.FindAllNeighbors();
        return copy;
    }

    private static Tile CopyOf(Tile tile)
    {
        var copy = new Tile(tile.Pos) { type = tile.type, color = tile.color, isUnused = tile.isUnused };
        if (tile.IsLocked) copy.TryAddLock();
        if (tile.IsEplosive) copy.AddExplosive();
        return copy;
    }
}
