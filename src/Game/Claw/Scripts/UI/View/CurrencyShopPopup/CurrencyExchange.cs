namespace Tovik.Claw;

/// <summary>
/// Turns one currency into another. The balance is checked at the moment of paying, so a second confirm, or a
/// balance that fell since the panel opened, pays nothing and credits nothing.
/// </summary>
public static class CurrencyExchange
{
    public static int Balance(UserData data, ItemId id) => id switch
    {
        ItemId.Coin => data.coin,
        ItemId.Diamond => data.diamond,
        _ => data.ticket,
    };

    public static bool CanPay(UserData data, ItemId fromId, int price) => Balance(data, fromId) >= price;

    /// <summary>Pays <paramref name="price"/> of <paramref name="fromId"/> for <paramref name="amount"/> of <paramref name="toId"/>; false when the balance is short.</summary>
    public static bool TryExchange(UserData data, ItemId fromId, ItemId toId, int price, int amount)
    {
        if (!CanPay(data, fromId, price)) return false;
        data.AddCurrency(fromId, -price);
        data.AddCurrency(toId, amount);
        return true;
    }
}
