/*
 * Checks MovePatterns, which tells from the colours around a line whether sliding it can make a
 * group, without playing the slide. A small drawn board goes through WoolBoards.Parse, and
 * LineShowsMove is asked about one row or column of it. The remaining tests cover what changes
 * that answer: a lock, missing tiles, and the big tile, which makes two rows act as one band.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class MovePatternTests
{
    /// <summary>
    /// A line can slide several cells and wraps round at its ends, so distance along it does not
    /// matter. In the first case, one cell to the right brings the two end tiles side by side in
    /// columns 0 and 1, under the 7 in column 0. In the third, four cells to the right put the pair
    /// under the 7 in column 5.
    /// </summary>
    public static TheoryData<string, string[], int, bool> RowCases => new()
    {
        // name, board (top row first), row looked at, whether it shows a move
        { "ends alike, the first with its colour above", ["......", "......", "7.....", "7....7", "......", "......"], 2, true },
        { "a slide keeps the order of A B A", ["......", "......", "......", "7.7...", "......", "......"], 2, false },
        { "a pair and its colour far off in the row above", ["......", "......", ".....7", "77....", "......", "......"], 2, true },
        { "a pair and its colour far off in the row below", ["......", "......", "......", "...77.", "7.....", "......"], 2, true },
        { "the same colour above and below one column, and in the row", ["......", "......", "..7...", ".....7", "..7...", "......"], 2, true },
        { "the same colour above and below neighbouring columns", ["......", "......", "..7...", ".....7", "...7..", "......"], 2, false },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void ALineShowsAMoveExactlyWhenOneOfItsPatternsHolds(string name, string[] rows, int line, bool expected)
    {
        using var fixture = new WoolFixture();
        Assert.True(expected == MovePatterns.LineShowsMove(WoolBoards.Parse(rows), new(horizontal: true), line), name);
        // The same drawing turned into a column must give the same answer, so both axes share one
        // table of cases.
        Assert.True(expected == MovePatterns.LineShowsMove(WoolBoards.Parse(Transposed(rows)), new(horizontal: false), line), name + ", as a column");
    }

    [Fact]
    public void ALockedTileHidesEveryPatternOfItsRowAndColumn()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(["......", "......", "7.....", "7....7", "......", "......"]);
        Assert.True(MovePatterns.LineShowsMove(board, new(horizontal: true), 2));

        board.At(3, 2).TryAddLock();

        // The colours are unchanged, so the lock alone hides the move, from the patterns and from
        // the full search.
        Assert.False(MovePatterns.LineShowsMove(board, new(horizontal: true), 2));
        Assert.False(MoveSearch.CheckGameOver(board).HasMove);
    }

    [Fact]
    public void ARowMissingTilesEvenAfterWideningShowsNoMove()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(["......", "......", "7.....", "7....7", "......", "......"]);
        // Takes columns 1 to 3 out of row 2. The links are then rebuilt, as they would otherwise
        // still name the removed tiles.
        board.allTiles.RemoveAll(t => t.posY == 4 && t.posX is 2 or 4 or 6);
        board.FindAllNeighbors();

        Assert.False(MovePatterns.LineShowsMove(board, new(horizontal: true), 2));
    }

    /// <summary>
    /// The distance is measured between the two outer tiles. Columns 2 and 3 lie 2 units apart, so
    /// the two-cell-wide big tile can touch both; columns 1 and 4 lie 6 apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(1, 4, false)]
    [InlineData(0, 5, false)]
    public void TheBigTilesColourAboveAndBelowItsBandShowsAMoveOnlyWithinTwoAndAHalfUnits(int aboveColumn, int belowColumn, bool expected)
    {
        using var fixture = new WoolFixture();
        var above = "......".ToCharArray();
        var below = "......".ToCharArray();
        above[aboveColumn] = '7';
        below[belowColumn] = '7';
        var board = WoolBoards.Parse(["......", new(above), "..BB..", "..BB..", new(below), "......"], bigColor: WoolBoards.Wool);

        Assert.Equal(expected, MovePatterns.LineShowsMove(board, new(horizontal: true), 2));
        Assert.Equal(expected, MovePatterns.LineShowsMove(board, new(horizontal: true), 3));
    }

    [Fact]
    public void TheBigTilesTwoRowsAreOneBandFromEitherRow()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(WoolBoards.BigTileInTheMiddle);
        var rows = new MovePatterns.Axis(horizontal: true);

        // Two rows hold 12 cells, and the big tile stands in for four of them: 12 - 4 + 1 = 9.
        Assert.Equal(2 * WoolBoard.Width - 3, rows.Within(board.allTiles, 3.5, 7.5).Count);
        Assert.False(MovePatterns.LineShowsMove(board, rows, 2));
        Assert.False(MovePatterns.HasMove(board));
    }

    // Cell (c, r) goes to (r, c): rows become columns, the row above becomes the column to the right.
    private static string[] Transposed(string[] rowsTopFirst)
    {
        var w = WoolBoard.Width;
        // A 7 at column 5, row 3 is read from rowsTopFirst[2][5] and lands at column 3, row 5, the
        // top row.
        return [.. Enumerable.Range(0, w).Select(top => new string([.. Enumerable.Range(0, w).Select(c => rowsTopFirst[w - 1 - c][w - 1 - top])]))];
    }
}
