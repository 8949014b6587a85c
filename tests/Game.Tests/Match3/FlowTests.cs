/*
 * Follows a round from its start to a win or a loss, and the rules around it: how targets are
 * drawn and counted, what the clock shows, and when a start asks for an ad. The longer tests
 * collect the targets with two lightnings on a board where A and B are the targets, stepping a
 * MatchRig and reading its time-stamped log. UseOn and WaitForFlights carry that sequence, and the
 * scripted refills keep it free of extra cascades. The timing tests instead place an action just
 * before the time runs out and look at what still happens afterwards.
 */
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class FlowTests
{
    // Thirteen A and twelve B, no two of a kind touching; A and B are the targets, 12 tiles each.
    private static readonly string[] Collectable =
    [
        "A.B.A.B.",
        ".A.B.A.B",
        "A.B.A.B.",
        ".A.B.A.B",
        "A.B.A.B.",
        ".A.B.A.B",
        "A.......",
    ];

    // Where the refills of the A lightning and then of the B lightning land, in match order; kinds H, I and J
    // by (column + row) mod 3 never touch their own kind, so neither lightning sets off a further cascade.
    private static readonly int[] QuietRefills = Landings(
        (0, 3), (1, 4), (5, 4), (0, 4), (4, 4), (1, 5), (5, 5), (0, 5), (4, 5), (1, 6), (5, 6), (0, 6), (4, 6),
        (3, 4), (7, 4), (2, 4), (6, 4), (3, 5), (7, 5), (2, 5), (6, 5), (3, 6), (7, 6), (2, 6), (6, 6));

    /// <summary>
    /// Turns landing cells into scripted kinds: (0, 3) gives 7 + 3 % 3 = 7, and (1, 4) gives 7 + 5
    /// % 3 = 9. Side neighbours differ by one in column + row, so their kinds always differ. The
    /// cells must be listed in the order the refills are drawn, or the pattern breaks.
    /// </summary>
    private static int[] Landings(params (int X, int Row)[] cells) => [.. cells.Select(c => 7 + (c.X + c.Row) % 3)];

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(10)]
    public void TheTwoTargetsAreDistinctKindsWithTwelveToFifteenTilesEach(int kinds)
    {
        var counts = new HashSet<int>();
        // Seeds 0 to 199 make the run repeatable and are enough for each tile count to turn up,
        // which the last assertion relies on to show that both ends of the range are reachable.
        for (var seed = 0; seed < 200; seed++)
        {
            var targets = MatchTargets.Draw(kinds, new Random(seed));

            Assert.Equal(2, targets.Items.Count);
            Assert.NotEqual(targets.Items[0].Kind, targets.Items[1].Kind);
            Assert.All(targets.Items, t => Assert.InRange(t.Kind, 0, kinds - 1));
            Assert.All(targets.Items, t => Assert.InRange(t.Count, MatchTargets.MinTiles, MatchTargets.MaxTiles));
            foreach (var t in targets.Items) counts.Add(t.Count);
        }
        Assert.Equal([12, 13, 14, 15], counts.Order());
    }

    [Fact]
    public void ACounterAtZeroStaysAtZeroAndAnArrivalThereDoesNotCount()
    {
        var targets = MatchTargets.Draw(6, new FirstChoiceRandom());

        // Kind 0 starts at 12, so twelve calls count and the thirteenth returns false.
        var counted = Enumerable.Range(0, 13).Select(_ => targets.Reduce(0)).ToArray();

        Assert.Equal([.. Enumerable.Repeat(true, 12), false], counted);
        Assert.Equal(new Target(0, 0), targets.Items[0]);
        // Kind 4 is not a target, so there is nothing to reduce. The other target is untouched,
        // which keeps AllDone false.
        Assert.False(targets.Reduce(4));
        Assert.False(targets.AllDone);
    }

    /// <summary>
    /// Presses the first tile of the kind in board order. The board must be at rest and the booster
    /// not yet armed, because a second click would disarm it. First throws if no tile of the kind
    /// is left.
    /// </summary>
    private static MatchRig UseOn(MatchRig rig, ItemType type, int kind)
    {
        rig.Game.Boosters.Click(type);
        var tile = rig.Board.Tiles.First(t => t.TypeId == kind);
        rig.Press(tile.TileX, tile.TileY);
        return rig;
    }

    /// <summary>
    /// The arrivals are counted from the start of the rig, not from this call. The cap of 1200
    /// frames turns a missing flight into a failed assertion instead of an endless loop.
    /// </summary>
    private static void WaitForFlights(MatchRig rig, int arrivals)
    {
        for (var i = 0; i < 1200 && rig.View.Reductions.Count < arrivals; i++) rig.Frames(1);
        rig.Settle();
    }

    [Fact]
    public void TheWinPanelWaitsForTheBoardToRestWhileTheTimerStopsAtOnce()
    {
        var rig = new MatchRig(Collectable, QuietRefills);
        UseOn(rig, ItemType.Lightning, 0);
        WaitForFlights(rig, 13);
        // Thirteen A fly for a target of twelve, so the last one finds the counter at zero and is
        // recorded as not counted.
        Assert.Equal((0, false), rig.View.Reductions[^1]);
        Assert.Equal(12, rig.View.Reductions.Count(r => r.Counted));

        UseOn(rig, ItemType.Lightning, 1);
        rig.Game.Boosters.Click(ItemType.Hammer);
        // The board rests before the last flights land: the hammer keeps it busy through the win.
        while (!rig.View.Has("won"))
        {
            // Frames run while the board is busy or once the hammer is spent. The first moment of
            // rest with the hammer still armed is used to strike, which makes the board busy
            // again.
            if (rig.Game.IsAnim || rig.Game.Boosters.Armed == ItemType.None) rig.Frames(1);
            else rig.Press(4, 0);
        }
        // Taken at the win and compared again after the board has settled and another second has
        // passed, to show that the clock stood still.
        var timeLeft = rig.Game.TimeLeft;
        rig.Settle();
        rig.Seconds(1f);

        var won = rig.View.Log.Single(e => e.What == "won");
        var panel = rig.View.Log.Single(e => e.What == "win panel");
        var rest = rig.View.Log.Last(e => e.What == "idle");
        Assert.True(won.Busy);
        Assert.Single(rig.View.Uses, u => u.Type == ItemType.Hammer);
        Assert.False(panel.Busy);
        // The panel may lag behind the final rest by one win-check interval, plus a frame for
        // rounding.
        Assert.InRange(panel.Time - rest.Time, 0f, Timing.WinCheck + MatchRig.Frame);
        Assert.True(rig.Game.HasDone);
        Assert.Equal(timeLeft, rig.Game.TimeLeft);
        Assert.DoesNotContain(rig.View.Log, e => e.What == "lost");
    }

    [Fact]
    public void TheTimeOutOpensTheLosePanelEvenWhileTilesAreFallingAndTheCascadeFinishesUnderIt()
    {
        var rig = new MatchRig(BoardPicture.Corner(".AH", "HHA"));
        // With 1.2 seconds left, the swap and the pops of H H H use up nearly all the time, so the
        // falls come close to the time-out. An earlier swipe would let the cascade finish first.
        rig.Seconds(Constant.TimeToPlay - 1.2f);

        rig.Swipe(2, 1, 2, 0);
        rig.Seconds(2f);

        var lost = rig.View.Log.Single(e => e.What == "lost");
        Assert.Equal(Constant.TimeToPlay, lost.Time, 2 * MatchRig.Frame);
        Assert.True(lost.Busy);
        Assert.True(rig.View.TimeOf("falls") > lost.Time - 0.5f);
        Assert.Equal(0, rig.View.Time);
        Assert.Equal(0f, rig.Game.TimeLeft);
        rig.Settle();
        Assert.DoesNotContain(rig.View.Log, e => e.What is "won" or "win panel");
    }

    [Fact]
    public void NothingIsStepAfterTheTimeOutInTheSameFrameOrLater()
    {
        var rig = new MatchRig(BoardPicture.Corner());
        rig.Game.Boosters.Click(ItemType.Bomb);
        while (rig.Game.TimeLeft > MatchRig.Frame) rig.Frames(1);

        // At most one frame of time is left, so this press arrives in the very frame that ends the
        // round, and the next one comes after it. Neither may spend the armed bomb or save the
        // store.
        rig.Press(3, 3);
        rig.Press(4, 4);

        Assert.Single(rig.View.Log, e => e.What == "lost");
        Assert.Empty(rig.View.Uses);
        Assert.Equal(2, rig.Store.Amount(ItemType.Bomb));
        Assert.Equal(0, rig.Store.Saves);
    }

    [Fact]
    public void FlightsLandingAfterTheTimeOutStillCountButCannotWin()
    {
        var rig = new MatchRig(Collectable, QuietRefills);
        UseOn(rig, ItemType.Lightning, 0);
        WaitForFlights(rig, 13);
        // Leaves 1.5 seconds. Flights land 0.15 seconds apart, so twelve B need longer than that
        // and the last ones arrive after the loss.
        rig.Seconds(Constant.TimeToPlay - rig.Elapsed - 1.5f);

        UseOn(rig, ItemType.Lightning, 1);
        rig.Seconds(4f);

        Assert.Single(rig.View.Log, e => e.What == "lost");
        Assert.All(rig.Game.Targets.Items, t => Assert.Equal(0, t.Count));
        Assert.DoesNotContain(rig.View.Log, e => e.What is "won" or "win panel");
    }

    [Theory]
    [InlineData(150f, 150)]
    [InlineData(148.5f, 148)]   // halves go to the even neighbour
    [InlineData(147.5f, 148)]
    [InlineData(148.49f, 148)]
    [InlineData(148.51f, 149)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(0.49f, 0)]
    public void TheTimeShowsTheNearestWholeSecondWithHalvesToEven(float timeLeft, int shown)
    {
        // At 0.5 the display already reads 0 although the round still has time left.
        Assert.Equal(shown, MatchTimer.Seconds(timeLeft));
    }

    [Fact]
    public void TheDisplayStartsAt150AndShows148After1Point5Seconds()
    {
        var rig = new MatchRig(BoardPicture.Corner());
        Assert.Equal(150, rig.View.Time);

        // Half-second steps are exact in a float, so the time left can be compared without a
        // tolerance. The values 149.5, 149 and 148.5 show as 150, 149 and 148.
        for (var i = 0; i < 3; i++) rig.Game.Step(0.5f, PointerFrame.None);

        Assert.Equal(148.5f, rig.Game.TimeLeft);
        Assert.Equal(148, rig.View.Time);
    }

    // Seconds of game time before each start after the first (made with the scene) -> whether it asks for an ad.
    [Theory]
    [InlineData(new[] { 10f, 10f }, new[] { false, false, true })]
    [InlineData(new[] { 29.5f, 29.5f, 1f, 1f, 1f }, new[] { false, false, true, false, false, true })]
    [InlineData(new[] { 10f, 30f, 10f }, new[] { false, false, false, false })]
    [InlineData(new[] { 30f, 1f, 1f }, new[] { false, false, false, true })]
    public void AnInterstitialIsAskedAtEveryThirdStartInARowWithin30Seconds(float[] gaps, bool[] asks)
    {
        var rig = new MatchRig(BoardPicture.Corner());
        // The rig has already made the first start, so the expected list is one longer than the
        // gaps.
        var asked = new List<bool> { rig.FirstStart.AskInterstitial };

        // The limit applies to each gap, not to the whole run: two gaps of 29.5 still ask at the
        // third start. A gap of exactly 30 breaks the run and makes that start the first of a new
        // one, so 30, 1, 1 asks at the fourth. Asking also begins a new run, which is why the
        // second row asks at starts three and six.
        foreach (var gap in gaps)
        {
            for (var t = 0f; t < gap; t += 0.5f) rig.Game.Step(0.5f, PointerFrame.None);
            asked.Add(rig.Game.Play().AskInterstitial);
        }

        Assert.Equal(asks, asked);
        // The session count includes the first start and is not reset when an ad is asked for or a
        // run is broken.
        Assert.Equal(asks.Length, rig.Game.PlayCountInSession);
    }
}
