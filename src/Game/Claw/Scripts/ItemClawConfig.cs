namespace Tovik.Claw;

/// <summary>The claw machine's own numbers.</summary>
public static class ItemClawConfig
{
    /// <summary>The currency a claimed coin or diamond pays; nothing for any other prize.</summary>
    public static int GetAmount(ClawPrizeId id) => id switch
    {
        ClawPrizeId.Diamond => Constant.DiamondValueInClaw,
        ClawPrizeId.Coin => Constant.CoinValueInClaw,
        _ => 0,
    };
}
