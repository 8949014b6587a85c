namespace Tovik.Claw;

/// <summary>Whether the closed hands keep the prize under them: a distance term, the fail rate and the pity rule.</summary>
public static class GrabDecision
{
    /// <summary>Percent added per unit the prize lies off the head.</summary>
    public const float OffsetWeight = 20f;

    /// <summary>Beyond this distance term (one unit off) the hands always slip.</summary>
    public const float MaxOffsetTerm = 20f;

    /// <summary>Ended tries without a claim after which every prize within reach is held.</summary>
    public const int PityAfter = 5;

    /// <param name="draw">A percent draw from 0 to 99, asked only when the fail rate decides.</param>
    public static bool Holds(bool isEgg, int eggsClaimedFromMachine, float prizeX, float headX, int failedCount,
        float failRate, Func<int> draw)
    {
        // The player's first egg from the machine is a gift: it never slips.
        if (isEgg && eggsClaimedFromMachine == 0) return true;
        var d = MathF.Abs(prizeX - headX) * OffsetWeight;
        if (d > MaxOffsetTerm) return false;
        if (failedCount > PityAfter) return true;
        return d + failRate <= draw();
    }
}
