/*
 * Predicts from colours alone whether sliding a row or column can bring three same-coloured tiles
 * together. HasMove tries each line on both axes; LineShowsMove gathers the tiles that would
 * travel together and hands them to NormalRules, or to BigBandRules when the big tile is among
 * them. Axis lets the same rules serve rows and columns. Nothing here moves a tile or rebuilds
 * links, so each tile's neighbors must be current before the call.
 */
namespace Tovik.Wool;

/// <summary>
/// The colour patterns that one slide of a line turns into a match centre, looked for line by line without
/// trying a slide: rows first, then columns. Lines through the big tile have rules of their own.
/// </summary>
public static class MovePatterns
{
    private const int W = WoolBoard.Width;
    private const double LastButOne = 2 * W - 3;
    /// <summary>
    /// Cells lie 2 units apart, the last at 2 * W - 2, and a big tile at that edge is centred on 2
    /// * W - 3; this bound admits both. LeftEnd likewise admits 0 and 1.
    /// </summary>
    private const double RightEnd = 2 * W - 3.5;
    private const double LeftEnd = 1.5;

    public static bool HasMove(WoolBoard board) =>
        Enumerable.Range(0, W).Any(i => LineShowsMove(board, new Axis(horizontal: true), i))
        || Enumerable.Range(0, W).Any(i => LineShowsMove(board, new Axis(horizontal: false), i));

    public static bool LineShowsMove(WoolBoard board, Axis axis, int i)
    {
        var all = board.allTiles;
        var band = axis.Within(all, 2 * i - 0.5, 2 * i + 1.5);
        // A full line without the big tile has W tiles. With the big tile's centre at 2 * i + 1
        // the window holds W - 2 normal tiles plus the big one, so it widens upward; with the
        // centre at 2 * i - 1 only W - 2 are found, so it widens downward. Either way the band
        // becomes 2 * W - 3 tiles.
        if (band.Count == W - 1) band = axis.Within(all, 2 * i - 0.5, 2 * i + 2.5);
        else if (band.Count == W - 2) band = axis.Within(all, 2 * i - 2.5, 2 * i + 0.5);
        // Tested after widening, so a lock in either of the big tile's lines rules out both.
        if (band.Any(t => t.IsLocked) || band.Count < W) return false;
        if (band.Count == W) return NormalRules(all, axis, i, band);
        return board.bigTile is { } big && BigBandRules(all, axis, big, band);
    }

    private static bool NormalRules(List<Tile> all, Axis axis, int i, List<Tile> band)
    {
        var sorted = band.OrderBy(axis.Along).ToList();
        var first = sorted[0];
        var last = sorted[^1];
        var above = axis.Within(all, 2 * i + 1.5, 2 * i + 3.5);
        var below = axis.Within(all, 2 * i - 2.5, 2 * i - 0.5);
        var bandColors = ColorsOf(band);
        var aboveOrBelow = ColorsOf(above.Concat(below));
        var endsMatch = first.color == last.color;

        // Wrapping lets a band tile reach any cell of its line, so a colour anywhere beside the
        // band is enough. In order: matching ends meet through the wrap and join a neighbour; a
        // pair in the band passes a side tile; the joined ends do so; a band tile reaches a side
        // pair that stays put; a band tile slips between two facing side tiles.
        return (endsMatch && (HasNeighborOfOwnColor(first) || HasNeighborOfOwnColor(last)))
            || band.Any(t => axis.Along(t) < LastButOne && t.neighbors[axis.ForwardSlot] is { } n && n.color == t.color && aboveOrBelow.Contains(t.color))
            || (endsMatch && aboveOrBelow.Contains(first.color))
            || above.Any(a => HasNeighborOfOwnColorOutside(a, band) && bandColors.Contains(a.color))
            || below.Any(a => HasNeighborOfOwnColorOutside(a, band) && bandColors.Contains(a.color))
            || above.Any(a => below.Any(b => Math.Abs(axis.Along(b) - axis.Along(a)) < 1.5 && b.color == a.color && bandColors.Contains(a.color)));
    }

    private static bool BigBandRules(List<Tile> all, Axis axis, Tile big, List<Tile> band)
    {
        var bAlong = axis.Along(big);
        var bAcross = axis.Across(big);
        // The big tile passes both this filter and the next, so it counts in each line.
        var upper = band.Where(t => axis.Across(t) > bAcross - 0.5).ToList();
        var lower = band.Where(t => axis.Across(t) < bAcross + 0.5).ToList();
        var leftEnd = band.Where(t => axis.Along(t) < LeftEnd).ToList();
        var rightEnd = band.Where(t => axis.Along(t) > RightEnd).ToList();
        var above = axis.Within(all, bAcross + 1.5, bAcross + 3.5);
        var below = axis.Within(all, bAcross - 3.5, bAcross - 1.5);
        var aboveColors = ColorsOf(above);
        var belowColors = ColorsOf(below);
        bool InsideBand(Tile t) => t.neighbors.Any(n => n is not null && n.color == t.color && band.Contains(n));
        // Across gaps are 0 within a line, 2 between the two lines and 1 to the big tile, so 1.5
        // keeps the same line and lets the big tile face both.
        bool FacesAcross(Tile t, List<Tile> otherEnd) =>
            InsideBand(t) && otherEnd.Any(u => u.color == t.color && Math.Abs(axis.Across(u) - axis.Across(t)) < 1.5);

        // A big tile at one edge meets the opposite end once that end wraps round. The last rule
        // allows 2.5 because the big tile spans two cells, so it can touch side tiles one cell
        // apart.
        return (bAlong > RightEnd && leftEnd.Any(t => t.color == big.color && HasNeighborOfOwnColor(t)))
            || (bAlong < LeftEnd && rightEnd.Any(t => t.color == big.color && HasNeighborOfOwnColor(t)))
            || leftEnd.Any(t => FacesAcross(t, rightEnd))
            || rightEnd.Any(t => FacesAcross(t, leftEnd))
            || upper.Any(t => InsideBand(t) && aboveColors.Contains(t.color))
            || lower.Any(t => InsideBand(t) && belowColors.Contains(t.color))
            || EndsShareColorIn(lower, axis, belowColors)
            || EndsShareColorIn(upper, axis, aboveColors)
            || above.Any(a => HasNeighborOfOwnColorOutside(a, band) && upper.Any(t => t.color == a.color))
            || below.Any(a => HasNeighborOfOwnColorOutside(a, band) && lower.Any(t => t.color == a.color))
            || above.Any(a => a.color == big.color && below.Any(b => b.color == a.color && Math.Abs(axis.Along(b) - axis.Along(a)) < 2.5));
    }

    private static bool EndsShareColorIn(List<Tile> row, Axis axis, HashSet<int> colors)
    {
        var ends = row.Where(t => axis.Along(t) < LeftEnd || axis.Along(t) > RightEnd).ToList();
        // The count check must come first: All is true for an empty list, and ends[0] would then
        // throw.
        return ends.Count > 0 && ends.All(t => t.color == ends[0].color) && colors.Contains(ends[0].color);
    }

    private static HashSet<int> ColorsOf(IEnumerable<Tile> tiles) => [.. tiles.Select(t => t.color)];

    private static bool HasNeighborOfOwnColor(Tile t) => t.neighbors.Any(n => n is not null && n.color == t.color);

    /// <summary>
    /// Neighbours in the band are left out because they slide away from this tile.
    /// </summary>
    private static bool HasNeighborOfOwnColorOutside(Tile t, List<Tile> band) =>
        t.neighbors.Any(n => n is not null && n.color == t.color && !band.Contains(n));

    /// <summary>A row (along x, across y) or a column (along y, across x).</summary>
    public readonly struct Axis(bool horizontal)
    {
        public bool Horizontal => horizontal;

        /// <summary>The slot of the next tile along the line: right for a row, up for a column.</summary>
        public int ForwardSlot => horizontal ? Tile.Right : Tile.Up;

        public int Along(Tile t) => horizontal ? t.posX : t.posY;

        public int Across(Tile t) => horizontal ? t.posY : t.posX;

        public List<Tile> Within(IEnumerable<Tile> tiles, double lower, double upper)
        {
            // A lambda inside a struct cannot capture this, so it uses a copy.
            var axis = this;
            return [.. tiles.Where(t => lower < axis.Across(t) && axis.Across(t) < upper)];
        }
    }
}
