/*
 * Drives a match board through simulated drags and checks which tiles swap, which groups clear and
 * when the board is free again. A test builds a MatchRig from a drawn corner, swipes from one cell
 * to another, advances the clock by the Timing constants, then reads the view's log and plans.
 * Pictures list the upper row first, while cell coordinates are (column, row) with row 0 at the
 * bottom.
 */
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class SwapTests
{
    // Dragging the A at (2, 1) down completes A A A on the bottom row; the H it swaps with joins one H only.
    private static readonly string[] OneSided = BoardPicture.Corner(
        ".HA",
        "AAH");

    [Fact]
    public void ASwapThatGroupsOnlyTheDraggedSideIsKeptAndClearsOnlyThatGroup()
    {
        var rig = new MatchRig(OneSided);
        // Hold the tile objects before the swipe: afterwards the same coordinates return the other
        // tile.
        var dragged = rig.Tile(2, 1);
        var target = rig.Tile(2, 0);

        rig.Swipe(2, 1, 2, 0);
        // The extra 0.05 s steps just past the moment the match plan is made.
        rig.Seconds(Timing.Swap + Timing.CascadeStart + 0.05f);

        var plan = Assert.Single(rig.View.Plans);
        // The order matters too: the dragged tile leads in its new cell (2, 0), then the run
        // continues leftwards.
        Assert.Equal([(2, 0), (1, 0), (0, 0)], plan.Matched.Select(t => (t.TileX, t.TileY)));
        Assert.Same(dragged, plan.Matched[0]);
        Assert.DoesNotContain(target, plan.Matched);
        Assert.Equal((2, 1), (target.TileX, target.TileY));
    }

    [Fact]
    public void WhenBothSidesGroupTheTargetsGroupComesFirstInTheMatchSet()
    {
        // After the swap row 1 reads H H H in columns 2 to 4 and row 0 reads A A A in columns 0 to
        // 2.
        var rig = new MatchRig(BoardPicture.Corner(
            "..AHH",
            "AAH"));

        rig.Swipe(2, 1, 2, 0);
        rig.Seconds(Timing.Swap + Timing.CascadeStart + 0.05f);

        var plan = Assert.Single(rig.View.Plans);
        Assert.Equal([(2, 1), (3, 1), (4, 1), (2, 0), (1, 0), (0, 0)], plan.Matched.Select(t => (t.TileX, t.TileY)));
        Assert.Equal(3, plan.Pops.Count);
        Assert.Equal(3, plan.Flights.Count);
    }

    [Fact]
    public void ASwapThatGroupsNeitherSideGoesBackAndFreesTheBoardAfterBothMoves()
    {
        var rig = new MatchRig(OneSided);
        var kinds = rig.Board.Tiles.Select(t => t.TypeId).ToArray();
        var left = rig.Tile(5, 3);
        var right = rig.Tile(6, 3);

        rig.Swipe(5, 3, 6, 3);
        Assert.True(rig.Game.IsAnim);
        rig.Seconds(Timing.Swap + 0.05f);
        Assert.True(rig.Game.IsAnim);
        // Swap and undo each take Timing.Swap, so the total is now two moves plus 0.05 s.
        rig.Seconds(Timing.Swap);

        Assert.False(rig.Game.IsAnim);
        Assert.Equal(["swap", "undo"], rig.View.Log.Where(e => e.What is "swap" or "undo").Select(e => e.What));
        Assert.Empty(rig.View.Plans);
        Assert.Equal(kinds, rig.Board.Tiles.Select(t => t.TypeId));
        Assert.Same(left, rig.Tile(5, 3));
        Assert.Same(right, rig.Tile(6, 3));
    }

    [Theory]
    [InlineData(3, 2)]   // diagonal
    [InlineData(0, 1)]   // two columns away in one frame
    [InlineData(2, 3)]   // two rows away
    [InlineData(9, 1)]   // off the board
    public void ADragOntoATileThatIsNotAnOrthogonalNeighbourSwapsNothing(int toX, int toY)
    {
        var rig = new MatchRig(OneSided);

        rig.Swipe(2, 1, toX, toY);
        rig.Seconds(1f);

        Assert.DoesNotContain(rig.View.Log, e => e.What == "swap");
        Assert.False(rig.Game.IsAnim);
    }

    [Fact]
    public void TheDraggedTileStaysChosenUntilThePressEnds()
    {
        var rig = new MatchRig(OneSided);

        // The diagonal drag swaps nothing but keeps the press, so moving on to (2, 0) still swaps
        // the tile first pressed.
        rig.Swipe(2, 1, 3, 2);
        rig.DragTo(2, 0);
        Assert.Single(rig.View.Log, e => e.What == "swap");
        rig.Settle();

        rig.Press(5, 3);
        rig.Release();
        // With the press released, the drag has no chosen tile and the log keeps its single swap.
        rig.DragTo(6, 3);
        Assert.Single(rig.View.Log, e => e.What == "swap");
    }

    [Fact]
    public void TheSwapMovesBothTilesToTheirNewCellsPositions()
    {
        var rig = new MatchRig(OneSided);
        var dragged = rig.Tile(2, 1);

        rig.Swipe(2, 1, 2, 0);

        // Checked straight after the swipe, with no time advanced by the test.
        Assert.Equal(Board.GetTilePos(2, 0), dragged.Pos);
        Assert.Same(dragged, rig.Tile(2, 0));
        Assert.Equal((2, 1), (rig.Tile(2, 1).TileX, rig.Tile(2, 1).TileY));
    }
}
