/*
 * Checks the coins a house earns while time passes. Tables feed the pure functions: CoinLevels
 * turns a count of placed pieces into a level, a cap and progress through a band, and
 * CoinIncome.Earned turns two times and a cap into coins. The other tests place pieces in a
 * HouseFixture, move its clock and read Income, which ties level, cap and saved claim time
 * together.
 */
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>Coin levels over the bands, the cap at each level and what the clock earns.</summary>
[Collection("Game")]
public sealed class IncomeTests
{
    /// <summary>
    /// Bands start at 0, 1, 2, 4, 7, 11, 15, 21, 30 and 42 pieces. From level 1 the cap is 300 +
    /// 150 × level, so level 4 gives 900. With 55 pieces there is no further level to reach, so the
    /// last band reads as full, 13 of 13.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Bands => new()
    {
        // placed pieces, coin level, cap, pieces into the band, band size
        { 0, 0, 0, 0, 1 },
        { 1, 1, 450, 0, 1 },
        { 2, 2, 600, 0, 2 },
        { 3, 2, 600, 1, 2 },
        { 4, 3, 750, 0, 3 },
        { 6, 3, 750, 2, 3 },
        { 7, 4, 900, 0, 4 },
        { 10, 4, 900, 3, 4 },
        { 11, 5, 1050, 0, 4 },
        { 14, 5, 1050, 3, 4 },
        { 15, 6, 1200, 0, 6 },
        { 20, 6, 1200, 5, 6 },
        { 21, 7, 1350, 0, 9 },
        { 29, 7, 1350, 8, 9 },
        { 30, 8, 1500, 0, 12 },
        { 41, 8, 1500, 11, 12 },
        { 42, 9, 1650, 0, 13 },
        { 54, 9, 1650, 12, 13 },
        { 55, 9, 1650, 13, 13 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void EachBandOfPlacedPiecesGivesItsLevelCapAndProgress(int placed, int level, int cap, int into, int size)
    {
        Assert.Equal(level, CoinLevels.LevelOf(placed));
        Assert.Equal(cap, CoinLevels.Cap(level));
        Assert.Equal((into, size), CoinLevels.NextUnlock(placed));
    }

    [Fact]
    public void AFinishedHouseOfFiftyFivePiecesEarnsAtTheTopCap()
    {
        using var house = new HouseFixture(levelOne: 30, levelTwo: 25);
        house.BuyAndPlace(55);

        house.ClockNow.Advance(TimeSpan.FromHours(2));

        Assert.Equal(55, Config.HouseRequire.Sum());
        Assert.Equal(CoinLevels.TopLevel, house.Income.CoinLevel);
        Assert.Equal(1650, house.Income.Earned);
    }

    /// <summary>
    /// Seconds round to the nearest whole number and ties go to the even one: 2.5 gives 2 but 3.5
    /// gives 4. The cap applies as well, so 600 seconds at level 1 give 450.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.49, 1, 0)]
    [InlineData(2.5, 1, 2)]
    [InlineData(3.5, 1, 4)]
    [InlineData(61, 1, 61)]
    [InlineData(449.6, 1, 450)]
    [InlineData(600, 1, 450)]
    [InlineData(600, 2, 600)]
    [InlineData(700, 3, 700)]
    [InlineData(3600, 4, 900)]
    [InlineData(3600, 0, 0)]
    public void OneCoinIsEarnedPerWholeSecondUpToTheCap(double seconds, int level, int earned)
    {
        var start = HouseFixture.Start;

        Assert.Equal(earned, CoinIncome.Earned(start, start.AddSeconds(seconds), CoinLevels.Cap(level)));
    }

    [Fact]
    public void PiecesPlacedWithNoClaimTimeSavedEarnTheCap()
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Completed = [0, 1, 2];
            store.ClaimedTime = 0;
        });

        // Three placed pieces mean level 2 with a cap of 600, and a claim time of 0 counts as long
        // enough ago to fill it.
        Assert.Equal(600, house.Income.Earned);
    }

    [Fact]
    public void BeforeAnyPlacementNothingIsEarned()
    {
        using var house = new HouseFixture();

        house.ClockNow.Advance(TimeSpan.FromDays(3));

        Assert.Equal((0, 0, 0), (house.Income.CoinLevel, house.Income.Cap, house.Income.Earned));
    }

    [Fact]
    public void OnePlacedPieceShowsTheFullCapAfterTenMinutes()
    {
        using var house = new HouseFixture();
        house.BuyAndPlace(1);

        house.ClockNow.Advance(TimeSpan.FromMinutes(10));

        Assert.Equal((450, 450), (house.Income.Earned, house.Income.Cap));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    [InlineData(86400 * 400)]
    public void AClockSetBackBeforeTheLastClaimEarnsNothingAndAClaimTakesNoCoins(int secondsBack)
    {
        using var house = new HouseFixture(stored: store => store.Coin = 700);
        house.BuyAndPlace(2);
        // Read after the purchases, so that the comparison below sees only what the claim does.
        var coins = house.Store.Coin;

        house.ClockNow.Advance(TimeSpan.FromSeconds(-secondsBack));

        Assert.Equal(0, house.Income.Earned);
        Assert.False(house.Income.CanClaim);
        Assert.Equal(0, house.Income.Claim());
        Assert.Equal(coins, house.Store.Coin);
    }
}
