/*
 * Checks what follows a claw try: how claimed currency is paid, and how the fail rate moves near
 * the end of a run or under a strengthen. Prizes are dropped above the chute and given two seconds
 * to fall and be claimed. Play, called for the next try, is where claims are settled and the rate
 * is adjusted, so several tests call it twice to show that nothing is applied again.
 */
using DavoZadevor.Engine;

namespace Tovik.Tests.Claw;

[Collection("Game")]
public sealed class ClawOutcomeTests
{
    [Theory]
    [InlineData("COIN", 20, 0, true)]
    [InlineData("DIAMOND", 0, 1, true)]
    [InlineData("CANDY", 0, 0, false)]
    public void AClaimedCurrencyIsCreditedOnceAndTheNextTryRetiresTheClaim(string key, int coins, int diamonds, bool staysShown)
    {
        using var game = new ClawFixture();
        game.Start();
        var (coinsBefore, diamondsBefore) = (ClawFixture.User.coin, ClawFixture.User.diamond);
        var prize = game.Add(key, -4.1f, -4f);
        game.Host.RunSeconds(2f);
        // The owner is fetched first, because the prize is no longer alive once its claim is
        // retired.
        var owner = prize.Owner;

        Assert.True(game.Claw.Play());
        game.Host.RunFrames(1);
        Assert.True(game.Claw.Play());

        Assert.Equal((coinsBefore + coins, diamondsBefore + diamonds), (ClawFixture.User.coin, ClawFixture.User.diamond));
        Assert.Equal(1, ClawFixture.Stored(prize.Id));
        Assert.False(prize.IsAlive);
        Assert.DoesNotContain(prize, game.Run.Prizes);
        Assert.Equal(staysShown, owner.ActiveSelf);
    }

    [Fact]
    public void ACoinWonWithTheLastMoveIsPaidOnceThoughNoTryFollows()
    {
        using var game = new ClawFixture();
        game.Start();
        // With no moves left Play returns false, yet it must still pay the waiting claim.
        game.Claw.movement = 0;
        var before = ClawFixture.User.coin;
        game.Add("COIN", -4.1f, -4f);
        game.Host.RunSeconds(2f);

        Assert.False(game.Claw.Play());

        Assert.Equal(before + 20, ClawFixture.User.coin);
    }

    [Fact]
    public void ACoinNotYetShownWhenTheRunEndsIsPaidOnce()
    {
        using var game = new ClawFixture();
        game.Start();
        var before = ClawFixture.User.coin;
        game.Add("COIN", -4.1f, -4f);
        game.Host.RunSeconds(2f);

        // No Play follows the claim here, so tearing down the machine has to pay it.
        SceneObject.Destroy(game.Machine.Owner);
        game.Host.RunFrames(1);

        Assert.Equal(before + 20, ClawFixture.User.coin);
    }

    [Theory]
    [InlineData(25, 2, 70f)]
    [InlineData(16, 2, 70f)]
    [InlineData(15, 2, 65f)]
    [InlineData(25, 3, 65f)]
    [InlineData(7, 3, 60f)]
    [InlineData(7, 4, 65f)]
    [InlineData(8, 3, 65f)]
    public void NearTheEndOfARunTheFailRateHardensOrEasesOnce(int moves, int itemsLeft, float rate)
    {
        // The base rate is 65. Two items left with 16 or more moves gives 70, and 15 moves leaves
        // it alone; three items left with 7 moves gives 60, and 8 moves leaves it alone. Start
        // already calls Play, so the second call would expose a repeated shift.
        using var game = new ClawFixture();
        game.Claw.movement = moves;
        game.Run.ItemsLeft = itemsLeft;
        game.Start();
        game.Claw.Play();

        Assert.Equal((rate, rate), (game.Claw.CurFailRate, game.Claw.OriginFailRate));
    }

    [Fact]
    public void HardeningThenEasingMoveBothRatesAndAStrengthenHalvesTheMovedOne()
    {
        using var game = new ClawFixture();
        game.Run.ItemsLeft = 2;
        game.Start();
        Assert.Equal(70f, game.Claw.OriginFailRate);

        // Easing takes back the earlier 5, 70 to 65, and the second Play changes nothing.
        // Strengthen halves only the current rate, leaving the origin to return to.
        game.Claw.movement = 7;
        game.Run.ItemsLeft = 3;
        game.Claw.Play();
        game.Claw.Play();
        Assert.Equal((65f, 65f), (game.Claw.CurFailRate, game.Claw.OriginFailRate));

        game.Claw.Strengthen();
        Assert.Equal((32.5f, 65f), (game.Claw.CurFailRate, game.Claw.OriginFailRate));
    }

    [Fact]
    public void AStrengthenHoldsEveryGrabForFiveDropsThenTheRateComesBack()
    {
        using var game = new ClawFixture();
        // Ten items left keeps the end-of-run shifts out, so only the strengthen changes the rate.
        game.Run.ItemsLeft = 10;
        game.Start();
        game.Claw.Strengthen();

        for (var drop = 0; drop < 5; drop++)
        {
            Assert.Equal(32.5f, game.Claw.CurFailRate);
            Assert.True(game.Claw.Play());
            game.Claw.Grab();
            game.RunTry(7f);
        }

        Assert.Equal(65f, game.Claw.CurFailRate);
        Assert.False(game.Claw.strengthenView.ActiveSelf);
        Assert.True(game.Claw.FailedCount > 5);
    }
}
