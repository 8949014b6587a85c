namespace Tovik.Wool;

/// <summary>
/// A new board: 6 x 6 normal tiles of drawn colours, column by column from the bottom, with no match centre,
/// and the big tile parked above the board. Whether the board has a move is the move search's to decide.
/// </summary>
public static class FreshBoard
{
    public static WoolBoard Generate(int totalTileType)
    {
        var board = new WoolBoard();
        for (var c = 0; c < WoolBoard.Width; c++)
        {
            for (var r = 0; r < WoolBoard.Width; r++)
            {
                var tile = new Tile(new(2 * c, 2 * r));
                tile.ChangeColor(totalTileType);
                board.allTiles.Add(tile);
            }
        }
        board.outgameTiles.Add(new Tile(WoolBoard.ParkedBigTilePos) { type = TileType.Big, isUnused = true });
        board.FindAllNeighbors();

        // Colours change, positions do not, so the links stay valid.
        while (board.allTiles.FirstOrDefault(t => t.HasMatchColor()) is { } centre) centre.ShuffleColor();
        return board;
    }
}
