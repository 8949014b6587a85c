/*
 * Turns a set of matched tiles into a CascadePlan and leaves the board and its tiles unchanged.
 * Build sorts the matched tiles into flights and pops, gives each a new kind and a waiting row
 * above the board, and then works out every fall from those rows. The arrays and column lists are
 * shared between calls and refilled by each Build, so one planner cannot build two plans at the
 * same time.
 */
using System.Numerics;

namespace Tovik.Match;

/// <summary>Works out one round of the cascade from the match set, before anything moves.</summary>
public sealed class CascadePlanner
{
    private readonly IMatchDraws draws;
    private readonly Func<int, Vector2> targetDestination;
    private readonly int[] refillCounter = new int[Constant.BoardWidth];
    private readonly List<MatchTile>[] falling = CreateColumns();
    private readonly int[] rowOf = new int[Board.CellCount];
    private readonly int[] rankOf = new int[Board.CellCount];
    private readonly Comparison<MatchTile> byRow;

    public CascadePlanner(IMatchDraws draws, Func<int, Vector2> targetDestination)
    {
        this.draws = draws;
        this.targetDestination = targetDestination;
        // Reads rowOf when the sort runs, so the rows must be filled in before any column is
        // sorted.
        byRow = (a, b) => rowOf[a.Id].CompareTo(rowOf[b.Id]);
    }

    /// <param name="isTarget">Whether a kind has a target counter (one already at 0 included).</param>
    public CascadePlan Build(int generation, Board board, MatchSet matches, bool checkTarget, float delay, Func<int, bool> isTarget)
    {
        var matched = matches.Tiles.ToArray();
        var pops = new List<MatchTile>();
        var flights = new List<Flight>();
        foreach (var tile in matched)
        {
            // Rank 0 only holds the place until RankFlights numbers the flights.
            if (checkTarget && isTarget(tile.TypeId)) flights.Add(new Flight(tile, tile.TypeId, 0, FlatDistance(tile)));
            else pops.Add(tile);
        }
        var refills = PlanRefills(board, matched);
        return new CascadePlan(generation, checkTarget, delay, matched, pops, RankFlights(flights), refills,
            PlanFalls(board, matches, refills));
    }

    private float FlatDistance(MatchTile tile)
    {
        var pos = tile.Pos;
        return Vector2.Distance(new Vector2(pos.X, pos.Y), targetDestination(tile.TypeId));
    }

    private static Flight[] RankFlights(List<Flight> flights)
    {
        // OrderBy is stable, so flights of equal distance keep their match order. Ranks start at
        // 1, so even the nearest flight waits one stagger.
        var ranked = flights.OrderBy(f => f.Distance).ToArray();
        for (var k = 0; k < ranked.Length; k++) ranked[k] = ranked[k] with { Rank = k + 1 };
        return ranked;
    }

    private Refill[] PlanRefills(Board board, MatchTile[] matched)
    {
        Array.Clear(refillCounter);
        var refills = new Refill[matched.Length];
        for (var i = 0; i < matched.Length; i++)
        {
            var tile = matched[i];
            // The counter stacks refills per column: the first matched tile of a column waits in
            // row 7, the second in row 8.
            refills[i] = new Refill(tile, draws.Kind(board.KindCount), Constant.BoardHeight + refillCounter[tile.TileX]++);
        }
        return refills;
    }

    // Survivors fall by the matched cells below them; refills by all of their column's, landing in refill order on top.
    private Fall[] PlanFalls(Board board, MatchSet matches, Refill[] refills)
    {
        foreach (var tile in board.Tiles) rowOf[tile.Id] = tile.TileY;
        // Must follow the loop above, as it replaces a matched tile's board row with its waiting
        // row.
        foreach (var refill in refills) rowOf[refill.Tile.Id] = refill.Row;
        foreach (var column in falling) column.Clear();
        var moves = new List<(MatchTile Tile, int Drop)>();
        foreach (var tile in board.Tiles)
        {
            var x = tile.TileX;
            if (matches.ColumnCount(x) == 0) continue;
            var drop = MatchedBelow(board, matches, x, rowOf[tile.Id]);
            if (drop == 0) continue;
            moves.Add((tile, drop));
            falling[x].Add(tile);
        }
        foreach (var column in falling)
        {
            column.Sort(byRow);
            for (var rank = 0; rank < column.Count; rank++) rankOf[column[rank].Id] = rank;
        }
        var falls = new Fall[moves.Count];
        // A second pass, because ranks are known only once the columns are sorted. With rows 1 and
        // 2 matched, the tile in row 4 drops to 2, and refills from 7 and 8 land in 5 and 6.
        for (var i = 0; i < moves.Count; i++)
        {
            var (tile, drop) = moves[i];
            var row = rowOf[tile.Id];
            falls[i] = new Fall(tile, row, row - drop, rankOf[tile.Id]);
        }
        return falls;
    }

    private static int MatchedBelow(Board board, MatchSet matches, int x, int row)
    {
        var count = 0;
        // Capping the row at the board's height keeps the lookup on the board for refills, which
        // start above it, so GetTile cannot return null.
        for (var below = Math.Min(row, Constant.BoardHeight) - 1; below >= 0; below--)
        {
            if (matches.Contains(board.GetTile(x, below)!)) count++;
        }
        return count;
    }

    private static List<MatchTile>[] CreateColumns()
    {
        var columns = new List<MatchTile>[Constant.BoardWidth];
        for (var x = 0; x < columns.Length; x++) columns[x] = [];
        return columns;
    }
}
