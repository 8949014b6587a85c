namespace Tovik.Claw;

/// <summary>
/// What the claims of a try change in the save, applied as each prize reaches the chute and written in the one
/// save that stores the prize, so a kill after the chute never leaves the counters or the wallet behind the storage. The
/// claim count follows the try's last claim, the one its end reports: raised while that is a vegetable or a
/// creature.
/// </summary>
internal sealed class TryClaims
{
    private bool counted;

    public void Claim(UserData user, ClawPrize prize)
    {
        if (!prize.IsEgg)
        {
            user.eggInClawTimer--;
            user.decoClaimTimer--;
            user.diamondClawCount--;
        }
        var counts = CountsAsClaim(prize);
        if (counts && !counted) user.IncreaseClaimCount();
        // A coin, diamond or egg after a counted prize is what the try reports now: that count is taken back.
        else if (!counts && counted) user.claimCount--;
        counted = counts;
        // Coins and diamonds are the player's from the chute on; the screen shows them when the prize retires.
        if (IsCurrency(prize)) user.CreditClawCurrency((ClawPrizeId)prize.Id, ItemClawConfig.GetAmount((ClawPrizeId)prize.Id));
        user.AddStorage(prize.Id, 1);
    }

    /// <summary>The try's claims were reported: the next claim belongs to the next try.</summary>
    public void Reported() => counted = false;

    public static bool IsCurrency(ClawPrize prize) => !prize.IsEgg && prize.Id < (int)ClawPrizeId.Vegi;

    /// <summary>A vegetable or a creature: the claims the hub counts and rewards with its panel.</summary>
    public static bool CountsAsClaim(ClawPrize prize) => !prize.IsEgg && prize.Id > (int)ClawPrizeId.Diamond;
}
