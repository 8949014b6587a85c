using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

/// <summary>The cascade as the game runs it, frame by frame.</summary>
public sealed class CascadeGameTests
{
    // Dragging (2, 1) down makes a row of three: A A A of a target kind, or H H H of a kind that only pops.
    private static readonly string[] TargetRow = BoardPicture.Corner(".HA", "AAH");
    private static readonly string[] PlainRow = BoardPicture.Corner(".AH", "HHA");

    [Theory]
    [InlineData(true, 0.5f)]    // every matched tile flies: a fixed wait, not the flights
    [InlineData(false, 0.9f)]   // the pops' length
    public void TheRefillStartsAfterTheFirstWaitAndThePopsOrTheFixedWait(bool targets, float wait)
    {
        var rig = new MatchRig(targets ? TargetRow : PlainRow);

        rig.Swipe(2, 1, 2, 0);
        var swapEnd = rig.Elapsed + Timing.Swap;
        rig.Settle();

        Assert.Equal(swapEnd + Timing.CascadeStart, rig.View.TimeOf("pops"), MatchRig.Frame);
        Assert.Equal(swapEnd + Timing.CascadeStart + wait, rig.View.TimeOf("falls"), MatchRig.Frame);
        var plan = rig.View.Plans[0];
        Assert.Equal(targets ? 3 : 0, plan.Flights.Count);
        Assert.Equal(swapEnd + plan.End, rig.View.Log.Last(e => e.What == "idle").Time, MatchRig.Frame);
    }

    [Fact]
    public void TheBoardTakesItsNewCellsOnlyOnceTheLongestFallHasLanded()
    {
        // Dragging (1, 2) left stacks three H in column 0; its refills are first in cell order but fall last.
        var rig = new MatchRig(BoardPicture.Corner(".H", "H", "H"));
        rig.Swipe(1, 2, 0, 2);
        while (!rig.View.Has("falls")) rig.Frames(1);
        var plan = rig.View.Plans[0];
        var topRefill = plan.Refills[^1].Tile;
        var lastInCellOrder = plan.Falls[^1];

        rig.Seconds(lastInCellOrder.End + 0.05f);
        Assert.Equal(Constant.BoardHeight + 2, topRefill.TileY);
        Assert.NotSame(topRefill, rig.Tile(0, 6));

        rig.Seconds(plan.FallTime - lastInCellOrder.End);
        Assert.Equal(6, topRefill.TileY);
        Assert.Same(topRefill, rig.Tile(0, 6));
        Assert.True(rig.Game.IsAnim, "the board rests half a second after the update");
    }

    [Fact]
    public void NewGroupsMadeByTheFallAreMatchedAgainBeforeTheBoardRests()
    {
        // The three refills are H and land side by side on the top row.
        var rig = new MatchRig(PlainRow, 7, 7, 7);

        rig.Swipe(2, 1, 2, 0);
        rig.Settle();

        Assert.Equal(2, rig.View.Plans.Count);
        var refilled = rig.View.Plans[0].Refills.Select(r => r.Tile);
        Assert.Equal(refilled.OrderBy(t => t.Id), rig.View.Plans[1].Matched.OrderBy(t => t.Id));
        Assert.Single(rig.View.Log, e => e.What == "idle" && e.Time > rig.View.TimeOf("pops"));
    }

    [Fact]
    public void AReplayDuringACascadeDropsEverythingTheOldGameWasWaitingFor()
    {
        var rig = new MatchRig(TargetRow);
        rig.Swipe(2, 1, 2, 0);
        while (!rig.View.Has("pops")) rig.Frames(1);
        var oldPlan = rig.View.Plans[0];
        rig.View.Log.Clear();

        var start = rig.Game.Play();
        var kinds = rig.Board.Tiles.Select(t => t.TypeId).ToArray();
        rig.Seconds(5f);

        Assert.False(rig.Game.IsCurrent(oldPlan.Generation));
        Assert.True(rig.Game.IsCurrent(start.Generation));
        Assert.Empty(rig.View.Reductions);
        Assert.All(rig.Game.Targets.Items, t => Assert.Equal(MatchTargets.MinTiles, t.Count));
        Assert.DoesNotContain(rig.View.Log, e => e.What is "falls" or "won" or "win panel" or "busy");
        Assert.Equal(kinds, rig.Board.Tiles.Select(t => t.TypeId));
        Assert.All(rig.Board.Tiles, t => Assert.Same(t, rig.Tile(t.TileX, t.TileY)));
        Assert.False(rig.Game.IsAnim);
    }
}
