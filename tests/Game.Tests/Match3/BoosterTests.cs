/*
 * Plays boosters through a whole game in a MatchRig: a test clicks a booster to arm it, presses a
 * cell, lets game time run and then reads what the rig's view and store recorded. The order
 * matters, because a press without an armed booster only selects a tile, and the cascade's plan
 * and log entries come with the frames that follow. Most tests start from the shared Scattered
 * board through Armed; those about an empty stock or a busy board build their own rig. The
 * expected stock of one after a use and two without one comes from the two of each booster checked
 * here that the store starts with.
 */
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class BoosterTests
{
    // Four H, none touching another: a lightning on one takes the four in cell order.
    private static readonly string[] Scattered = BoardPicture.Corner(
        "H.....H.",
        "........",
        "..A.....",
        "H..B..H.");

    /// <summary>
    /// Asserts the click inside the set-up, so a test whose booster could not be armed fails here
    /// and not later on a missing use. A null picture means Scattered.
    /// </summary>
    private static MatchRig Armed(ItemType type, string[]? picture = null)
    {
        var rig = new MatchRig(picture ?? Scattered);
        Assert.Equal(BoosterClick.Armed, rig.Game.Boosters.Click(type));
        return rig;
    }

    /// <summary>
    /// The board is 8 columns by 7 rows, so a corner keeps 2 x 2 = 4 cells, an edge 2 x 3 = 6 and
    /// an inner cell 9. At (0, 3), for example, columns 0 to 1 and rows 2 to 4 remain.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(7, 6, 4)]
    [InlineData(0, 6, 4)]
    [InlineData(0, 3, 6)]
    [InlineData(4, 0, 6)]
    [InlineData(7, 2, 6)]
    [InlineData(3, 6, 6)]
    [InlineData(3, 3, 9)]
    public void ABombClearsTheThreeByThreeSquareCutAtTheEdges(int x, int y, int count)
    {
        var rig = Armed(ItemType.Bomb);

        rig.Press(x, y);
        // The extra frame is needed because time moves in whole frames and the pops may start up
        // to one frame after their nominal time.
        rig.Seconds(Timing.CascadeStart + MatchRig.Frame);

        var use = Assert.Single(rig.View.Uses);
        Assert.Equal(count, use.Area.Count);
        // The count alone would accept any tiles; this bound ties them to the square round the
        // pressed cell.
        Assert.All(use.Area, t => Assert.True(Math.Abs(t.TileX - x) <= 1 && Math.Abs(t.TileY - y) <= 1));
        Assert.Equal(use.Area, rig.View.Plans[0].Matched);
        Assert.True(rig.View.Plans[0].CheckTarget);
        Assert.Equal(1, rig.Store.Amount(ItemType.Bomb));
        Assert.Equal(ItemType.None, rig.Game.Boosters.Armed);
        Assert.Equal(1, rig.Store.Saves);
    }

    [Fact]
    public void ALightningTakesEveryTileOfTheKindInCellOrderAfterItsDelay()
    {
        var rig = Armed(ItemType.Lightning);

        rig.Press(6, 3);
        var used = rig.Elapsed;
        rig.Seconds(Timing.LightningDelay + Timing.CascadeStart + MatchRig.Frame);

        var use = Assert.Single(rig.View.Uses);
        Assert.Same(rig.Tile(6, 3), use.Tile);
        // Cell order runs along each row from the bottom up, so the pressed tile (6, 3) comes last
        // instead of leading the list.
        Assert.Equal([(0, 0), (6, 0), (0, 3), (6, 3)], use.Area.Select(t => (t.TileX, t.TileY)));
        Assert.Equal(used + Timing.LightningDelay + Timing.CascadeStart, rig.View.TimeOf("pops"), MatchRig.Frame);
        Assert.Equal(1, rig.Store.Amount(ItemType.Lightning));
    }

    [Fact]
    public void ALightningOnTheLastTileOfItsKindTakesThatTileAlone()
    {
        var rig = Armed(ItemType.Lightning);

        // The picture holds a single B, at (3, 0).
        rig.Press(3, 0);

        var use = Assert.Single(rig.View.Uses);
        Assert.Equal([rig.Tile(3, 0)], use.Area);
    }

    [Fact]
    public void AShuffleRefillsTheWholeBoardAndItsOwnPopsCountForNoTarget()
    {
        var rig = Armed(ItemType.Shuffle);

        rig.Press(2, 1);
        // Stops just after the pops start, before a follow-up cascade can add a second plan and
        // break the Single below.
        rig.Seconds(Timing.CascadeStart + MatchRig.Frame);

        var plan = Assert.Single(rig.View.Plans);
        Assert.False(plan.CheckTarget);
        Assert.Equal(Board.CellCount, plan.Pops.Count);
        Assert.Empty(plan.Flights);
        // With a whole column cleared, the refills wait in rows 7 to 13 and land in rows 0 to 6,
        // so each one drops the full board height of 7.
        Assert.All(plan.Falls, f => Assert.Equal(Constant.BoardHeight, f.Drop));
        Assert.Equal(Board.CellCount, plan.Falls.Count);
        rig.Settle();
        // Chance groups among the new tiles may cascade and do count for targets. Skipping the
        // first plan and comparing with the recorded reductions shows that the shuffle itself
        // added none.
        var counted = rig.View.Plans.Skip(1).SelectMany(p => p.Flights).Count();
        Assert.Equal(counted, rig.View.Reductions.Count);
    }

    [Fact]
    public void AHammerTakesOneTileAndStrikesHalfASecondLater()
    {
        var rig = Armed(ItemType.Hammer);

        rig.Press(4, 4);
        var used = rig.Elapsed;
        // One second covers the half-second strike delay and the short first wait of the cascade.
        rig.Seconds(1f);

        Assert.Equal([rig.View.Uses[0].Tile], rig.View.Plans[0].Matched);
        Assert.Equal(used + Timing.HammerDelay, rig.View.TimeOf("hammer"), MatchRig.Frame);
        Assert.Equal(used + Timing.HammerDelay + Timing.CascadeStart, rig.View.TimeOf("pops"), MatchRig.Frame);
    }

    [Fact]
    public void ClickingTheArmedBoosterAgainDisarmsItWithoutSpendingIt()
    {
        var rig = Armed(ItemType.Bomb);

        Assert.Equal(BoosterClick.Disarmed, rig.Game.Boosters.Click(ItemType.Bomb));
        rig.Press(3, 3);

        Assert.Empty(rig.View.Uses);
        Assert.Equal(2, rig.Store.Amount(ItemType.Bomb));
        // The press is handled as an ordinary selection, which shows that the click really gave
        // the pointer back to swapping.
        Assert.Contains(rig.View.Log, e => e.What == "select 3,3");
    }

    [Fact]
    public void ClickingAnotherBoosterSwitchesToIt()
    {
        var rig = Armed(ItemType.Bomb);

        // A click on a different booster arms it directly; only a second click on the same one
        // disarms.
        Assert.Equal(BoosterClick.Armed, rig.Game.Boosters.Click(ItemType.Hammer));

        Assert.Equal(ItemType.Hammer, rig.Game.Boosters.Armed);
    }

    [Fact]
    public void ABoosterWithNoneLeftOpensTheShopAndStaysUnarmed()
    {
        var rig = new MatchRig(Scattered);
        rig.Store.Amounts[ItemType.Shuffle] = 0;

        Assert.Equal(BoosterClick.OpenShop, rig.Game.Boosters.Click(ItemType.Shuffle));

        Assert.Equal(ItemType.None, rig.Game.Boosters.Armed);
    }

    [Fact]
    public void ABoosterArmedWhileTheBoardIsBusyWaitsForItToRestAndAPressOffTheBoardKeepsItArmed()
    {
        var rig = new MatchRig(BoardPicture.Corner(".HA", "AAH"));
        // The swap completes A A A in the bottom row, so the board is busy when the hammer is
        // clicked and when (5, 5) is first pressed.
        rig.Swipe(2, 1, 2, 0);
        rig.Game.Boosters.Click(ItemType.Hammer);

        rig.Press(5, 5);
        Assert.Empty(rig.View.Uses);
        rig.Settle();
        // Built by hand because Press takes a cell, and x = -3 lies left of column 0 where no tile
        // is found.
        rig.Frames(1, new PointerFrame(true, false, false, new(-3f, 1f)));
        Assert.Empty(rig.View.Uses);
        Assert.Equal(ItemType.Hammer, rig.Game.Boosters.Armed);

        rig.Press(5, 5);
        Assert.Single(rig.View.Uses);
    }

    [Fact]
    public void AReplayKeepsTheArmedBooster()
    {
        var rig = Armed(ItemType.Lightning);

        // Play starts a new round on the same game object, and the armed booster has to outlive
        // it.
        rig.Game.Play();

        Assert.Equal(ItemType.Lightning, rig.Game.Boosters.Armed);
    }
}
