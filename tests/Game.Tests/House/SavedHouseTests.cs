/*
 * Runs the house on real UserData records through SavedHouseStore, where the other house tests use
 * a fixture's store. A record is saved, loaded into a store, changed by buying, placing and
 * claiming, and then loaded again to see what was written. The second class joins the house to a
 * claw run: prizes claimed there count down decoClaimTimer, and the house claim opens when enough
 * have been won.
 */
using Tovik.House;
using Tovik.Tests.ClawRuns;

namespace Tovik.Tests.House;

/// <summary>The house on the player's stored record.</summary>
[Collection("Game")]
public sealed class SavedHouseTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so each one starts its
    /// own game at the same time and disposes it afterwards.
    /// </summary>
    private readonly TestGame game = new(HouseFixture.Start);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Loads a new record on each call, so the assertions see what was saved and not an object
    /// still held in memory.
    /// </summary>
    private static UserData Reopened() => UserData.Load();

    [Fact]
    public void AVisitBuysPlacesAndClaimsAndTheRecordReopensWithIt()
    {
        new UserData { coin = 300, decoClaimTimer = 0 }.Save();
        var catalogue = HouseFixture.House(3, 2);
        var house = new HouseDecorations(catalogue, new SavedHouseStore(Reopened()));
        var shop = new DecoShop(house);
        var piece = catalogue.Find(1)!;

        shop.Select(piece);
        Assert.Equal(BuyResult.Bought, shop.PressBuy());
        // Piece 1 costs 110, which leaves 190 of 300. The 75 seconds that follow add 75 coins,
        // hence 265 at the end.
        Assert.Equal(190, Reopened().coin);
        Assert.Equal([1], Reopened().boughtDecorations);

        Assert.True(house.Place(piece).Placed);
        game.Clock.Advance(TimeSpan.FromSeconds(75));
        Assert.Equal(75, new ClaimButton(house.Income).Press());

        var saved = Reopened();
        Assert.Equal(265, saved.coin);
        Assert.Equal([1], saved.completedDecorations);
        Assert.Empty(saved.boughtDecorations);
        // A claim sets the timer back to the full number of prizes, although it began at 0 here,
        // and moves the claim time to now.
        Assert.Equal((1, Config.SuccessGrabToClaim), (saved.curDecoPartLv, saved.decoClaimTimer));
        Assert.Equal(game.Clock.UtcNow.ToFileTimeUtc(), saved.decoClaimedTime);
    }

    [Fact]
    public void AStoredRecordWithRepeatedAndContradictoryIdsComesBackCleanAfterTheNextSave()
    {
        new UserData
        {
            coin = 1000,
            completedDecorations = [0, 2, 0],
            boughtDecorations = [2, 1, 1],
        }.Save();
        var catalogue = HouseFixture.House(3, 2);
        var house = new HouseDecorations(catalogue, new SavedHouseStore(Reopened()));
        Assert.Equal([1], house.InState(DecoState.Idle).Select(piece => piece.Id));

        // Piece 2 is in both saved lists and counts as placed, so buying it is refused and the
        // 1000 coins stay whole.
        Assert.Equal(BuyResult.AlreadyOwned, house.Buy(catalogue.Find(2)!));
        Assert.True(house.Place(catalogue.Find(1)!).OpensPartLevel);

        var saved = Reopened();
        Assert.Equal([0, 2, 1], saved.completedDecorations);
        Assert.Empty(saved.boughtDecorations);
        Assert.Equal((2, 1000), (saved.curDecoPartLv, saved.coin));
    }

}

/// <summary>Claw prizes won in the hub count towards the house claim.</summary>
[Collection("Game")]
public sealed class ClawClaimGateTests
{
    [Fact]
    public void FiveClawPrizesWonInTheHubOpenTheHouseClaim()
    {
        using var game = new RunGame(user =>
        {
            user.completedDecorations = [0];
            user.decoClaimTimer = Config.SuccessGrabToClaim;
            user.decoClaimedTime = new DateTime(2025, 5, 2, 9, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
        });
        game.Play();
        var catalogue = HouseFixture.House(3, 2);
        var income = new HouseDecorations(catalogue, new SavedHouseStore(RunGame.User)).Income;

        // Stops one prize short: until then each prize raises the progress by one and the claim
        // stays shut.
        for (var won = 1; won < Config.SuccessGrabToClaim; won++)
        {
            game.Claim((int)ClawPrizeId.Coin);
            Assert.Equal((false, won), (income.CanClaim, income.GrabProgress));
        }
        game.Claim((int)ClawPrizeId.Coin);
        // Read after the last prize, so that only the house claim lies between this balance and
        // the one checked below.
        var coins = RunGame.User.coin;

        Assert.True(new ClaimButton(income).Interactable);
        Assert.Equal(450, income.Claim());
        Assert.Equal(coins + 450, game.Reopened().coin);
        Assert.Equal(Config.SuccessGrabToClaim, game.Reopened().decoClaimTimer);
    }
}
