/*
 * Checks the search for a remaining move and the board generator that relies on there being one.
 * MoveSearch.CheckGameOver reports separately what the colour patterns and the simulated slides
 * find, and either is enough for play to go on. Judge runs an empty refill, so that EndRefill
 * turns the search result into an outcome for the game. The generator tests pass in their own
 * board source to control which boards are offered and to count the tries.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class MoveSearchTests
{
    // Row 2 slid either way puts a 2 on the big tile's top edge: a move the colour patterns do not see, since
    // the big tile's centre lies outside the window of the row below.
    private static readonly string[] MoveOnTheBigTilesTop =
    [
        "132056",
        "127103",
        "761261",
        "143724",
        "20BB70",
        "43BB37",
    ];

    private static WoolBoard MissedMoveBoard()
    {
        // The big tile gets colour 2 so that the 2s can link with it. The two locks sit in rows 3
        // and 4 and in columns 1 and 3, and leave row 2 free to slide.
        var board = WoolBoards.Parse(MoveOnTheBigTilesTop, bigColor: 2);
        board.At(3, 4).TryAddLock();
        board.At(1, 3).TryAddLock();
        return board;
    }

    // A refill with nothing to fall: the settled board is judged at once.
    private static RefillOutcome Judge(WoolGame game)
    {
        game.BeginRefill();
        return game.EndRefill();
    }

    [Fact]
    public void AMoveThePatternsMissIsFoundByPlayingTheSlideAndCostsNoLife()
    {
        using var fixture = new WoolFixture();
        var game = MissedMoveBoard().ClassicGameOn();
        Assert.Equal(new MoveSearchResult(byPatterns: false, bySlides: true), MoveSearch.CheckGameOver(game.board));

        Assert.Equal(RefillOutcome.Play, Judge(game));
        Assert.Equal(1, game.totalLife);

        var board = game.board;
        // One cell to the left takes the 2 of row 2 from column 4 to column 3. There it lies
        // between the 2 above it and the big tile below, which makes a group of three.
        board.selection.SetMainTile(board.At(0, 2));
        var slide = game.TryStartSlide(horizontal: true, positive: false)!;
        while (!slide.IsFinished) slide.Step();
        Assert.Equal(SlideOutcome.Group, slide.Outcome);
        Assert.True(board.selection.CheckMainTile());
        Assert.True(game.Resolve(board.affectedTiles).Score > 0);
    }

    [Fact]
    public void ABoardWithoutAMoveAfterATurnCallsForTheNoMoveRoutineOnce()
    {
        using var fixture = new WoolFixture();
        var game = WoolBoards.Parse(WoolBoards.Plain, parkedBigTile: true).ClassicGameOn();

        Assert.Equal(RefillOutcome.NoMove, Judge(game));
        // EndRefill only reports the missing move. Play is still on and the life is still there,
        // because StartNoMove is what stops the one and takes the other.
        Assert.True(game.isPlaying);
        Assert.Equal(1, game.totalLife);
    }

    [Fact]
    public void TheSearchLeavesTheBoardAsItWas()
    {
        using var fixture = new WoolFixture();
        var board = MissedMoveBoard();
        board.selection.SetMainTile(board.At(4, 3));
        var positions = board.Positions();
        // The neighbour lists are copied, so the later comparison is with their state before the
        // search. It compares order too: links rebuilt in a different order would fail.
        var links = board.allTiles.Select(t => t.neighbors.ToList()).ToList();

        MoveSearch.CheckGameOver(board);

        Assert.Equal(positions, board.Positions());
        Assert.Equal(links, board.allTiles.Select(t => t.neighbors.ToList()));
        Assert.Same(board.At(4, 3), board.selection.mainTile);
        Assert.False(board.isMoving);
        Assert.Empty(board.affectedTiles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryGeneratedBoardHasNoCentreAndASlideThatMakesAGroup(int seed)
    {
        using var fixture = new WoolFixture(seed);
        // With twenty boards for each of five seeds, a hundred boards are checked. Each must start
        // without a ready match, offer a slide that makes a group, and pass the record check.
        for (var i = 0; i < 20; i++)
        {
            var board = BoardGenerator.GenerateMap(WoolGame.DefaultTotalTileType);

            Assert.False(GameUtils.CheckMatchColor(board.allTiles));
            Assert.Contains(board.allTiles, t => new[] { true, false }.Any(h => MoveSimulation.MakesGroup(board, t, h, positive: true)));
            Assert.Null(WoolRecordCheck.Problem(board.ToRecord()));
            Assert.True(board.IsBigTileParked);
        }
    }

    public static TheoryData<string, Func<WoolBoard?>> HopelessSources => new()
    {
        { "boards without a move", () => WoolBoards.Parse(WoolBoards.Plain, parkedBigTile: true) },
        { "boards given up while removing centres", () => null },
    };

    [Theory]
    [MemberData(nameof(HopelessSources))]
    public void GenerationGivesUpAfterItsTriesAndFallsBackOnABoardWithAMove(string name, Func<WoolBoard?> source)
    {
        using var fixture = new WoolFixture();
        var tries = 0;
        WoolBoard? Counted()
        {
            // An endless generator would hang the test run, so the source throws once it has been
            // asked more than twice the allowed number of times.
            if (++tries > 2 * BoardGenerator.MaxTries) throw new InvalidOperationException($"{name}: generation does not stop");
            return source();
        }

        var board = BoardGenerator.GenerateMap(Counted);

        // The count equals MaxTries exactly, so the fallback board does not come from this source.
        Assert.Equal(BoardGenerator.MaxTries, tries);
        Assert.False(GameUtils.CheckMatchColor(board.allTiles));
        Assert.True(MoveSearch.CheckGameOver(board).HasMove);
        Assert.Null(WoolRecordCheck.Problem(board.ToRecord()));
    }

    [Fact]
    public void ABoardWithoutAMoveIsDiscardedAndTheNextOneUsedWithinTheSameCall()
    {
        using var fixture = new WoolFixture();
        var dead = WoolBoards.Parse(WoolBoards.Plain, parkedBigTile: true);
        var alive = WoolBoards.Parse(WoolBoards.GroupOneCellRight, parkedBigTile: true);
        var sources = new Queue<WoolBoard>([dead, alive]);

        // The queue holds just two boards, so a third request would throw, and the empty queue
        // afterwards shows that the dead board was taken and dropped.
        Assert.Same(alive, BoardGenerator.GenerateMap(sources.Dequeue));
        Assert.Empty(sources);
    }

    [Fact]
    public void ANewBoardAfterALevelUpKeepsNoBigTileOfTheOldOne()
    {
        using var fixture = new WoolFixture();
        // Starting with a big tile in play makes the check meaningful: the new board must have its
        // big tile parked instead of carrying over the old one.
        var game = WoolBoards.Parse(WoolBoards.BigTileInTheMiddle).ClassicGameOn();
        Assert.NotNull(game.board.bigTile);

        game.StartLevelUp();
        game.FinishLevelUp();

        Assert.Null(game.board.bigTile);
        Assert.True(game.board.IsBigTileParked);
        Assert.True(MoveSearch.CheckGameOver(game.board).HasMove);
    }
}
