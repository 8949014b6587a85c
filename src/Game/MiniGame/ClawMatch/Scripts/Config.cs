namespace Tovik.ClawMatch;

/// <summary>The claw-match machine's fixed numbers.</summary>
public static class Config
{
    public const int ClawPlayCost = 5;
    public const int ClawReward = 20;

    /// <summary>The rail's length: a head travels from -Width/2 to Width/2.</summary>
    public const float Width = 14f;

    /// <summary>The closest two heads come together.</summary>
    public const float MinClawDist = 3f;

    /// <summary>The widest the spacing buttons open the two heads.</summary>
    public const float MaxClawDist = 10.5f;

    /// <summary>Tries in a row without a charm at the exit after which every catch holds.</summary>
    public const int PityAfter = 6;

    public const float DualBudget = 300f;
    public const float SingleBudget = 180f;
}
