namespace Tovik.Wool;

/// <summary>
/// The wool board: the tiles in play in the order they were added (rules pick "the first in list order"),
/// the tiles out of play, the big tile, the current pick and the columns the last resolution left to refill.
/// </summary>
public sealed class WoolBoard
{
    /// <summary>Cells across and up; a cell is 2 world units.</summary>
    public const int Width = 6;

    /// <summary>Recycled tiles wait at this height and above before they fall.</summary>
    public const int WaitingHeight = 2 * Width;

    public static readonly TilePos ParkedBigTilePos = new(8, 16);

    public List<Tile> allTiles = [];

    /// <summary>The parked big tile alone (or nothing), or the four tiles hidden under the big tile while it is in play.</summary>
    public List<Tile> outgameTiles = [];

    /// <summary>The tiles around the current slide; a confirmed slide resolves the matches among them.</summary>
    public List<Tile> affectedTiles = [];

    /// <summary>Set when the big tile enters play or a board holding it is loaded; parked on a new board it stays unset.</summary>
    public Tile? bigTile;

    public bool hasBigTileJustAdded;

    /// <summary>A slide or a fall is under way; input waits and the board is not settled.</summary>
    public bool isMoving;

    /// <summary>Per column index (x / 2), the column's tiles sorted by height, for the refill.</summary>
    public readonly List<Tile>[] destroyedColumns = [.. Enumerable.Range(0, Width).Select(_ => new List<Tile>())];

    /// <summary>The x positions of the columns the last resolution touched.</summary>
    public List<int> destroyedColumnIds = [];

    public readonly Selection selection = new();

    public bool IsBigTileInPlay => outgameTiles.Count >= 3;

    public bool IsBigTileParked => outgameTiles.Count <= 1;

    /// <summary>Every tile a save holds: the tiles in play in list order, then the tiles out of play.</summary>
    public IEnumerable<Tile> SavedTiles => allTiles.Concat(outgameTiles);

    /// <summary>The first tile in list order under a world point; null on an edge or outside every tile.</summary>
    public Tile? GetTile(float x, float y) => allTiles.FirstOrDefault(t => t.IsInside(x, y));

    public void FindAllNeighbors()
    {
        foreach (var tile in allTiles) tile.FindNeighbors(allTiles);
    }

    /// <summary>The tiles in play over a column, low to high; the big tile counts in its left column only.</summary>
    public List<Tile> ColumnWindow(int columnX) =>
        [.. allTiles.Where(t => columnX - 0.9 < t.posX && t.posX < columnX + 1.1).OrderBy(t => t.posY)];
}
