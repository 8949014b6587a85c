/*
 * Checks the arithmetic of a cascade plan without running a game. Each test parses a board, marks
 * matched cells by hand and has the planner build one plan, whose flights, pops, refills, falls
 * and times are then compared with worked values. Matched and Plan do the set-up, and scripted
 * draws keep the results repeatable. No frames are stepped, so times are read from the plan and
 * not from a log.
 */
using System.Numerics;
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class CascadePlanTests
{
    /// <summary>
    /// Puts the flight destinations well to the right of the board, so that of two tiles in a row
    /// the one in the higher column is the nearer.
    /// </summary>
    private static readonly Func<int, Vector2> FarRight = kind => new Vector2(20f, 2f * kind);

    /// <summary>
    /// Each refill is drawn as kind 7 (H) from a script of nine values, which limits how many tiles
    /// a test may match. With no targets listed, the predicate is false for every kind and all
    /// matched tiles pop.
    /// </summary>
    private static CascadePlan Plan(Board board, MatchSet matches, bool checkTarget = true, params int[] targets) =>
        new CascadePlanner(new ScriptedDraws([], [7, 7, 7, 7, 7, 7, 7, 7, 7]), FarRight)
            .Build(1, board, matches, checkTarget, 0f, kind => targets.Contains(kind));

    /// <summary>
    /// Bypasses the group search, so cells may be apart, of mixed kinds or repeated, and their
    /// order is kept. They must lie on the board, since GetTile gives null outside it.
    /// </summary>
    private static MatchSet Matched(Board board, params (int X, int Y)[] cells)
    {
        var matches = new MatchSet();
        foreach (var (x, y) in cells) matches.Add(board.GetTile(x, y)!);
        return matches;
    }

    // Matched rows of column 2 -> (row before, row after, rank) of every tile that falls, in cell order.
    public static TheoryData<int[], (int From, int To, int Rank)[]> Columns => new()
    {
        { [0, 1, 2], [(7, 4, 4), (8, 5, 5), (9, 6, 6), (3, 0, 0), (4, 1, 1), (5, 2, 2), (6, 3, 3)] },
        { [4, 5, 6], [(7, 4, 0), (8, 5, 1), (9, 6, 2)] },                                   // refills in rows 4 to 6
        { [1, 2, 4], [(7, 4, 3), (8, 5, 4), (3, 1, 0), (9, 6, 5), (5, 2, 1), (6, 3, 2)] },  // gaps with a survivor between
        { [6], [(7, 6, 0)] },
    };

    /// <summary>
    /// Take rows 1, 2 and 4: row 0 has no gap below and is not listed, row 3 drops 2 to row 1, rows
    /// 5 and 6 drop 3 to rows 2 and 3, and the refills from 7, 8 and 9 land in 4, 5 and 6. Rank
    /// counts the falling tiles of the column from the bottom, starting at 0. A refill is listed at
    /// the place of the matched cell it came from, hence the mixed order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void SurvivorsFallByTheMatchedCellsBelowAndRefillsLandOnTopInTheirOrder(int[] rows, (int From, int To, int Rank)[] falls)
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());
        var plan = Plan(board, Matched(board, rows.Select(y => (2, y)).ToArray()));

        Assert.Equal(falls, plan.Falls.Select(f => (f.FromRow, f.ToRow, f.Rank)));
        Assert.All(plan.Falls, f => Assert.Equal(2, f.Tile.TileX));
        Assert.Equal(rows.Select((_, s) => Constant.BoardHeight + s), plan.Refills.Select(r => r.Row));
        // Refills fill the top of the column: three matched cells give rows 4, 5 and 6 whichever
        // rows were matched.
        Assert.Equal(Enumerable.Range(Constant.BoardHeight - rows.Length, rows.Length), plan.Falls.Where(f => f.FromRow >= Constant.BoardHeight).Select(f => f.ToRow));
    }

    [Fact]
    public void RefillsKeepTheMatchOrderAndCountPerColumn()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());
        var matches = Matched(board, (3, 4), (5, 0), (3, 2), (3, 3));

        var plan = Plan(board, matches);

        Assert.Equal(matches.Tiles, plan.Matched);
        // The matched tiles themselves come back as the refills, in match order.
        Assert.Equal(matches.Tiles, plan.Refills.Select(r => r.Tile));
        // Column 3 stacks its refills in rows 7, 8 and 9 in match order, while column 5 starts its
        // own count at 7.
        Assert.Equal([7, 7, 8, 9], plan.Refills.Select(r => r.Row));
    }

    [Fact]
    public void AMatchedCellCountedTwiceStillRefillsOnce()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());
        var matches = Matched(board, (1, 1), (1, 1), (1, 2));

        var plan = Plan(board, matches);

        // The raw column count includes the repeat. Landing rows worked out from 3 instead of the
        // 2 distinct cells would begin at 4, not 5.
        Assert.Equal(3, matches.ColumnCount(1));
        Assert.Equal(2, plan.Refills.Count);
        Assert.Equal([5, 6], plan.Falls.Where(f => f.FromRow >= Constant.BoardHeight).Select(f => f.ToRow));
    }

    [Fact]
    public void TargetTilesFlyNearestFirstAndTheRestPop()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner("AAAH"));
        var matches = Matched(board, (0, 0), (1, 0), (2, 0), (3, 0));

        var plan = Plan(board, matches, true, 0);

        // Ranks start at 1 with the tile nearest the destination. The H in column 3 is nearer
        // still but is no target, so it takes no rank and pops.
        Assert.Equal([(2, 1), (1, 2), (0, 3)], plan.Flights.Select(f => (f.Tile.TileX, f.Rank)));
        Assert.Equal([board.GetTile(3, 0)!], plan.Pops);
        Assert.Equal([0.65f, 0.8f, 0.95f], plan.Flights.Select(f => MathF.Round(f.Arrival, 4)));
    }

    [Fact]
    public void WithoutTargetsCountedEveryTilePops()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner("AAA"));

        // Kind 0 is listed as a target, yet the false flag overrides that and sends all three to
        // the pops.
        var plan = Plan(board, Matched(board, (0, 0), (1, 0), (2, 0)), false, 0);

        Assert.Empty(plan.Flights);
        Assert.Equal(3, plan.Pops.Count);
        Assert.Equal(Timing.Pop, plan.PopWait);
    }

    [Fact]
    public void WhenEveryMatchedTileFliesTheFallsStartHalfASecondAfterTheFirstWait()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner("AAA"));

        var plan = Plan(board, Matched(board, (0, 0), (1, 0), (2, 0)), true, 0);

        Assert.Empty(plan.Pops);
        // A first wait of 0.06 plus the fixed half second; the last of the three flights arrives
        // only at 0.95.
        Assert.Equal(0.56f, plan.FallStart, 4);
        Assert.True(plan.Flights[^1].Arrival > plan.PopWait, "the falls do not wait for the flights");
    }

    [Fact]
    public void TheBoardUpdateWaitsForTheLongestFallNotTheLastTileInCellOrder()
    {
        // A column of three at the bottom: the refills, first in cell order, fall last and farthest.
        var board = BoardPicture.Parse(BoardPicture.Corner("H", "H", "H"));

        var plan = Plan(board, Matched(board, (0, 0), (0, 1), (0, 2)));

        // All seven tiles of the column drop three rows, so rank alone separates them. The top
        // refill has rank 6: six rank delays, then the time of a three-row fall. The last tile in
        // cell order is the survivor going from row 6 to row 3, with rank 3.
        var longest = 6 * Timing.FallPerRank + MathF.Pow(3, Timing.FallExponent) * Timing.FallScale;
        Assert.Equal(longest, plan.FallTime, 4);
        Assert.True(plan.Falls[^1].End < longest, "the last tile in cell order lands early");
        Assert.All(plan.Falls, f => Assert.True(f.End <= plan.FallTime));
        Assert.Equal(plan.FallStart + plan.FallTime + Timing.Settle, plan.End, 4);
    }
}
