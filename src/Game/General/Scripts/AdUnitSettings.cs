namespace Tovik;

/// <summary>
/// The ad unit identifiers the ads service asks for. The game reads them only through <see cref="Current"/>,
/// which the program may replace at start-up (for example from its options).
/// </summary>
public sealed record AdUnitSettings(string BannerId, string InterstitialId, string VideoId)
{
    public static readonly AdUnitSettings Default = new("davozadevor-banner", "davozadevor-interstitial", "davozadevor-rewarded");

    public static AdUnitSettings Current { get; set; } = Default;
}
