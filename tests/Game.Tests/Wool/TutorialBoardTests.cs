/*
 * Checks that the tutorial board loaded by WoolData fits the steps the player is led through. The
 * first two lines must turn fully round without a group, the third must make exactly one, and
 * TutorialTarget.Find must then have a tile to point at. Slides run through SlideMove on a board
 * loaded anew for each call, so no case sees the result of another.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class TutorialBoardTests
{
    private static WoolBoard ShippedBoard() => BoardRecord.Load(WoolData.LoadTutorialData());

    // The slide of the line through the tile at (x, y), played on a fresh copy of the shipped board.
    private static (WoolBoard board, SlideMove slide) Slide(int x, int y, bool horizontal, bool positive)
    {
        var board = ShippedBoard();
        board.selection.SetMainTile(board.allTiles.Single(t => t.Pos == new TilePos(x, y)));
        var slide = SlideMove.TryStart(board, horizontal, positive)!;
        while (!slide.IsFinished) slide.Step();
        return (board, slide);
    }

    [Fact]
    public void TheShippedBoardIsAPlayableSaveWithTheBigTileParked()
    {
        using var fixture = new WoolFixture();
        var record = WoolData.LoadTutorialData();

        // Problem returns null for a record that passes, so the tutorial board is held to the
        // check for playable records. It must also start without a match, or a group would exist
        // before the first slide.
        Assert.Null(WoolRecordCheck.Problem(record));
        var parked = Assert.Single(record.tiles, t => t.type == (int)TileType.Big);
        Assert.Equal((8, 16, 2, true), (parked.x, parked.y, parked.type, parked.isUnused));
        Assert.False(GameUtils.CheckMatchColor(ShippedBoard().allTiles));
    }

    [Theory]
    [InlineData(0, 6, true, true)]
    [InlineData(0, 6, true, false)]
    [InlineData(6, 0, false, true)]
    [InlineData(6, 0, false, false)]
    public void TheFirstTwoStepsTurnTheirLineFullyRoundWithoutAGroup(int x, int y, bool horizontal, bool positive)
    {
        using var fixture = new WoolFixture();
        // Taken from a separate load of the board, since Slide makes its own copy. The comparison
        // works because loading gives the same tiles in the same order.
        var before = ShippedBoard().Positions();

        var (board, slide) = Slide(x, y, horizontal, positive);

        Assert.Equal(SlideOutcome.Returned, slide.Outcome);
        Assert.Equal(before, board.Positions());
    }

    /// <summary>
    /// Both directions are tried, so the player may use either arrow. The search for groups is
    /// limited to affectedTiles, the moved line and those beside it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheThirdStepsRowMakesOneGroupThatTheLastStepCanPointAtOnItsRow(bool positive)
    {
        using var fixture = new WoolFixture();

        var (board, slide) = Slide(0, TutorialTarget.Row, horizontal: true, positive);

        Assert.Equal(SlideOutcome.Group, slide.Outcome);
        var group = Assert.Single(GameUtils.CreateBlocks(board.affectedTiles.Where(t => t.HasMatchColor())));
        var target = TutorialTarget.Find(board.allTiles);
        Assert.NotNull(target);
        Assert.Equal(TutorialTarget.Row, target.posY);
        Assert.Contains(target, group);
    }

    /// <summary>
    /// In the first board the plus has its centre in row 3, and its top tile at (2, 4) is the one
    /// clearable tile on the preferred row. The second board has none there, so another row's tile
    /// is taken.
    /// </summary>
    public static TheoryData<string, string[], (int c, int r)?> Targets => new()
    {
        // name, board, the cell of the expected target (row 4 is y 8); null when the tutorial ends instead
        { "a clearable tile on row y 8", ["......", "..7...", ".777..", "..7...", "......", "......"], (2, 4) },
        { "clearable tiles only elsewhere", WoolBoards.Plus, (1, 2) },
        { "nothing clearable", WoolBoards.Plain, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheLastStepPointsAtAClearableTileOfRowEightElseAnyElseNone(string name, string[] rows, (int c, int r)? expected)
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(rows);

        var target = TutorialTarget.Find(board.allTiles);

        (int, int)? cell = target is null ? null : (target.posX / 2, target.posY / 2);
        // Comparing nullable tuples treats two nulls as equal, which covers the case with no
        // target.
        Assert.True(expected == cell, $"{name}: {cell}");
    }
}
