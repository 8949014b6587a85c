/*
 * Drives SlideMove step by step on boards parsed from text and checks where the tiles end up. A
 * tile is picked through board.selection, TryStart builds the slide for its line, and Step is
 * called until IsFinished, after which Outcome tells whether it returned, made a group or met a
 * lock. Cells are 2 units apart and an ordinary step moves 1 unit, so the model changes on every
 * second step while DisplayPos also shows the halfway points.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class SlideTests
{
    /// <summary>
    /// The big tile covers columns 4 and 5 of rows 2 and 3, so its centre is (9, 5) and it already
    /// touches the right edge.
    /// </summary>
    private static readonly string[] BigTileOnTheRight =
    [
        "......",
        "......",
        "....BB",
        "....BB",
        "......",
        "......",
    ];

    /// <summary>
    /// The order matters: TryStart works from the selected main tile and returns null without one.
    /// Setting it first is what justifies the null-forgiving operator.
    /// </summary>
    private static SlideMove Pick(WoolBoard board, Tile tile, bool horizontal, bool positive)
    {
        board.selection.SetMainTile(tile);
        return SlideMove.TryStart(board, horizontal, positive)!;
    }

    // A slide that found no group leaves every tile where it was and nothing picked.
    private static void AssertEndedWhereItStarted(WoolBoard board, List<TilePos> before)
    {
        Assert.Equal(before, board.Positions());
        Assert.Null(board.selection.mainTile);
        Assert.False(board.isMoving);
    }

    private static List<SlideStep> RunToEnd(SlideMove slide)
    {
        var steps = new List<SlideStep>();
        while (!slide.IsFinished) steps.Add(slide.Step());
        return steps;
    }

    /// <summary>
    /// Six cells at two steps each make the 12 steps of a full turn, with one move sound per cell.
    /// Wrapping brings every tile back to its own cell, so no reverse movement is needed.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AFullLineWithoutAMatchTravelsTwelveStepsAndEndsWhereItStarted(bool horizontal, bool positive)
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var before = board.Positions();
        var slide = Pick(board, board.At(2, 3), horizontal, positive);

        var steps = RunToEnd(slide);

        Assert.Equal(12, steps.Count);
        Assert.Equal(6, steps.Count(s => s.playsMoveSound));
        Assert.Equal(SlideOutcome.Returned, slide.Outcome);
        AssertEndedWhereItStarted(board, before);
    }

    [Fact]
    public void TheRightmostTileWrapsToTheLeftEdgeAfterHangingOverTheRightOne()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var edge = board.At(5, 4);
        var slide = Pick(board, board.At(1, 4), horizontal: true, positive: true);

        // After one step the tile from (10, 8) is drawn at 11, half over the edge, while its model
        // position is still 10. The second step completes the cell and wraps it to 0 in both.
        slide.Step();
        Assert.Equal((11f, 8f), slide.DisplayPos(edge));
        Assert.Equal(new TilePos(10, 8), edge.Pos);

        slide.Step();
        Assert.Equal(new TilePos(0, 8), edge.Pos);
        Assert.Equal((0f, 8f), slide.DisplayPos(edge));
        Assert.Equal(new TilePos(4, 8), board.selection.mainTile!.Pos);
    }

    [Fact]
    public void TheBottomTileOfAColumnMovingDownWrapsToTheTop()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var bottom = board.At(3, 0);
        var top = board.At(3, 5);
        var slide = Pick(board, board.At(3, 2), horizontal: false, positive: false);

        slide.Step();
        Assert.Equal((6f, -1f), slide.DisplayPos(bottom));
        slide.Step();

        // The bottom tile re-enters at y 10, the cell the top tile has just left for y 8.
        Assert.Equal(new TilePos(6, 10), bottom.Pos);
        Assert.Equal(new TilePos(6, 8), top.Pos);
    }

    /// <summary>
    /// A group ends the slide after a single cell, two steps, instead of the full turn. Unlike a
    /// slide that returns, the tile stays picked, and just the slide's own direction stays allowed
    /// in the selection.
    /// </summary>
    [Fact]
    public void ASlideStopsOnTheFirstCellThatMakesAGroupAndKeepsTheTilePicked()
    {
        var board = WoolBoards.Parse(WoolBoards.GroupOneCellRight);
        var moving = board.At(0, 2);
        var slide = Pick(board, moving, horizontal: true, positive: true);

        var steps = RunToEnd(slide);

        Assert.Equal(2, steps.Count);
        Assert.Equal(SlideOutcome.Group, slide.Outcome);
        Assert.Equal(new TilePos(2, 4), moving.Pos);
        Assert.Same(moving, board.selection.mainTile);
        Assert.True(board.selection.canHorizontal);
        Assert.False(board.selection.canVertical);
        Assert.True(moving.HasMatchColor());
        // HasMatchColor holds for a tile with enough neighbours of its colour, CanDestroy also for
        // the tiles beside it, so a line of three counts three here.
        Assert.Equal(3, board.allTiles.Count(t => t.CanDestroy()));
    }

    /// <summary>
    /// The picked tile is in row 2, but the big tile joins rows 2 and 3 into one band, so a lock in
    /// row 3 blocks it as well. The last case locks the picked tile itself.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void ALockedTileAnywhereInTheBandOnlyNudgesIt(int lockedColumn, int lockedRow)
    {
        var board = WoolBoards.Parse(BigTileOnTheRight);
        board.At(lockedColumn, lockedRow).TryAddLock();
        var before = board.Positions();
        var slide = Pick(board, board.At(1, 2), horizontal: true, positive: false);

        // A blocked slide is two half-unit steps, out and back: the tile at x 2 is drawn at 1.5
        // and then returns. The lock sound comes with the outward step.
        var outward = slide.Step();
        Assert.Equal((-0.5f, 0f), (outward.dx, outward.dy));
        Assert.True(outward.playsLockSound);
        Assert.Equal((1.5f, 4f), slide.DisplayPos(board.At(1, 2)));
        var back = slide.Step();

        Assert.Equal((0.5f, 0f), (back.dx, back.dy));
        Assert.True(slide.IsFinished);
        Assert.Equal(SlideOutcome.Locked, slide.Outcome);
        AssertEndedWhereItStarted(board, before);
    }

    [Fact]
    public void ARowThroughTheBigTileMovesBothOfItsRowsWithIt()
    {
        var board = WoolBoards.Parse(BigTileOnTheRight);

        var lower = Pick(board, board.At(0, 2), horizontal: true, positive: true);
        // The first slide is never stepped to its end, so the pick and the moving flag are reset
        // by hand before a second one starts on the same board.
        board.selection.ClearMainTile();
        board.isMoving = false;
        var upper = Pick(board, board.At(0, 3), horizontal: true, positive: true);

        // Two rows hold 12 cells. The big tile fills four of them as a single tile, which leaves 8
        // + 1 = 9.
        Assert.Equal(9, lower.Band.Count);
        Assert.Equal(lower.Band.ToHashSet(), upper.Band.ToHashSet());
        Assert.Contains(board.bigTile!, lower.Band);
    }

    /// <summary>
    /// A big tile cannot wrap, so it turns round at the edge. Its centre goes from 9 to 10 on
    /// screen, IsReturn is set, and the next step of -1 takes it back with the bounce sound.
    /// </summary>
    [Fact]
    public void ABandWithTheBigTileAtTheEdgeBouncesAtOnce()
    {
        var board = WoolBoards.Parse(BigTileOnTheRight);
        var before = board.Positions();
        var slide = Pick(board, board.At(0, 2), horizontal: true, positive: true);

        var first = slide.Step();
        Assert.Equal((10f, 5f), slide.DisplayPos(board.bigTile!));
        Assert.True(slide.IsReturn);
        var second = slide.Step();

        Assert.False(first.playsBounceSound);
        Assert.True(second.playsBounceSound);
        Assert.Equal(-1f, second.dx);
        Assert.Equal(SlideOutcome.Returned, slide.Outcome);
        AssertEndedWhereItStarted(board, before);
    }

    [Fact]
    public void ABandWithTheBigTileTravelsToTheEdgeAndBackWhileItsOtherTilesWrap()
    {
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            "......",
            "..BB..",
            "..BB..",
            "......",
        ]);
        var before = board.Positions();
        var slide = Pick(board, board.At(5, 1), horizontal: true, positive: true);
        var seen = new List<List<TilePos>>();

        while (!slide.IsFinished)
        {
            slide.Step();
            seen.Add(board.Positions());
        }

        // The centre starts at x 5: four steps to 9, one over the edge, one back and four home
        // make 10.
        Assert.Equal(10, seen.Count);
        // A big tile's centre has odd coordinates and a normal tile's even ones, so the odd Y
        // singles it out. Its model position stops at 9 because the overhang exists just on
        // screen.
        Assert.Equal(9, seen.Max(p => p.Single(t => t.Y % 2 == 1).X));
        Assert.All(seen, positions => Assert.All(positions, p => Assert.InRange(p.X, 0, 10)));
        // The picked tile starts at (10, 2), so finding a tile at (0, 2) shows that the normal
        // tiles in the band do wrap.
        Assert.Contains(seen, positions => positions.Contains(new TilePos(0, 2)));
        AssertEndedWhereItStarted(board, before);
    }

    [Fact]
    public void AnArrowMoveWithNothingPickedIsRefusedBeforeAnythingChanges()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var before = board.Positions();

        var slide = SlideMove.TryStart(board, horizontal: true, positive: true);

        Assert.Null(slide);
        Assert.False(board.isMoving);
        Assert.False(board.selection.canHorizontal);
        Assert.Empty(board.affectedTiles);
        Assert.Equal(before, board.Positions());
    }

    /// <summary>
    /// BoardRecord.Tiles is what saves are built from, so a record taken halfway through a step
    /// must still hold whole cells. After the second step the tile from (10, 6) appears at (0, 6).
    /// </summary>
    [Fact]
    public void BetweenCellsTheModelKeepsTheLastOnGridPositions()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var before = BoardRecord.Tiles(board).Select(t => (t.x, t.y)).ToList();
        var slide = Pick(board, board.At(5, 3), horizontal: true, positive: true);

        slide.Step();
        var halfway = BoardRecord.Tiles(board).Select(t => (t.x, t.y)).ToList();
        slide.Step();
        var oneCell = BoardRecord.Tiles(board).Select(t => (t.x, t.y)).ToList();

        Assert.Equal(before, halfway);
        Assert.Contains((0, 6), oneCell);
        Assert.All(oneCell, p => Assert.True(p.x % 2 == 0 && p.y % 2 == 0 && p.x is >= 0 and <= 10));
    }

    [Fact]
    public void TheAffectedTilesAreTheBandAndTheLineOnEachSide()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);

        Pick(board, board.At(4, 2), horizontal: false, positive: true);

        // The column at x 8 and its neighbours at 6 and 10 hold 3 * 6 = 18 tiles. They are set as
        // soon as the slide starts, before any step.
        Assert.Equal(18, board.affectedTiles.Count);
        Assert.Equal([6, 8, 10], board.affectedTiles.Select(t => t.posX).Distinct().Order());
    }
}
