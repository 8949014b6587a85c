using System.Globalization;

namespace Tovik.Claw;

/// <summary>What an egg costs: a normal egg 900 coins, a special egg 15 diamonds.</summary>
public static class EggPrice
{
    public static ItemId Currency(bool isSpecial) => isSpecial ? ItemId.Diamond : ItemId.Coin;

    public static int Amount(bool isSpecial) => isSpecial ? Constant.SpecialEggPrice : Constant.NormalEggPrice;

    public static string Label(bool isSpecial) => Amount(isSpecial).ToString(CultureInfo.InvariantCulture);

    public static bool CanAfford(UserData data, bool isSpecial) =>
        (isSpecial ? data.diamond : data.coin) >= Amount(isSpecial);

    /// <summary>Takes the price when the balance covers it (and saves); false, taking nothing, when it does not.</summary>
    public static bool TryPay(UserData data, bool isSpecial)
    {
        if (!CanAfford(data, isSpecial)) return false;
        data.AddCurrency(Currency(isSpecial), -Amount(isSpecial));
        return true;
    }
}
