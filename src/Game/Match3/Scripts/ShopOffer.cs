namespace Tovik.Match;

/// <summary>
/// One opening of the booster shop: 3 of a booster for its price, sold at most once. The coins are checked
/// again at the purchase, so a late second press can neither charge twice nor take the coins below 0.
/// </summary>
public sealed class ShopOffer(IBoosterStore store, ItemType type)
{
    public ItemType Type { get; } = type;

    public int Price { get; } = Constant.ItemPrices[type];

    public bool IsSold { get; private set; }

    public bool CanBuy => !IsSold && store.Coins >= Price;

    /// <summary>Adds the boosters, takes the price and saves; false, with nothing changed, when it cannot.</summary>
    public bool TryBuy()
    {
        if (!CanBuy) return false;
        IsSold = true;
        store.AddAmount(Type, Constant.AmountInShop);
        store.SpendCoins(Price);
        store.Save();
        return true;
    }
}
