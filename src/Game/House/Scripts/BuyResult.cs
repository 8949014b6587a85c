/*
 * Outcome of a buy press; only NotEnoughCoins keeps DecoShop's selection.
 */
namespace Tovik.House;

public enum BuyResult
{
    Bought,
    NoSelection,
    NotEnoughCoins,
    AlreadyOwned,
}
