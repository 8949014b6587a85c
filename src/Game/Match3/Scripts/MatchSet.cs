namespace Tovik.Match;

/// <summary>The tiles to clear next, in the order they were added, and how often each column was added to.</summary>
public sealed class MatchSet
{
    private readonly TileSet tiles = new();
    private readonly int[] columnCounter = new int[Constant.BoardWidth];

    public IReadOnlyList<MatchTile> Tiles => tiles.Items;

    public int Count => tiles.Count;

    public bool Contains(MatchTile tile) => tiles.Contains(tile);

    public int ColumnCount(int x) => columnCounter[x];

    public void Reset()
    {
        tiles.Clear();
        Array.Clear(columnCounter);
    }

    /// <summary>A tile already in the set still raises its column's count.</summary>
    public void Add(MatchTile tile)
    {
        tiles.Add(tile);
        columnCounter[tile.TileX]++;
    }

    public void AddAll(TileSet group)
    {
        foreach (var tile in group.Items) Add(tile);
    }
}
