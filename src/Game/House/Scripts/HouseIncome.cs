namespace Tovik.House;

/// <summary>The coins the house pays back: level, cap, what is earned now, the claim gate and the claim.</summary>
public sealed class HouseIncome(IHouseStore store, Func<int> placedCount)
{
    public int CoinLevel => CoinLevels.LevelOf(placedCount());

    public int Cap => CoinLevels.Cap(CoinLevel);

    public int Earned => CoinIncome.Earned(Utils.ConvertTime(store.ClaimedTime), Utils.GetNow(), Cap);

    /// <summary>Claw prizes won towards the next claim, never more than needed.</summary>
    public int GrabProgress => Math.Min(Config.SuccessGrabToClaim - store.ClaimTimer, Config.SuccessGrabToClaim);

    public bool GrabsDone => store.ClaimTimer <= 0;

    /// <summary>Nothing to claim keeps the claw wait unarmed.</summary>
    public bool CanClaim => GrabsDone && Earned > 0;

    /// <summary>Pays what is earned, restarts the clock and the claw wait; 0, with nothing changed, when the gate is shut.</summary>
    public int Claim()
    {
        var paid = Earned;
        if (!GrabsDone || paid <= 0) return 0;
        RestartClock();
        store.AddCoin(paid);
        store.ClaimTimer = Config.SuccessGrabToClaim;
        store.Save();
        return paid;
    }

    internal void RestartClock() => store.ClaimedTime = Utils.GetNowFT();
}
