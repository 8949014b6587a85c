/*
 * Covers buying boosters with coins, first with a `ShopOffer` on an in-memory store and then on
 * the saved user record. An offer checks the coins when asked and again when buying, and sells at
 * most once. The saved tests load the record a second time, so they see what reached storage and
 * not the object in memory.
 */
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class ShopTests
{
    [Theory]
    [InlineData(ItemType.Hammer, 100)]
    [InlineData(ItemType.Bomb, 200)]
    [InlineData(ItemType.Shuffle, 400)]
    [InlineData(ItemType.Lightning, 600)]
    public void BuyingWithExactlyThePriceLeavesNoCoinsAndAddsThreeWithoutArming(ItemType type, int price)
    {
        // A corner without rows gives a board of filler only, which holds no groups.
        var rig = new MatchRig(BoardPicture.Corner());
        // An empty stock makes the click open the shop; with any left it would arm the booster.
        rig.Store.Amounts[type] = 0;
        rig.Store.Coins = price;
        Assert.Equal(BoosterClick.OpenShop, rig.Game.Boosters.Click(type));
        var offer = new ShopOffer(rig.Store, type);

        Assert.True(offer.CanBuy);
        Assert.True(offer.TryBuy());

        Assert.Equal(0, rig.Store.Coins);
        Assert.Equal(Constant.AmountInShop, rig.Store.Amount(type));
        Assert.Equal(1, rig.Store.Saves);
        Assert.Equal(ItemType.None, rig.Game.Boosters.Armed);
    }

    [Theory]
    [InlineData(ItemType.Hammer, 99)]
    [InlineData(ItemType.Lightning, 599)]
    [InlineData(ItemType.Bomb, 0)]
    public void OneCoinShortCannotBuyAndChangesNothing(ItemType type, int coins)
    {
        // The fake store starts with two of each booster, which is the amount expected after the
        // refusal.
        var store = new FakeStore { Coins = coins };

        var offer = new ShopOffer(store, type);

        Assert.False(offer.CanBuy);
        Assert.False(offer.TryBuy());
        Assert.Equal(coins, store.Coins);
        Assert.Equal(2, store.Amount(type));
        Assert.Equal(0, store.Saves);
    }

    [Fact]
    public void ASecondPressOnTheSameOfferBuysNothingEvenWithCoinsForTwo()
    {
        // 400 pays for two bombs at 200, so the second refusal comes from the offer being used up
        // and not from a lack of coins.
        var store = new FakeStore { Coins = 400 };
        var offer = new ShopOffer(store, ItemType.Bomb);

        Assert.True(offer.TryBuy());
        Assert.False(offer.TryBuy());

        Assert.Equal(200, store.Coins);
        Assert.Equal(2 + Constant.AmountInShop, store.Amount(ItemType.Bomb));
    }

    [Fact]
    public void CoinsSpentWhileTheShopWasOpenAreCheckedAgainAtThePurchase()
    {
        var store = new FakeStore { Coins = 600 };
        var offer = new ShopOffer(store, ItemType.Lightning);
        Assert.True(offer.CanBuy);

        // One coin below the price, taken after `CanBuy` was true, so an offer that relied on its
        // earlier answer would sell.
        store.Coins = 599;

        Assert.False(offer.TryBuy());
        Assert.Equal(599, store.Coins);
        Assert.Equal(2, store.Amount(ItemType.Lightning));
    }
}

/// <summary>The shop on the player's saved record.</summary>
[Collection("Game")]
public sealed class SavedShopTests : IDisposable
{
    private readonly TestGame game = new(new DateTime(2025, 5, 2, 10, 0, 0, DateTimeKind.Utc));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row expects the bought booster's counter to go from 2 to 5 and the other three to stay,
    /// which catches a type mapped to the wrong field.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Bomb, 5, 2, 2, 2)]
    [InlineData(ItemType.Shuffle, 2, 5, 2, 2)]
    [InlineData(ItemType.Lightning, 2, 2, 5, 2)]
    [InlineData(ItemType.Hammer, 2, 2, 2, 5)]
    public void APurchaseIsSavedUnderTheRecordsOwnCounterNames(ItemType type, int bomb, int shuffle, int lignting, int hammer)
    {
        var user = UserData.Load();
        // Enough for the dearest booster, which costs 600.
        user.coin = 700;
        var store = new SavedBoosterStore(user);

        Assert.True(new ShopOffer(store, type).TryBuy());

        var saved = UserData.Load();
        Assert.Equal(700 - Constant.ItemPrices[type], saved.coin);
        Assert.Equal([bomb, shuffle, lignting, hammer],
            new[] { saved.matchData.bomb, saved.matchData.shuffle, saved.matchData.lignting, saved.matchData.hammer });
        Assert.Equal(bomb, store.Amount(ItemType.Bomb));
        Assert.Equal(lignting, store.Amount(ItemType.Lightning));
        // `None` has no counter in the record and reads as zero instead of failing.
        Assert.Equal(0, store.Amount(ItemType.None));
    }

    [Fact]
    public void ABoosterSpentOnTheBoardIsSaved()
    {
        var user = UserData.Load();
        var view = new RecordingView();
        var draws = new ScriptedDraws(BoardPicture.Kinds(BoardPicture.Corner()));
        var game = new MatchGame(BoardPicture.KindCount, draws, new SavedBoosterStore(user), view, _ => default);
        game.Play();
        // Two hammers are in stock, so this click arms one and the next press on a tile spends it.
        game.Boosters.Click(ItemType.Hammer);

        game.Step(MatchRig.Frame, new PointerFrame(true, false, false, MatchRig.At(1, 1)));

        // Only one frame has been stepped, so the drop from 2 to 1 must be saved at the press
        // itself and not when the board comes to rest.
        Assert.Equal(1, UserData.Load().matchData.hammer);
    }
}
