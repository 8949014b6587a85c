/*
 * Runs the income model over the in-memory store and a clock that moves only when told to. The
 * tests place a piece or leave the house empty, set the claim timer, move the clock, and then
 * claim through the model or the button. The clock is static, so each fixture is held in a using
 * and puts the system clock back at the end.
 */
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>The claim gate, what a claim pays and resets, and the panel's button.</summary>
[Collection("Game")]
public sealed class ClaimTests
{
    /// <summary>
    /// Placing the first piece starts the income at one coin a second, so two minutes give 120.
    /// </summary>
    private static HouseFixture Earning(int claimTimer, int minutes = 2)
    {
        var house = new HouseFixture(stored: store => store.Coin = 1000);
        house.BuyAndPlace(1);
        house.Store.ClaimTimer = claimTimer;
        house.ClockNow.Advance(TimeSpan.FromMinutes(minutes));
        return house;
    }

    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(3, false, 2)]
    [InlineData(1, false, 4)]
    [InlineData(0, true, 5)]
    [InlineData(-4, true, 5)]
    public void TheGateOpensOnceFiveClawPrizesWereWonSinceTheLastClaim(int claimTimer, bool open, int progress)
    {
        using var house = Earning(claimTimer);

        Assert.Equal(open, house.Income.CanClaim);
        Assert.Equal(open, new ClaimButton(house.Income).Interactable);
        // Progress is five less the timer, capped at five: 3 gives 2, and -4 still gives 5.
        Assert.Equal(progress, house.Income.GrabProgress);
    }

    [Fact]
    public void AClaimPaysTheEarnedCoinsRestartsTheClockAndArmsTheClawWait()
    {
        using var house = Earning(claimTimer: 0);
        var coins = house.Store.Coin;

        Assert.Equal(120, house.Income.Claim());

        Assert.Equal(coins + 120, house.Store.Coin);
        Assert.Equal(Config.SuccessGrabToClaim, house.Store.ClaimTimer);
        Assert.Equal(house.ClockNow.UtcNow.ToFileTimeUtc(), house.Store.ClaimedTime);
        Assert.Equal((0, 0), (house.Income.Earned, house.Income.GrabProgress));
        // The last save must already hold the new timer; setting it after that save would lose it
        // on reload.
        Assert.Equal(Config.SuccessGrabToClaim, house.Store.Saves.Last().ClaimTimer);
    }

    [Fact]
    public void NothingEarnedIsNoClaimAndLeavesTheClawWaitUnarmed()
    {
        // The timer is 0 here, so only the lack of earned coins can refuse the claim.
        using var house = new HouseFixture(stored: store => store.Coin = 50);

        Assert.False(new ClaimButton(house.Income).Interactable);
        Assert.Equal(0, house.Income.Claim());

        Assert.Equal((50, 0, 0L), (house.Store.Coin, house.Store.ClaimTimer, house.Store.ClaimedTime));
        Assert.Empty(house.Store.Saves);
    }

    [Fact]
    public void TheButtonClaimsOncePerOpeningAndASecondPressLaterPaysNothing()
    {
        using var house = Earning(claimTimer: 0);
        var button = new ClaimButton(house.Income);
        var coins = house.Store.Coin;

        Assert.Equal(120, button.Press());
        Assert.False(button.Interactable);
        // Thirty more seconds bring new income, yet the press must pay 0.
        house.ClockNow.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(0, button.Press());
        Assert.Equal(coins + 120, house.Store.Coin);
    }
}
