/*
 * Follows a try from its end to whatever comes next: another try, the reward panel, the egg popup,
 * the clear panel or the lose panel. RunGame.Claim carries a prize through to the end of the try,
 * Touch stops in the frame the chute takes it, and Miss ends the try with nothing. New tries are
 * counted by a listener on the try button, added after Play so that the opening try is left out.
 * Reopened loads the record from storage, which lets the tests compare what is saved with what the
 * running game holds in memory.
 */
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>What the end of a try leads to, for each kind of claim, and which counters a claim lowers.</summary>
[Collection("Game")]
public sealed class TryRoutingTests
{
    /// <summary>
    /// Stands for a try that ends empty; the test calls Miss for it instead of looking up a prize.
    /// </summary>
    private const int None = -1;

    /// <summary>
    /// The first row reads: a creature shows the reward panel, no egg popup and no new try yet, and
    /// takes each counter from 5 to 4. An egg starts the next try under its popup and leaves the
    /// counters at 5, as a miss does.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int> Claims => new()
    {
        // claimed id, reward panel, egg popup, tries started at once, counter drop
        { (int)ClawPrizeId.Pumo + 3, true, false, 0, 1 },
        { (int)ClawPrizeId.Vegi + 2, true, false, 0, 1 },
        { (int)ClawPrizeId.Coin, false, false, 1, 1 },
        { (int)ClawPrizeId.Diamond, false, false, 1, 1 },
        { PrizeCatalogue.NormalEggId, false, true, 1, 0 },
        { None, false, false, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void EveryEndOfATryLeadsOn(int id, bool reward, bool eggPopup, int triesAtOnce, int drop)
    {
        using var game = new RunGame(user =>
        {
            // All three counters start at the same value above zero, so a drop of 1 shows in each.
            user.eggInClawTimer = 5;
            user.decoClaimTimer = 5;
            user.diamondClawCount = 5;
        });
        game.Play();
        var tries = 0;
        RunGame.Main.tryBtn.Button.OnClick.AddListener(() => tries++);
        var claims = RunGame.User.claimCount;

        if (id == None) game.Miss();
        else game.Claim(id);

        Assert.Equal(reward, RunGame.Panels.rewardPanel.IsShown);
        Assert.Equal(eggPopup ? 1 : 0, RunGame.OpenViews<EggRewardPopup>());
        Assert.Equal(triesAtOnce, tries);
        // Only claims that show the reward panel count: coins, diamonds and eggs leave the claim
        // count alone although they are claimed.
        Assert.Equal(claims + (reward ? 1 : 0), RunGame.User.claimCount);
        var user = RunGame.User;
        Assert.Equal((5 - drop, 5 - drop, 5 - drop), (user.eggInClawTimer, user.decoClaimTimer, user.diamondClawCount));
        // stored with the claim, not left for a later save
        var stored = game.Reopened();
        Assert.Equal((user.eggInClawTimer, user.decoClaimTimer, user.diamondClawCount, user.claimCount), (stored.eggInClawTimer, stored.decoClaimTimer, stored.diamondClawCount, stored.claimCount));
        Assert.False(RunGame.Shown(RunGame.Panels.clearPanel));
        Assert.False(RunGame.Shown(RunGame.Panels.losePanel));
    }

    /// <summary>
    /// The last prize to touch decides whether the try counts: a creature then a coin counts
    /// nothing, a coin then a creature counts one. Two creatures in one try still count as one
    /// claim.
    /// </summary>
    public static TheoryData<int[], bool> TouchesOfOneTry => new()
    {
        // prizes reaching the chute in one try, in order; the try's end counts a claim
        { [(int)ClawPrizeId.Pumo + 3], true },
        { [(int)ClawPrizeId.Vegi + 2], true },
        { [(int)ClawPrizeId.Coin], false },
        { [(int)ClawPrizeId.Diamond], false },
        { [PrizeCatalogue.NormalEggId], false },
        { [(int)ClawPrizeId.Pumo + 3, (int)ClawPrizeId.Coin], false },
        { [(int)ClawPrizeId.Coin, (int)ClawPrizeId.Vegi + 2], true },
        { [(int)ClawPrizeId.Pumo + 3, (int)ClawPrizeId.Vegi + 2], true },
    };

    [Theory]
    [MemberData(nameof(TouchesOfOneTry))]
    public void AKillRightAfterTheChuteFindsTheCountersInStepWithTheStoredPrizes(int[] ids, bool counted)
    {
        using var game = new RunGame(user =>
        {
            user.eggInClawTimer = 5;
            user.decoClaimTimer = 5;
            user.diamondClawCount = 5;
        });
        game.Tap(RunGame.Main.playBtn);
        game.Host.RunSeconds(2f);
        var claims = RunGame.User.claimCount;
        var (coin, diamond) = (RunGame.User.coin, RunGame.User.diamond);
        // Ids below Egg lower the counters, once per prize and not once per try: a creature and a
        // coin together take them from 5 to 3.
        var lowered = ids.Count(id => id < (int)ClawPrizeId.Egg);

        foreach (var id in ids) game.Touch(id);
        Assert.False(RunGame.Panels.rewardPanel.IsShown);
        // Loads the record while the try is still unfinished, as a game killed at this moment
        // would find it on its next start. No frame may run between the last touch and this line,
        // or the end of the try could save first and hide a missing save.
        var killed = game.Reopened();

        // The player starts with an empty storage, so the total equals the number of prizes
        // touched, eggs included.
        Assert.Equal(ids.Length, killed.storage.Sum(item => item.amount));
        Assert.Equal(claims + (counted ? 1 : 0), killed.claimCount);
        Assert.Equal((5 - lowered, 5 - lowered, 5 - lowered), (killed.eggInClawTimer, killed.decoClaimTimer, killed.diamondClawCount));
        // a coin or diamond in the chute is in the wallet on disk, though the screen shows it only with the next try
        Assert.Equal((coin + ids.Count(id => id == (int)ClawPrizeId.Coin) * Constant.CoinValueInClaw, diamond + ids.Count(id => id == (int)ClawPrizeId.Diamond) * Constant.DiamondValueInClaw),
            (killed.coin, killed.diamond));
        // the try's end shows what it showed, and counts nothing more
        game.Host.RunFrames(10);
        Assert.Equal(counted, RunGame.Panels.rewardPanel.IsShown);
        var user = RunGame.User;
        // The live values after the try's end must equal those loaded before it. A second payment
        // or count at the end of the try would show here as a difference.
        Assert.Equal((killed.claimCount, killed.eggInClawTimer, killed.decoClaimTimer, killed.diamondClawCount, killed.coin, killed.diamond),
            (user.claimCount, user.eggInClawTimer, user.decoClaimTimer, user.diamondClawCount, user.coin, user.diamond));
    }

    [Theory]
    [InlineData((int)ClawPrizeId.Coin, 20, 0)]
    [InlineData((int)ClawPrizeId.Diamond, 0, 1)]
    public void ACoinOrDiamondIsPaidAsTheNextTryStarts(int id, int coins, int diamonds)
    {
        using var game = new RunGame();
        game.Play();
        // Taken after the run has started, so only the claim can change the wallet.
        var (coin, diamond) = (RunGame.User.coin, RunGame.User.diamond);

        game.Claim(id);

        // Claim runs ten frames past the touch, enough for the next try to start and bring the
        // payment into the live wallet: 20 for a coin, 1 for a diamond.
        Assert.Equal((coin + coins, diamond + diamonds), (RunGame.User.coin, RunGame.User.diamond));
        Assert.True(RunGame.Claw.IsPlaying);
    }

    [Fact]
    public void GoingOnFromTheRewardPanelStartsTheNextTry()
    {
        using var game = new RunGame();
        game.Play();
        var tries = 0;
        RunGame.Main.tryBtn.Button.OnClick.AddListener(() => tries++);
        // A creature holds the next try back until the player goes on, so the single try counted
        // below comes from the tap.
        game.Claim((int)ClawPrizeId.Pumo);

        game.Tap(RunGame.Panels.rewardPanel.nextBtn);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(1, tries);
        Assert.False(RunGame.Panels.rewardPanel.IsShown);
    }

    [Theory]
    [InlineData((int)ClawPrizeId.Coin)]
    [InlineData((int)ClawPrizeId.Diamond)]
    [InlineData(PrizeCatalogue.NormalEggId)]
    public void TheLastPrizeBeingNoRewardOpensTheClearPanelAndNoTry(int id)
    {
        using var game = new RunGame();
        game.Play();
        // Emptying comes before the claim because Claim creates its own prize, which is then the
        // last one in the machine.
        game.Empty();
        var tries = 0;
        RunGame.Main.tryBtn.Button.OnClick.AddListener(() => tries++);
        var tickets = RunGame.User.ticket;

        game.Claim(id);
        game.Host.RunSeconds(0.5f);

        // An emptied machine takes precedence over the next try that these prizes otherwise start
        // at once. The run's panel stays up behind the clear panel, and no ticket is spent.
        Assert.Equal(0, tries);
        Assert.True(RunGame.Shown(RunGame.Panels.clearPanel));
        Assert.True(RunGame.Main.gamePanel.ActiveSelf);
        Assert.True(RunGame.Main.newBtn.Owner.ActiveSelf);
        Assert.Equal(tickets, RunGame.User.ticket);
    }

    [Fact]
    public void TheLastCreatureShowsItsRewardThenGoingOnClearsTheMachine()
    {
        using var game = new RunGame();
        game.Play();
        game.Empty();
        game.Claim((int)ClawPrizeId.Pumo + 1);
        Assert.True(RunGame.Panels.rewardPanel.IsShown);
        // The machine is already empty here, but the clear panel waits until the reward has been
        // seen.
        Assert.False(RunGame.Shown(RunGame.Panels.clearPanel));

        game.Tap(RunGame.Panels.rewardPanel.nextBtn);
        game.Host.RunSeconds(0.5f);

        Assert.True(RunGame.Shown(RunGame.Panels.clearPanel));
        Assert.True(RunGame.Main.gamePanel.ActiveSelf);
    }

    [Fact]
    public void RunningOutOfMovesWithPrizesLeftOffersTheLosePanel()
    {
        using var game = new RunGame();
        game.Play(claw => claw.movement = 0);

        // The moves ran out while this try was on, so its end finds none left and no new try
        // starts.
        game.Miss();

        Assert.True(RunGame.Shown(RunGame.Panels.losePanel));
        Assert.False(RunGame.Claw.IsPlaying);
    }

    [Fact]
    public void OutOfMovesAfterACreatureTheLosePanelFollowsTheReward()
    {
        using var game = new RunGame();
        game.Play(claw => claw.movement = 0);
        game.Claim((int)ClawPrizeId.Pumo);
        // The reward goes first even with no moves left; the lose panel opens only once the player
        // goes on.
        Assert.False(RunGame.Shown(RunGame.Panels.losePanel));

        game.Tap(RunGame.Panels.rewardPanel.nextBtn);
        game.Host.RunSeconds(0.5f);

        Assert.True(RunGame.Shown(RunGame.Panels.losePanel));
    }

    [Fact]
    public void ThreeMissesInARowOfferTheReduce()
    {
        using var game = new RunGame(user => user.freeReduce = true);
        game.Play();

        // Each Miss runs ten frames, in which the next try starts, so the following call has a try
        // to end. Two misses must not be enough; the third brings the offer.
        game.Miss();
        game.Miss();
        Assert.False(RunGame.Shown(RunGame.Panels.reduceBtn));
        game.Miss();

        Assert.True(RunGame.Shown(RunGame.Panels.reduceBtn));
    }

    [Fact]
    public void HomeFromTheRewardPanelAsksWhilePrizesAreLeftAndClearsAnEmptiedMachineFirst()
    {
        using var game = new RunGame();
        game.Play();
        game.Claim((int)ClawPrizeId.Pumo);
        game.Host.RunSeconds(0.4f);

        game.Tap(RunGame.Panels.rewardPanel.homeBtn);
        game.Host.RunSeconds(0.4f);
        Assert.True(RunGame.Shown(RunGame.Panels.quitPanel));
        // The question opens over the reward panel without closing it, so both are up until the
        // quit is confirmed.
        Assert.True(RunGame.Panels.rewardPanel.IsShown);
        game.Tap(RunGame.Panels.quitPanel.confirmBtm);
        game.Host.RunSeconds(0.4f);
        Assert.False(GameManager.IsPlaying);
        Assert.False(RunGame.Panels.rewardPanel.IsShown);

        // A second run in the same hub, this time emptied before the claim. Home then asks
        // nothing, ends the run and shows the clear panel, so the player does not miss it by
        // leaving from the reward.
        game.Play();
        game.Empty();
        game.Claim((int)ClawPrizeId.Pumo);
        game.Host.RunSeconds(0.4f);
        game.Tap(RunGame.Panels.rewardPanel.homeBtn);
        game.Host.RunSeconds(0.4f);

        Assert.False(GameManager.IsPlaying);
        Assert.False(RunGame.Shown(RunGame.Panels.quitPanel));
        Assert.True(RunGame.Shown(RunGame.Panels.clearPanel));
    }
}
