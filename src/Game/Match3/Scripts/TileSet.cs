/*
 * Pairs a list, which keeps the order, with one flag per tile id, which answers Contains without a
 * search.
 */
namespace Tovik.Match;

/// <summary>Board tiles without repeats, kept in the order they were added.</summary>
public sealed class TileSet
{
    private readonly List<MatchTile> items = [];
    private readonly bool[] members = new bool[Board.CellCount];

    public IReadOnlyList<MatchTile> Items => items;

    public int Count => items.Count;

    public bool Contains(MatchTile tile) => members[tile.Id];

    public bool Add(MatchTile tile)
    {
        if (members[tile.Id]) return false;
        members[tile.Id] = true;
        items.Add(tile);
        return true;
    }

    public void Clear()
    {
        // The list tells which flags to lower, so this must come before it is emptied.
        foreach (var tile in items) members[tile.Id] = false;
        items.Clear();
    }
}
