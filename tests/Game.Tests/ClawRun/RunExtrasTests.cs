/*
 * Covers what surrounds the claw in a run: filling the machine, the reduce offer, the ticket shop
 * with its coins for an ad, the reward panel's copy of a prize, and the conveyor belt. Tests
 * prepare the saved user in the RunGame constructor, start the run with Play and then act through
 * buttons or panel calls. Results are read from GameManager and the panels, and from Reopened
 * where the change must have reached the save.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.Tests.ClawRuns;

/// <summary>The run's extras: what a machine is filled with, the reduce, the ticket shop and its free coins, the belt.</summary>
[Collection("Game")]
public sealed class RunExtrasTests
{
    [Fact]
    public void ARunHoldsDistinctCreaturesThenItemsAndAnEggWhenOneIsOwed()
    {
        // Four prizes claimed and no machine egg among them makes an egg owed, so this run must
        // contain one.
        using var game = new RunGame(user => user.claimCount = 4);
        game.Play();

        var ids = GameManager.GetPrizes().Select(prize => prize.Id).ToList();
        // One egg, six creatures and six items, in that order; the Skip and Take calls below rely
        // on it.
        Assert.Equal(13, ids.Count);
        Assert.Equal(PrizeCatalogue.NormalEggId, ids[0]);
        var creatures = ids.Skip(1).Take(6).ToList();
        Assert.All(creatures, id => Assert.InRange(id, (int)ClawPrizeId.Pumo, (int)ClawPrizeId.Egg - 1));
        Assert.Equal(6, creatures.Distinct().Count());
        Assert.All(ids.Skip(7), id => Assert.InRange(id, 0, (int)ClawPrizeId.Pumo - 1));
        Assert.Equal(13, GameManager.GetItemLeft());
        // Placing a normal egg restarts the timer at 7.
        Assert.Equal(7, RunGame.User.eggInClawTimer);
    }

    [Fact]
    public void OnlyABlockedDiamondOnOfferLeavesTheRestOfTheAmountUnplaced()
    {
        using var game = new RunGame(user => user.diamondClawCount = 4);
        var full = AssetHolder.Instance.prizeConfig;
        var catalogue = new PrizeConfig
        {
            normalPrizes = full.normalPrizes.Take(6).ToArray(),
            itemPrizes = [full.Get((int)ClawPrizeId.Diamond)!],
            eggPrizes = full.eggPrizes,
        };
        catalogue.Init(prize => prize.id);
        // The catalogue has to be swapped before Play, which fills the machine from it.
        AssetHolder.Instance.prizeConfig = catalogue;

        game.Play();

        Assert.Equal(6, GameManager.GetPrizes().Count);
        Assert.DoesNotContain(GameManager.GetPrizes(), prize => prize.Id == (int)ClawPrizeId.Diamond);
        // The run's amount is lowered to the six creatures placed; otherwise it would count prizes
        // that do not exist.
        Assert.Equal(6, RunGame.Run.amount);
    }

    [Fact]
    public void AMachineWithTooFewSpawnPointsGetsFewerPrizesInstead()
    {
        using var game = new RunGame();
        // The machine is built by hand instead of through Play, so that its amount can be raised
        // before Init places the prizes.
        var machine = Templates.Instantiate(ClawTemplates.MachinePath)!;
        var run = RunParts.Fit(machine);
        var spawns = run.spawnRoot.ChildCount;
        run.amount = spawns + 5;
        Log.StartCapture();

        run.Init();

        var lines = Log.CapturedLines();
        Log.StopCapture();
        var prizes = ((IClawRun)run).GetPrizes();
        // One prize fewer than there are spawn points is placed. The shortage is reported once up
        // front, and placing never runs out of points.
        Assert.Equal(spawns - 1, prizes.Count);
        Assert.Contains(lines, line => line.Contains("spawn points"));
        Assert.DoesNotContain(lines, line => line.Contains("no spawn point left"));
    }

    /// <summary>
    /// The count left is the kept count minus three, but not below zero: 5 leaves 2, and 2 leaves
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(3, 0)]
    [InlineData(2, 0)]
    public void AReduceTakesThreePrizesOrWhatIsLeft(int kept, int left)
    {
        using var game = new RunGame();
        game.Play();
        game.Keep(kept);

        GameManager.Reduce();
        game.Host.RunFrames(1);

        Assert.Equal(left, GameManager.GetItemLeft());
        Assert.Equal(left, GameManager.GetPrizes().Count);
    }

    /// <summary>
    /// A free reduce needs no ad, so the first row shows the offer even with no fill; without it
    /// the offer depends on an ad being ready.
    /// </summary>
    [Theory]
    [InlineData(true, AdBehaviour.NoFill, true)]
    [InlineData(false, AdBehaviour.Fill, true)]
    [InlineData(false, AdBehaviour.NoFill, false)]
    public void TheReduceOfferShowsWhenFreeOrWhenAnAdIsReady(bool free, AdBehaviour ad, bool shown)
    {
        using var game = new RunGame(user => user.freeReduce = free, rewarded: ad);
        game.Play();
        var offer = RunGame.Panels.reduceBtn;

        RunGame.Panels.OfferReduce();
        game.Host.RunFrames(1);

        Assert.Equal(shown, RunGame.Shown(offer));
        if (!shown) return;
        Assert.Equal(free, offer.freeIcon.ActiveSelf);
        Assert.Equal(!free, offer.adsIcon.ActiveSelf);
        Assert.Equal("12s", offer.timerTxt.Value);
    }

    [Fact]
    public void AFreeReduceIsUsedUpAndTheOfferEndsAfterTwelveSeconds()
    {
        using var game = new RunGame(user => user.freeReduce = true);
        game.Play();
        var offer = RunGame.Panels.reduceBtn;
        RunGame.Panels.OfferReduce();
        game.Host.RunSeconds(3.2f);
        // Seconds are rounded up: 12 - 3.2 leaves 8.8, shown as 9.
        Assert.Equal("9s", offer.timerTxt.Value);

        game.Tap(offer.button);
        game.Host.RunFrames(1);

        // A fresh player's machine has no egg and holds 12 prizes, so taking three leaves 9.
        Assert.Equal(9, GameManager.GetItemLeft());
        Assert.False(game.Reopened().freeReduce);
        Assert.False(RunGame.Shown(offer));

        // The free one is gone: the next offer is for an ad.
        RunGame.Panels.OfferReduce();
        Assert.True(offer.adsIcon.ActiveSelf);
        Assert.False(offer.freeIcon.ActiveSelf);
    }

    [Fact]
    public void AnUnansweredOfferGoesAwayAtZero()
    {
        using var game = new RunGame(user => user.freeReduce = true);
        game.Play();
        var offer = RunGame.Panels.reduceBtn;
        RunGame.Panels.OfferReduce();

        game.Host.RunSeconds(12.1f);

        Assert.False(RunGame.Shown(offer));
        Assert.Equal(0f, offer.Timer);
        // Letting the offer lapse does not spend the free reduce.
        Assert.True(game.Reopened().freeReduce);
    }

    [Fact]
    public void TheTicketButtonShowsTheTicketsOnlyWhileARunLasts()
    {
        using var game = new RunGame(user => user.ticket = 7);
        var button = RunGame.Panels.ticketBtn;
        Assert.False(RunGame.Shown(button));

        game.Play();
        Assert.True(RunGame.Shown(button));
        Assert.Equal("7", button.itemTxt.Value);
        RunGame.User.UseTicket();
        // No frame runs between using the ticket and this check, so the text must change at once.
        Assert.Equal("6", button.itemTxt.Value);

        RunGame.Main.Quit();
        game.Host.RunFrames(1);
        Assert.False(RunGame.Shown(button));
    }

    [Fact]
    public void ABoughtPackTakesItsCoinsAndGivesItsTickets()
    {
        using var game = new RunGame(user =>
        {
            user.coin = 130;
            user.ticket = 2;
        });
        game.Play();
        var shop = RunGame.Panels.moreItemPanel;

        game.Tap(RunGame.Panels.ticketBtn.button);
        game.Host.RunSeconds(0.4f);

        Assert.True(RunGame.Shown(shop));
        Assert.Equal(ItemId.Ticket, shop.ItemId);
        // Texts are found by position in each buy button: child 0 is the price, and child 2 of
        // child 1 is the pack's size. Reordering these children breaks the lookup.
        Assert.Equal(["X1", "X3", "X10"], shop.buyBtns.Select(b => b.Transform.GetChild(1).GetChild(2).Owner.GetComponent<DavoZadevor.Engine.UI.Text>()!.Value));
        Assert.Equal(["40", "120", "400"], shop.buyBtns.Select(b => b.Transform.GetChild(0).Owner.GetComponent<DavoZadevor.Engine.UI.Text>()!.Value));
        // 130 coins cover the packs at 40 and 120 but not the one at 400.
        Assert.Equal([true, true, false], shop.buyBtns.Select(b => b.Interactable));

        game.Tap(shop.buyBtns[1]);
        game.Host.RunSeconds(0.4f);

        var saved = game.Reopened();
        // 130 - 120 leaves 10 coins, and 2 + 3 makes 5 tickets.
        Assert.Equal((10, 5), (saved.coin, saved.ticket));
        Assert.Equal("5", RunGame.Panels.ticketBtn.itemTxt.Value);
        Assert.False(RunGame.Shown(shop));
    }

    [Fact]
    public void AKindWithoutAPriceIsNotOnSale()
    {
        using var game = new RunGame();
        game.Play();
        Log.StartCapture();

        RunGame.Panels.moreItemPanel.Show(ItemId.Coin);

        Log.StopCapture();
        Assert.False(RunGame.Shown(RunGame.Panels.moreItemPanel));
    }

    [Fact]
    public void FreeCoinsForAnAdLetTheShopSellAgain()
    {
        using var game = new RunGame(user => user.coin = 10);
        game.Play();
        var shop = RunGame.Panels.moreItemPanel;
        var offer = RunGame.Panels.moreCoinPanel;
        shop.Show(ItemId.Ticket);
        game.Host.RunSeconds(0.4f);
        // Ten coins are less than the cheapest pack's 40.
        Assert.DoesNotContain(shop.buyBtns, b => b.Interactable);

        game.Tap(shop.Owner.Transform.Find("Panel/FreeCoinsBtn")!.Owner.GetComponent<DavoZadevor.Engine.UI.Button>()!);
        game.Host.RunSeconds(0.4f);
        Assert.Equal("700", offer.itemTxt.Value);
        game.Tap(offer.adsBtn.Button);
        // The button is locked while its ad is on, so a second tap cannot ask for another.
        Assert.False(offer.adsBtn.Button.Interactable);
        game.FinishAd();

        Assert.Equal(710, game.Reopened().coin);
        // 710 coins cover even the pack at 400, and the shop, still open, must enable its buttons
        // without being shown again.
        Assert.All(shop.buyBtns, b => Assert.True(b.Interactable));
        Assert.False(RunGame.Shown(offer));
    }

    [Fact]
    public void ThePrizeNameReadsPumoBeforeACreatureOnly()
    {
        using var game = new RunGame();

        // Any number of clone suffixes is dropped before the name is looked up; two are used here.
        // A name that is not known leaves only the prefix.
        Assert.Equal("Pumo Candy", RewardPanel.NameOf("CANDY(Clone)(Clone)", isItem: false));
        Assert.Equal("Carrot", RewardPanel.NameOf("CARROT(Clone)", isItem: true));
        Assert.Equal("Pumo ", RewardPanel.NameOf("NOBODY(Clone)", isItem: false));
    }

    [Fact]
    public void ThePrizeOnTheRewardPanelIsAStillCopyOfTheClaimedOne()
    {
        using var game = new RunGame();
        game.Play();
        var claimed = game.Claim((int)ClawPrizeId.Pumo + 2);

        var anchor = RunGame.Panels.rewardPanel.anchorRT;
        // The panel shows a separate object with the same id, so the claimed prize itself is not
        // moved under the anchor.
        var copy = Assert.Single(anchor.Children).Owner.GetComponent<ClawPrize>()!;
        Assert.NotSame(claimed, copy);
        Assert.Equal(claimed.Id, copy.Id);
        Assert.Equal(DavoZadevor.Engine.Physics.BodyType.Static, copy.Rigidbody!.Type);
        Assert.Equal("Pumo " + LocalizeUtil.GetText(PrizeCatalogue.CommonPumos[2]), RunGame.Panels.rewardPanel.prizeNameTxt.Value);

        game.Tap(RunGame.Panels.rewardPanel.nextBtn);
        game.Host.RunFrames(1);
        Assert.Empty(anchor.Children);
    }

    [Fact]
    public void ThePrizeReachingTheBeltsEndTurnsTheBeltRound()
    {
        using var game = new RunGame();
        game.Play();
        game.Keep(1);
        // The belt starts inactive, so the search has to include inactive objects.
        var belt = RunGame.Run.Owner.GetComponentInChildren<ConveyorBelt>(includeInactive: true)!;
        Assert.False(belt.Owner.ActiveSelf);
        belt.Show();
        // Showing the belt makes the one prize left in the machine its only charm.
        Assert.Single(belt.charms);
        var speed = belt.effector.Speed;

        var wall = belt.wallRight.Transform.Position;
        // Held where the test puts it, as in the claw's grip: a settled prize put in mid-air would fall.
        GameManager.GetPrizes()[0].SetBodyType(DavoZadevor.Engine.Physics.BodyType.Kinematic);
        GameManager.GetPrizes()[0].Pos = wall with { X = wall.X - 0.4f, Z = 0f };
        game.Host.RunUntil(() => belt.timer > 0f, 30);

        // Reaching a wall flips the sign of the speed and switches off both walls while the timer
        // runs.
        Assert.Equal(-speed, belt.effector.Speed);
        Assert.False(belt.wallLeft.Enabled || belt.wallRight.Enabled);
        // The prize is moved away from the wall before the walls come back, so it does not trigger
        // another turn.
        GameManager.GetPrizes()[0].Pos = wall with { X = 0f, Z = 0f };
        game.Host.RunSeconds(0.6f);
        Assert.True(belt.wallLeft.Enabled && belt.wallRight.Enabled);
    }
}
