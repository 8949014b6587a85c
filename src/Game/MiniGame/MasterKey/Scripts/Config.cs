namespace Tovik.MasterKey;

public static class Config
{
    /// <summary>The name a charm takes once it is won, so it no longer counts as one left on the shelves.</summary>
    public const string ClaimName = "--";

    public const int ClawPlayCost = 5;
    public const int ClawReward = 20;
    public const int Width = 14;
}
