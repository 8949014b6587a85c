/*
 * Checks the fall that follows a resolution. MatchResolver lifts cleared tiles into the waiting
 * area above the board and notes the columns concerned; Refill reads both from the board and
 * lowers the tiles pass by pass until IsFinished. In a game the same path runs through Resolve,
 * BeginRefill, the passes and EndRefill, which then names what comes next: a cascade, a level-up,
 * the no-move routine or further play. AssertSettled is the common end condition for the grid.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class RefillTests
{
    // The big tile over columns 2 and 3, rows 2 and 3; the line of three in row 1 takes the tile under its left half.
    private static readonly string[] SinkingBigTile =
    [
        "......",
        "......",
        "..BB..",
        "..BB..",
        "777...",
        "......",
    ];

    /// <summary>
    /// The order matters: the Refill is built from the columns and waiting tiles that ClearTiles
    /// leaves on the board. With the default rate of 0 no big tile is brought in.
    /// </summary>
    private static Refill ResolveAndRefill(WoolBoard board, int bigRate = 0)
    {
        new MatchResolver(board, totalTileType: 7, bigRate).ClearTiles(board.allTiles);
        return new Refill(board);
    }

    // Every tile in play on a cell of its own and every cell covered.
    private static void AssertSettled(WoolBoard board)
    {
        var cells = BoardCells.TryBuild(board.allTiles, out var problem);
        Assert.True(cells is not null, problem);
        // Cells are counted, not tiles, so a big tile in play accounts for four of the 36.
        Assert.Equal(WoolBoard.Width * WoolBoard.Width, cells!.Covered);
    }

    private static List<FallPass> RunToEnd(Refill refill)
    {
        var passes = new List<FallPass>();
        while (!refill.IsFinished) passes.Add(refill.Pass());
        return passes;
    }

    [Fact]
    public void TheBigTileSinksToTheFloorAndTheTilesUnderItComeBackOnTopOfTheirColumns()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(SinkingBigTile);
        var big = board.bigTile!;
        // The tiles are picked out before anything moves, because At finds them by their current
        // place.
        var (leftRow0, leftRow4, leftRow5) = (board.At(2, 0), board.At(2, 4), board.At(2, 5));
        var (rightRow0, rightRow1, rightRow4, rightRow5) = (board.At(3, 0), board.At(3, 1), board.At(3, 4), board.At(3, 5));
        var recycled = board.At(2, 1);

        var refill = ResolveAndRefill(board);
        // The line of three clears columns 0 to 2, at x 0, 2 and 4. Column 3, at x 6, joins
        // because the sinking big tile also rests on it.
        Assert.Equal([0, 2, 4, 6], board.destroyedColumnIds.Order());
        Assert.Equal(new SinkValues(1, 0, 1, 1, 4), refill.Sink);
        var passes = RunToEnd(refill);

        // The centre drops from height 5 to 1, two cells, so the big tile ends on rows 0 and 1.
        Assert.Equal(new TilePos(5, 1), big.Pos);
        Assert.Equal([4, 6, 8, 10], new[] { leftRow4, leftRow5, recycled, leftRow0 }.Select(t => t.posY));
        Assert.Equal([4, 6, 8, 10], new[] { rightRow4, rightRow5, rightRow0, rightRow1 }.Select(t => t.posY));
        Assert.All(new[] { leftRow4, leftRow5, recycled, leftRow0 }, t => Assert.Equal(4, t.posX));
        // Three tiles were still under the big tile, one in column 2 and two in column 3. They
        // come back in from above, while the recycled tile was already waiting there.
        Assert.Equal([13, 11, 11], passes.SelectMany(p => p.steps).Where(s => s.reentered).Select(s => s.to.Y));
        AssertSettled(board);
    }

    [Fact]
    public void BothColumnsOverTheBigTileFallInStepBecauseEachPassReadsThePassStartHeights()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(SinkingBigTile);
        var pairs = new[] { (board.At(2, 4), board.At(3, 4)), (board.At(2, 5), board.At(3, 5)) };
        var refill = ResolveAndRefill(board);

        var heights = new List<int>();
        while (!refill.IsFinished)
        {
            refill.Pass();
            // The columns are compared after every pass, not just at the end. If a pass used
            // heights already changed within it, one column could run ahead of the other.
            Assert.All(pairs, pair => Assert.Equal(pair.Item1.posY, pair.Item2.posY));
            heights.Add(pairs[0].Item1.posY);
        }
        // The first pass leaves the tile at 8. It then falls one unit per pass and rests at 4, two
        // cells lower.
        Assert.Equal([8, 7, 6, 5, 4, 4], heights.Take(6));
    }

    public static TheoryData<int, int[], int> Falls => new()
    {
        // column, rows cleared there (in the order they were matched), units each recycled tile falls
        { 1, [5], 2 },
        { 0, [0, 1, 2, 3, 4, 5], 12 },
        { 4, [5, 3, 1], 6 },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void RecycledTilesFallOntoTheTopOfTheirColumnWithTheFallSoundOncePerCell(int column, int[] rows, int drop)
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var recycled = rows.Select(r => board.At(column, r)).ToList();
        // Stands in for the resolver: the tiles are stacked from the waiting height upwards in the
        // order they were matched.
        for (var k = 0; k < recycled.Count; k++) recycled[k].Pos = new(2 * column, WoolBoard.WaitingHeight + 2 * k);
        // The ids are x positions, while destroyedColumns is indexed by column: column 4 has id 8
        // and index 4.
        board.destroyedColumnIds = [2 * column];
        board.destroyedColumns[column] = board.ColumnWindow(2 * column);

        var passes = RunToEnd(new Refill(board));

        Assert.Equal(recycled.Select((_, k) => WoolBoard.WaitingHeight + 2 * k - drop), recycled.Select(t => t.posY));
        // The number of passes is fixed and does not depend on the drop, so a short fall ends with
        // passes in which nothing moves. The sound follows the cells fallen: a drop of 6 plays it
        // three times.
        Assert.Equal(ColumnFall.Passes, passes.Count);
        Assert.Equal(drop / 2, passes.Count(p => p.playsDownSound));
        AssertSettled(board);
    }

    [Fact]
    public void ABigTileBroughtInThisTurnLandsWithItsColumnsAndTheTilesLeftOverItOnTop()
    {
        using var fixture = new WoolFixture(seed: 3);
        var board = WoolBoards.Parse(["......", "......", "......", "78....", "78....", "78...."], parkedBigTile: true);
        // Remembered before resolving, since four of these six tiles leave allTiles when the big
        // tile takes their place.
        var cleared = Enumerable.Range(0, 3).SelectMany(r => new[] { board.At(0, r), board.At(1, r) }).ToList();

        RunToEnd(ResolveAndRefill(board, bigRate: 100));

        Assert.True(board.IsBigTileInPlay);
        // The three tiles left in each column fall to rows 0 to 2, and the big tile lies on rows 3
        // and 4 with its centre at height 7. The two recycled tiles it did not replace fill row 5,
        // at height 10.
        Assert.Equal(new TilePos(1, 7), board.bigTile!.Pos);
        Assert.Equal([new(0, 10), new(2, 10)], cleared.Where(t => board.allTiles.Contains(t)).Select(t => t.Pos).OrderBy(p => p.X));
        AssertSettled(board);
    }

    [Fact]
    public void PlayStaysStoppedAndTheBoardUnjudgedUntilTheLastFallHasEnded()
    {
        using var fixture = new WoolFixture();
        var game = SettledGame(["......", "......", "......", "7.....", "7.....", "7....."]);
        game.board.selection.SetupMainTile(game.board.At(0, 0));
        game.Resolve(game.board.allTiles);
        // Requested in the middle of the turn, so the loop can show that the pause waits through
        // every pass.
        game.RequestPause();

        var refill = game.BeginRefill();
        for (var pass = 1; pass <= ColumnFall.Passes; pass++)
        {
            Assert.True(game.board.isMoving);
            Assert.False(game.isPlaying);
            Assert.False(game.CanSave);
            Assert.False(game.TryCompletePause());
            Assert.Null(game.TryStartSlide(horizontal: true, positive: true));
            // Ending the refill early must throw, because the board would be judged with tiles
            // still in the air.
            Assert.Throws<InvalidOperationException>(() => game.EndRefill());
            refill.Pass();
        }

        Assert.False(game.board.isMoving);
        // The last pass ends the movement, but EndRefill still has to be called to judge the board
        // and finish the turn.
        game.EndRefill();
        Assert.True(game.isPlaying);
        Assert.True(game.TryCompletePause());
        Assert.True(WoolData.HasData(PlayType.Classic));
    }

    private static WoolGame SettledGame(string[] rows) => WoolBoards.Parse(rows, parkedBigTile: true).ClassicGameOn();

    [Theory]
    [InlineData(0, 0, RefillOutcome.NoMove)]
    [InlineData(100, 1, RefillOutcome.NoMove)]
    [InlineData(100, 0, RefillOutcome.Cascade)]
    public void ALockIsDrawnOnlyWhenTheRefillEndsWithoutACascade(int lockedRate, int locks, RefillOutcome expected)
    {
        using var fixture = new WoolFixture();
        var game = SettledGame(expected == RefillOutcome.Cascade ? WoolBoards.Plus : WoolBoards.Plain);
        // Rates of 0 and 100 take chance out of the draw. The cascade case uses 100 as well, so
        // its missing lock comes from the waiting match and not from luck.
        game.lockedRate = lockedRate;

        game.BeginRefill();
        Assert.Equal(expected, game.EndRefill());

        Assert.Equal(locks, game.board.allTiles.Count(t => t.IsLocked));
    }

    [Fact]
    public void ReachingTheTargetCallsForTheLevelUpEvenWithoutAMove()
    {
        using var fixture = new WoolFixture();
        var game = SettledGame(WoolBoards.Plain);
        // Reaching the target exactly is enough. The Plain board has no move, so this also shows
        // that the level-up is chosen ahead of the no-move routine.
        game.score = game.totalScoreForNextLv;

        game.BeginRefill();

        Assert.Equal(RefillOutcome.LevelUp, game.EndRefill());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TurnAfterTurnEveryRefillSettlesOnTheGridWithTheBigTileComingAndGoing(int seed)
    {
        using var fixture = new WoolFixture(seed);
        var game = new WoolGame();
        game.SetPlayType(PlayType.Expert);
        game.PlayNew();
        game.StartLevelUp();
        game.FinishLevelUp();
        var boardsWithBigTile = 0;

        for (var turn = 0; turn < 40; turn++)
        {
            // Read afresh each turn, because a level-up replaces the board.
            var board = game.board;
            var move = board.allTiles
                .SelectMany(t => new[] { (t, true), (t, false) })
                .First(m => MoveSimulation.MakesGroup(board, m.t, m.Item2, positive: true));
            board.selection.SetMainTile(move.t);
            var slide = game.TryStartSlide(move.Item2, positive: true)!;
            while (!slide.IsFinished) slide.Step();
            Assert.True(board.selection.CheckMainTile());
            // Set again each turn, since a level-up puts the rate of the level table back.
            game.bigRate = 50;
            game.Resolve(board.affectedTiles);

            // Starting from Cascade makes the loop run at least once. The slide's own match is
            // resolved before it, and each further match inside it, over all tiles, until the
            // board is quiet.
            var outcome = RefillOutcome.Cascade;
            while (outcome == RefillOutcome.Cascade)
            {
                RunToEnd(game.BeginRefill());
                AssertSettled(board);
                outcome = game.EndRefill();
                if (outcome == RefillOutcome.Cascade) game.Resolve(board.allTiles);
            }
            Assert.Null(WoolRecordCheck.Problem(game.ToRecord()));
            if (board.IsBigTileInPlay) boardsWithBigTile++;
            if (outcome == RefillOutcome.NoMove) break;
            if (outcome == RefillOutcome.LevelUp)
            {
                game.StartLevelUp();
                game.FinishLevelUp();
            }
        }
        // At least one turn must end with the big tile in play, or the run would not have tested
        // it.
        Assert.InRange(boardsWithBigTile, 1, 40);
    }
}
