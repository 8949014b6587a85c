/*
 * Checks both ways to buy a piece: through DecoShop, where Select comes before PressBuy, and
 * directly through HouseDecorations.Buy. The shop holds the selection, while the house decides
 * whether a piece is for sale, already owned or too dear. A purchase takes the coins, adds the id
 * to the bought list and clears the selection; a purchase that fails for lack of coins keeps it.
 */
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>Selecting and buying pieces: each piece is sold once.</summary>
[Collection("Game")]
public sealed class ShopTests
{
    [Fact]
    public void APieceIsBoughtOnceAndASecondPressOrPurchaseIsRefused()
    {
        using var house = new HouseFixture(stored: store => store.Coin = 1000);
        var shop = new DecoShop(house.Decorations);
        var piece = house.Piece(1);

        Assert.True(shop.Select(piece));
        Assert.Equal(BuyResult.Bought, shop.PressBuy());
        // The first press cleared the selection, so the second finds nothing to buy. The direct
        // call below skips the shop and is refused because the piece is owned.
        Assert.Equal(BuyResult.NoSelection, shop.PressBuy());
        Assert.Equal(BuyResult.AlreadyOwned, house.Decorations.Buy(piece));

        Assert.Equal(1000 - piece.Cost, house.Store.Coin);
        Assert.Equal([1], house.Store.Bought);
        Assert.Single(house.Store.Saves);
        Assert.Equal(DecoState.Idle, house.Decorations.StateOf(piece));
    }

    [Fact]
    public void ABoughtItemCannotBeSelectedAgainDuringItsFlyOut()
    {
        using var house = new HouseFixture(stored: store => store.Coin = 1000);
        var shop = new DecoShop(house.Decorations);
        shop.Select(house.Piece(0));
        shop.PressBuy();

        // Nothing is animated here: ownership alone blocks the selection, from the moment the
        // purchase returns.
        Assert.False(shop.Select(house.Piece(0)));
        Assert.False(shop.CanPressBuy);
        Assert.Equal(BuyResult.NoSelection, shop.PressBuy());
    }

    [Fact]
    public void APlacedPieceIsNeverSoldAgain()
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Coin = 1000;
            store.Completed = [2];
        });

        // A placed piece is refused on both paths, by the shop's selection and by the house
        // itself, and neither touches the coins or the bought list.
        Assert.False(new DecoShop(house.Decorations).Select(house.Piece(2)));
        Assert.Equal(BuyResult.AlreadyOwned, house.Decorations.Buy(house.Piece(2)));
        Assert.Equal(1000, house.Store.Coin);
        Assert.Empty(house.Store.Bought);
    }

    /// <summary>
    /// Piece 2 costs 120, so 119 is one short and 120 is just enough and leaves 0. After a refusal
    /// the button can still be pressed, with no need to select the piece again.
    /// </summary>
    [Theory]
    [InlineData(119, BuyResult.NotEnoughCoins, 119, true)]
    [InlineData(0, BuyResult.NotEnoughCoins, 0, true)]
    [InlineData(120, BuyResult.Bought, 0, false)]
    [InlineData(500, BuyResult.Bought, 380, false)]
    public void ShortOfCoinsKeepsTheSelectionAndEnoughPaysAtOnce(int coins, BuyResult result, int left, bool stillSelected)
    {
        using var house = new HouseFixture(stored: store => store.Coin = coins);
        var shop = new DecoShop(house.Decorations);
        shop.Select(house.Piece(2));

        Assert.Equal(result, shop.PressBuy());

        Assert.Equal(left, house.Store.Coin);
        Assert.Equal(stillSelected, shop.CanPressBuy);
    }

    [Fact]
    public void OnlyThePiecesOfTheCurrentPartLevelAreForSale()
    {
        // With 5000 coins the price cannot be the reason for a refusal; piece 3 is held back
        // because it belongs to part level 2.
        using var house = new HouseFixture(stored: store => store.Coin = 5000);
        var shop = new DecoShop(house.Decorations);

        Assert.Equal([0, 1, 2], house.Catalogue.Pieces.Where(house.Decorations.IsForSale).Select(piece => piece.Id));
        Assert.False(shop.Select(house.Piece(3)));
    }
}
