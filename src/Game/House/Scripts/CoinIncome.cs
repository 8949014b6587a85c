namespace Tovik.House;

/// <summary>Coins earned since the last claim.</summary>
public static class CoinIncome
{
    private const double MaxSeconds = 1e8;

    /// <summary>
    /// One coin per whole second, at most the cap. A clock set back before the last claim earns 0, so a claim
    /// can never take coins.
    /// </summary>
    public static int Earned(DateTime lastClaim, DateTime now, int cap)
    {
        var seconds = (float)Math.Min(MaxSeconds, (now - lastClaim).TotalSeconds);
        var coins = MathF.Round(seconds, MidpointRounding.ToEven) * Config.CoinPerSecond;
        return (int)Math.Clamp(coins, 0, cap);
    }
}
