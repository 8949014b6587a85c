using System.Numerics;

namespace Tovik.Match;

/// <summary>The 8 x 7 board: column x left to right, row y bottom to top, cell x + 8y.</summary>
public sealed class Board
{
    public const int CellCount = Constant.BoardWidth * Constant.BoardHeight;

    private static readonly (int Dx, int Dy)[] neighborSteps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly MatchTile[] cells = new MatchTile[CellCount];

    /// <param name="kinds">The kind of every cell in cell order.</param>
    public Board(int kindCount, IReadOnlyList<int> kinds)
    {
        if (kinds.Count != CellCount) throw new ArgumentException($"a board has {CellCount} cells, not {kinds.Count}", nameof(kinds));
        KindCount = kindCount;
        for (var i = 0; i < CellCount; i++)
        {
            if ((uint)kinds[i] >= (uint)kindCount) throw new ArgumentOutOfRangeException(nameof(kinds), $"kind {kinds[i]} of cell {i} is not below {kindCount}");
            cells[i] = new MatchTile(i, i % Constant.BoardWidth, i / Constant.BoardWidth, kinds[i]);
        }
    }

    public int KindCount { get; }

    /// <summary>The tiles in cell order.</summary>
    public IReadOnlyList<MatchTile> Tiles => cells;

    public static int GetTileIdx(int x, int y) => x + Constant.BoardWidth * y;

    public static Vector3 GetTilePos(int x, int y) => new(x * Constant.TileWidth, y * Constant.TileHeight, 0f);

    public MatchTile? GetTile(int x, int y) =>
        (uint)x < Constant.BoardWidth && (uint)y < Constant.BoardHeight ? cells[GetTileIdx(x, y)] : null;

    /// <summary>
    /// The tile under a point given relative to the board's root: the nearest column, but the row band from a
    /// row's position up to the next one's, so a point just below a tile picks the row below.
    /// </summary>
    public MatchTile? GetTile(Vector2 offset) =>
        GetTile((int)MathF.Floor(offset.X / Constant.TileWidth + 0.5f), (int)MathF.Floor(offset.Y / Constant.TileHeight));

    /// <summary>Appends the existing neighbours right, left, up, down.</summary>
    public void GetNeighbors(MatchTile tile, List<MatchTile> list)
    {
        foreach (var (dx, dy) in neighborSteps)
        {
            var neighbor = GetTile(tile.TileX + dx, tile.TileY + dy);
            if (neighbor is not null) list.Add(neighbor);
        }
    }

    /// <summary>The 4-connected region of the tile's kind, the tile first, then depth first.</summary>
    public TileSet GetLinkedMatch(MatchTile tile, TileSet? set = null)
    {
        set ??= new TileSet();
        set.Add(tile);
        foreach (var (dx, dy) in neighborSteps)
        {
            var neighbor = GetTile(tile.TileX + dx, tile.TileY + dy);
            if (neighbor is not null && neighbor.TypeId == tile.TypeId && !set.Contains(neighbor)) GetLinkedMatch(neighbor, set);
        }
        return set;
    }

    /// <summary>Every group of at least three, tile by tile in cell order, into the emptied set.</summary>
    public void FindMatches(MatchSet matches, TileSet scratch)
    {
        matches.Reset();
        foreach (var tile in cells)
        {
            scratch.Clear();
            GetLinkedMatch(tile, scratch);
            if (scratch.Count >= Constant.MinMatchCount) matches.AddAll(scratch);
        }
    }

    /// <summary>The two tiles trade cells.</summary>
    internal void Exchange(MatchTile a, MatchTile b)
    {
        (a.TileX, b.TileX) = (b.TileX, a.TileX);
        (a.TileY, b.TileY) = (b.TileY, a.TileY);
        cells[GetTileIdx(a.TileX, a.TileY)] = a;
        cells[GetTileIdx(b.TileX, b.TileY)] = b;
    }

    internal void Refill(CascadePlan plan)
    {
        foreach (var refill in plan.Refills)
        {
            refill.Tile.TypeId = refill.Kind;
            refill.Tile.TileY = refill.Row;
        }
    }

    /// <summary>Every fall lands at once, once the longest has ended.</summary>
    internal void Settle(CascadePlan plan)
    {
        foreach (var fall in plan.Falls)
        {
            fall.Tile.TileY = fall.ToRow;
            cells[GetTileIdx(fall.Tile.TileX, fall.ToRow)] = fall.Tile;
        }
    }
}
