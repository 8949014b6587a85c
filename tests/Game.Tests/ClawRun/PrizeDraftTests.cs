using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>One pass of prize generation against save states, with the draws fixed.</summary>
[Collection("Game")]
public sealed class PrizeDraftTests : IDisposable
{
    private const int Coin = (int)ClawPrizeId.Coin;
    private const int Diamond = (int)ClawPrizeId.Diamond;
    private const int Carrot = (int)ClawPrizeId.Vegi;

    private readonly TestGame game = new(new DateTime(2025, 5, 2, 10, 0, 0, DateTimeKind.Utc));
    private readonly PrizeConfig catalogue = PrizeCatalogue.Create();

    public PrizeDraftTests() => catalogue.Init(prize => prize.id);

    public void Dispose() => game.Dispose();

    // claims, machine eggs claimed, timer, egg count -> due, special, timer after, count after
    [Theory]
    [InlineData(0, 0, 1, 0, false, false, 1, 0)]   // a fresh player: no egg in the first run
    [InlineData(0, 0, 0, 0, true, false, 7, 1)]    // the timer ran out: the count moves on
    [InlineData(1, 0, 5, 0, true, false, 7, 0)]    // a prize claimed but never a machine egg: owed, the count stays
    [InlineData(3, 0, 9, 3, true, true, 15, 3)]    // owed again with three eggs behind: long timer, special
    [InlineData(5, 1, 0, 2, true, false, 7, 3)]    // the third egg still has the short timer
    [InlineData(5, 1, 0, 3, true, true, 15, 4)]    // the fourth is special and waits 15 claims
    [InlineData(5, 1, -2, 7, true, true, 15, 8)]   // every fourth egg is special
    [InlineData(5, 1, 0, 4, true, false, 15, 5)]
    [InlineData(5, 1, 3, 3, false, false, 3, 3)]   // not due yet
    public void AnEggIsDueByTheOwedRuleOrTheTimer(int claims, int machineEggs, int timer, int count,
        bool due, bool special, int timerAfter, int countAfter)
    {
        var user = new UserData { claimCount = claims, eggInClawClaimCount = machineEggs, eggInClawTimer = timer, eggInClawCount = count };

        var amount = 4;
        var pass = Draft(_ => 0).Pass(user, [], forced: false, pumoCount: 2, ref amount, out _);

        Assert.Equal(due, pass[0].id >= (int)ClawPrizeId.Egg);
        if (due) Assert.Equal(special ? PrizeCatalogue.SpecialEggId : PrizeCatalogue.NormalEggId, pass[0].id);
        Assert.Equal(timerAfter, user.eggInClawTimer);
        Assert.Equal(countAfter, user.eggInClawCount);
        // A due egg's new timer is saved at once.
        if (due) Assert.Equal(timerAfter, UserData.Load().eggInClawTimer);
    }

    [Fact]
    public void AForcedPassBringsNoEggAndLeavesTheEggStateAlone()
    {
        var user = new UserData { eggInClawTimer = 0, eggInClawCount = 2 };
        var amount = 3;

        var pass = Draft(_ => 0).Pass(user, [], forced: true, pumoCount: 1, ref amount, out _);

        Assert.DoesNotContain(pass, prize => prize.id >= (int)ClawPrizeId.Egg);
        Assert.Equal((0, 2), (user.eggInClawTimer, user.eggInClawCount));
    }

    [Fact]
    public void CreaturesAreDistinctItemsMayRepeatAndTheAmountIsSpent()
    {
        var user = new UserData();
        var amount = 12;

        // Always the first candidate: only removal keeps the creatures apart.
        var pass = Draft(_ => 0).Pass(user, [], forced: false, pumoCount: 6, ref amount, out var creatures);

        Assert.Equal(0, amount);
        Assert.Equal(6, creatures);
        var pumos = pass.Take(6).Select(prize => prize.id).ToList();
        Assert.All(pumos, id => Assert.InRange(id, (int)ClawPrizeId.Pumo, (int)ClawPrizeId.Egg - 1));
        Assert.Equal(6, pumos.Distinct().Count());
        Assert.Equal(Enumerable.Repeat(catalogue.GetItems()[0].id, 6), pass.Skip(6).Select(prize => prize.id));
    }

    [Fact]
    public void FewerCreaturesThanAskedLeaveTheRestToItems()
    {
        var small = new PrizeConfig { normalPrizes = catalogue.normalPrizes.Take(2).ToArray(), itemPrizes = catalogue.itemPrizes };
        var amount = 5;

        var pass = new PrizeDraft(small, _ => 0).Pass(new UserData(), [], forced: true, pumoCount: 6, ref amount, out var creatures);

        Assert.Equal(2, creatures);
        Assert.Equal(5, pass.Count);
    }

    // The diamond is dropped by its id wherever the catalogue lists it.
    [Theory]
    [InlineData(0, Diamond)]
    [InlineData(10, Carrot)]
    [InlineData(1, Carrot)]
    [InlineData(-1, Diamond)]
    public void ABlockedDiamondIsNeverPicked(int diamondBlock, int picked)
    {
        var items = new PrizeConfig
        {
            itemPrizes = [catalogue.Get(Coin)!, catalogue.Get(Diamond)!, catalogue.Get(Carrot)!],
        };
        var user = new UserData { diamondClawCount = diamondBlock };
        var amount = 3;

        // Always the second candidate.
        var pass = new PrizeDraft(items, _ => 1).Pass(user, [], forced: true, pumoCount: 0, ref amount, out _);

        Assert.Equal(Enumerable.Repeat(picked, 3), pass.Select(prize => prize.id));
    }

    [Fact]
    public void WithOnlyABlockedDiamondOnOfferAPassPlacesNothing()
    {
        var onlyDiamond = new PrizeConfig { itemPrizes = [catalogue.Get(Diamond)!] };
        var amount = 4;

        var pass = new PrizeDraft(onlyDiamond, _ => 0).Pass(new UserData { diamondClawCount = 3 }, [], forced: true, pumoCount: 0, ref amount, out _);

        Assert.Empty(pass);
        Assert.Equal(4, amount);
    }

    [Fact]
    public void PicksTakeWhatTheOrdersLackOneWishAPick()
    {
        var wishedPumo = catalogue.normalPrizes[4];
        var carrot = catalogue.Get(Carrot)!;
        List<PrizeData> wishes = [carrot, wishedPumo, carrot, wishedPumo];
        var amount = 8;

        var pass = Draft(count => count - 1).Pass(new UserData(), wishes, forced: true, pumoCount: 3, ref amount, out _);

        // The wished creature first, and only once; the wished item twice, then random draws (the last candidate).
        Assert.Equal(wishedPumo, pass[0]);
        Assert.Single(pass.Take(3), prize => prize == wishedPumo);
        Assert.Equal([carrot, carrot], pass.Skip(3).Take(2));
        Assert.Equal(catalogue.itemPrizes[^1], pass[5]);
        Assert.Equal([wishedPumo], wishes);
    }

    private PrizeDraft Draft(Func<int, int> randomBelow) => new(catalogue, randomBelow);
}
