namespace Tovik.Wool;

/// <summary>
/// A new board: 6 x 6 normal tiles of drawn colours, column by column from the bottom, with no match centre,
/// and the big tile parked above the board. Whether the board has a move is the move search's to decide.
/// </summary>
public static class FreshBoard
{
    /// <summary>Colour changes allowed before a board is given up; with few colours centres can keep coming back.</summary>
    public const int MaxShuffles = 1000;

    // The fallback's colours: no two neighbours alike, and sliding a row two cells lines it up with both its neighbours.
    private const int FallbackColors = 4;

    /// <summary>Null when the colour changes ran past <see cref="MaxShuffles"/> with a centre left.</summary>
    public static WoolBoard? Generate(int totalTileType)
    {
        var board = Build((c, r) => new Tile(new(2 * c, 2 * r)), t => t.ChangeColor(totalTileType));

        // Colours change, positions do not, so the links stay valid.
        for (var shuffles = 0; shuffles < MaxShuffles; shuffles++)
        {
            if (board.allTiles.FirstOrDefault(t => t.HasMatchColor()) is not { } centre) return board;
            centre.ShuffleColor();
        }
        return null;
    }

    /// <summary>A fixed board without a centre and with a move.</summary>
    public static WoolBoard Fallback() =>
        Build((c, r) => new Tile(new(2 * c, 2 * r)) { color = (c + 2 * r) % FallbackColors }, _ => { });

    private static WoolBoard Build(Func<int, int, Tile> create, Action<Tile> paint)
    {
        var board = new WoolBoard();
        for (var c = 0; c < WoolBoard.Width; c++)
        {
            for (var r = 0; r < WoolBoard.Width; r++)
            {
                var tile = create(c, r);
                paint(tile);
                board.allTiles.Add(tile);
            }
        }
        board.outgameTiles.Add(new Tile(WoolBoard.ParkedBigTilePos) { type = TileType.Big, isUnused = true });
        board.FindAllNeighbors();
        return board;
    }
}
