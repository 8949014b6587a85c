using DavoZadevor.Engine;

namespace Tovik.Wool;

/// <summary>
/// Resolves the matches of one turn in a single pass: scores the blocks, lets matched explosives blow up in a
/// chain, breaks a caught big tile, turns blocks of five or more into a new explosive, recycles every cleared
/// tile above the board with a new colour, picks the columns to refill and may bring the big tile in.
/// Tiles are never destroyed; the refill then lets the columns fall.
/// </summary>
public sealed class MatchResolver(WoolBoard board, int totalTileType, int bigRate)
{
    private const int W = WoolBoard.Width;
    private const float BlastReach = 3.5f;
    private const int NewExplosiveBlockSize = 5;

    private readonly Resolution result = new();

    private List<Tile> Matched => result.allMatchTiles;

    /// <summary>Resolves the matches whose centres are among <paramref name="tiles"/>.</summary>
    public Resolution ClearTiles(IReadOnlyList<Tile> tiles)
    {
        FindDestroyableTiles(tiles);
        foreach (var tile in Matched)
        {
            if (tile.IsEplosive) result.effects.Add(new(TileEffectKind.Bomb, tile.Pos, (int)tile.type));
            result.effects.Add(new(TileEffectKind.Destroy, tile.Pos, (int)tile.type));
        }
        BlowUpExplosives();
        if (board.bigTile is { } big && Matched.Contains(big)) BreakBigTile(big);
        AddNewExplosives();
        Recycle();
        if (board.IsBigTileInPlay) ExpandDestroyedColumnIds();
        foreach (var x in board.destroyedColumnIds) board.destroyedColumns[x / 2] = board.ColumnWindow(x);
        if (board.IsBigTileParked && EngineRandom.Range(0, 100) < bigRate) AddBigTile();
        return result;
    }

    private void FindDestroyableTiles(IReadOnlyList<Tile> tiles)
    {
        var centres = tiles.Where(t => t.HasMatchColor()).ToList();
        Matched.AddRange(centres);
        result.blocks = GameUtils.CreateBlocks(centres);
        result.blockScore = GameUtils.CalculateScore(result.blocks, board.bigTile);

        GameUtils.SpreadByColor(centres, Matched);
    }

    // Explosives caught by a blast blow up in turn, until no new one is caught.
    private void BlowUpExplosives()
    {
        var seen = Matched.Where(t => t.IsEplosive).ToList();
        result.hasExplosion = seen.Count > 0;
        var explosives = seen.ToList();
        while (explosives.Count > 0)
        {
            AddExplosiveTilesToMatchTiles(explosives);
            explosives = [.. Matched.Where(t => t.IsEplosive && !seen.Contains(t))];
            seen.AddRange(explosives);
        }
    }

    private void AddExplosiveTilesToMatchTiles(List<Tile> explosives)
    {
        foreach (var explosive in explosives)
        {
            foreach (var tile in GetExplosiveZone(explosive))
            {
                if (Matched.Contains(tile)) continue;
                Matched.Add(tile);
                result.blastScore += Config.ExplosiveScoreForTile;
                result.effects.Add(new(TileEffectKind.Destroy, tile.Pos, (int)tile.type));
            }
        }
    }

    /// <summary>The 3 x 3 cells around the tile, itself included, and the big tile when it overlaps them.</summary>
    private List<Tile> GetExplosiveZone(Tile centre) => [.. board.allTiles.Where(t => t.IsInside(centre, BlastReach, BlastReach))];

    // The four hidden tiles come back into play to be recycled; the big tile parks where it stands, above its columns.
    private void BreakBigTile(Tile big)
    {
        result.bigTileBroke = true;
        big.Pos = big.Pos with { Y = 2 * W + 1 };
        TilePos[] corners = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        var hidden = board.outgameTiles;
        for (var i = 0; i < hidden.Count && i < corners.Length; i++)
        {
            var tile = hidden[i];
            tile.Pos = new(big.posX + corners[i].X, big.posY + corners[i].Y);
            tile.isUnused = false;
            board.allTiles.Add(tile);
            Matched.Add(tile);
        }
        big.isUnused = true;
        board.allTiles.Remove(big);
        board.outgameTiles = [big];
        Matched.Remove(big);
    }

    // A block whose normal tiles are all explosive already has no tile to convert and is passed over.
    private void AddNewExplosives()
    {
        foreach (var block in result.blocks.Where(b => b.Count >= NewExplosiveBlockSize))
        {
            var keeper = block.LastOrDefault(t => !t.IsBig && !t.IsEplosive);
            if (keeper is null) continue;
            keeper.AddExplosive();
            Matched.Remove(keeper);
            result.newExplosives.Add(keeper);
        }
    }

    // The recycled tiles of one column stack at 12, 14, 16, ... in the order they were matched.
    private void Recycle()
    {
        result.extraTiles.Clear();
        board.destroyedColumnIds = [];
        foreach (var tile in Matched)
        {
            tile.ChangeColor(totalTileType);
            tile.ResetEffect();
            var pos = tile.Pos with { Y = WoolBoard.WaitingHeight };
            while (result.extraTiles.Any(t => t.Pos == pos)) pos = pos with { Y = pos.Y + 2 };
            tile.Pos = pos;
            result.extraTiles.Add(tile);
            if (!board.destroyedColumnIds.Contains(tile.posX)) board.destroyedColumnIds.Add(tile.posX);
        }
    }

    // Untouched columns beside the touched ones that hold half of the big tile fall with it.
    private void ExpandDestroyedColumnIds()
    {
        var touched = board.destroyedColumnIds;
        var candidates = touched
            .SelectMany(x => new[] { x - 2, x + 2 })
            .Where(x => !touched.Contains(x) && x > -0.5 && x < 2 * W)
            .Distinct()
            .ToList();
        foreach (var x in candidates)
        {
            if (board.ColumnWindow(x).Count < W) touched.Add(x);
        }
    }

    private void AddBigTile()
    {
        if (board.outgameTiles.FirstOrDefault() is not { IsBig: true } parked) return;
        foreach (var tile in result.extraTiles) tile.FindNeighbors(board.allTiles);
        var first = result.extraTiles.FirstOrDefault(t => t.neighbors[Tile.Up] is not null && SideWithTileAbove(t) is not null);
        if (first is null) return;
        var next = SideWithTileAbove(first)!;
        Tile[] chosen = [first, next, first.neighbors[Tile.Up]!, next.neighbors[Tile.Up]!];

        result.bigTileAdded = true;
        board.bigTile = parked;
        parked.isUnused = false;
        parked.ChangeColor(totalTileType);
        board.hasBigTileJustAdded = true;
        board.outgameTiles = [];

        var c1 = RecycledInColumn(first.posX);
        var c2 = RecycledInColumn(next.posX);
        var dist = c1.Count - c2.Count;
        if (dist > 0) GameUtils.Rearrange(c1, c2, dist, W);
        else if (dist < 0) GameUtils.Rearrange(c2, c1, -dist, W);

        foreach (var tile in chosen)
        {
            board.outgameTiles.Add(tile);
            board.allTiles.Remove(tile);
            tile.isUnused = true;
        }
        if (!board.allTiles.Contains(parked)) board.allTiles.Add(parked);
        parked.Pos = new((first.posX + next.posX) / 2, 2 * W + 1 + 2 * Math.Abs(dist));
        board.destroyedColumns[first.posX / 2] = board.ColumnWindow(first.posX);
        board.destroyedColumns[next.posX / 2] = board.ColumnWindow(next.posX);
    }

    // The left neighbour when it has a tile above it, else the right one when that has.
    private static Tile? SideWithTileAbove(Tile tile)
    {
        var left = tile.neighbors[Tile.Left];
        if (left?.neighbors.ElementAtOrDefault(Tile.Up) is not null) return left;
        var right = tile.neighbors[Tile.Right];
        return right?.neighbors.ElementAtOrDefault(Tile.Up) is not null ? right : null;
    }

    private List<Tile> RecycledInColumn(int columnX) => [.. board.destroyedColumns[columnX / 2].Where(t => t.posY > 2 * W - 1)];
}
