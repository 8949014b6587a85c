namespace Tovik.Wool;

/// <summary>
/// The cells of the board and the tile in play on each, derived from the tiles' positions. The rules find tiles by
/// position and never read it; it answers whether tiles stand on the grid without overlapping.
/// </summary>
public sealed class BoardCells
{
    private const int W = WoolBoard.Width;

    private readonly Tile?[,] cells = new Tile?[W, W];

    private BoardCells()
    {
    }

    public int Covered { get; private set; }

    public Tile? this[int column, int row] => cells[column, row];

    /// <summary>The cells of the tiles; null with the reason when a tile is off the grid or two share a cell.</summary>
    public static BoardCells? TryBuild(IEnumerable<Tile> tiles, out string problem)
    {
        var map = new BoardCells();
        foreach (var tile in tiles)
        {
            if (!TryCorner(tile, out var column, out var row))
            {
                problem = $"{tile} is off the grid";
                return null;
            }
            var span = tile.IsBig ? 2 : 1;
            for (var c = column; c < column + span; c++)
            {
                for (var r = row; r < row + span; r++)
                {
                    if (map.cells[c, r] is { } other)
                    {
                        problem = $"{tile} and {other} share cell ({c}, {r})";
                        return null;
                    }
                    map.cells[c, r] = tile;
                    map.Covered++;
                }
            }
        }
        problem = "";
        return map;
    }

    // A normal tile sits on a cell centre (even coordinates), the big tile on the corner of its four cells (odd ones).
    private static bool TryCorner(Tile tile, out int column, out int row)
    {
        var corner = tile.IsBig ? -1 : 0;
        var lastCorner = tile.IsBig ? W - 2 : W - 1;
        column = (tile.posX + corner) / 2;
        row = (tile.posY + corner) / 2;
        var onGrid = (tile.posX + corner) % 2 == 0 && (tile.posY + corner) % 2 == 0;
        return onGrid && tile.posX + corner >= 0 && tile.posY + corner >= 0 && column <= lastCorner && row <= lastCorner;
    }
}
