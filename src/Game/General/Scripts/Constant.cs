/*
 * Gathers the tuning values that other classes read directly. Most are compile-time constants,
 * while the ad identifiers are looked up on each read and the layers are copied from GameLayers.
 * The arrays and the list are shared objects: readonly fixes the reference, not the contents, so a
 * caller that writes to one changes it for all readers.
 */
namespace Tovik;

/// <summary>Game-wide numbers: economy, egg odds, unlock thresholds, physics layers, rare prizes and locales.</summary>
public static class Constant
{
    public const string DefaultUserName = "Player";

    public const int ClawReward = 20;
    public const int StrengthenTurn = 5;
    public const float Width = 16f;
    public const float TimeScale = 1.6f;
    public const int InitialCoin = 500;
    public const int InitialDiamond = 5;
    public const int InitialTicket = 60;
    public const int AmountForMasterKey = 40;
    public const int AmountForClawMatch = 40;
    public const int TicketPerClaw = 1;
    public const int CoinValueInClaw = 20;
    public const int DiamondValueInClaw = 1;
    public const int DimaondForPumo = 2;
    public const int DimaondForVegi = 1;
    public const int MinCrackCountForEpic = 10;
    public const int MinSuccessGrabForDiamond = 10;
    public const int AdsTicket = 25;
    public const int NormalEggPrice = 900;
    public const int SpecialEggPrice = 15;
    public const int FreeCoinAmount = 400;
    public const int WoolRewardPerLevel = 3;
    public const float LevelTimeForAds = 60f;
    /// <summary>
    /// Seconds compared with GameTimer.value, which starts at 60; a larger number here would also
    /// hold back the first interstitial.
    /// </summary>
    public const float TimeBtwInterstitial = 60f;

    /// <summary>
    /// A property rather than a field, so replacing AdUnitSettings.Current takes effect on the next
    /// read.
    /// </summary>
    public static string AndroidBannerId => AdUnitSettings.Current.BannerId;
    public static string AndroidInterstitialId => AdUnitSettings.Current.InterstitialId;
    public static string AndroidVideoId => AdUnitSettings.Current.VideoId;

    /// <summary>The odds the egg roll uses, in percent per grade.</summary>
    public static readonly int[] NormalEggRatios = [70, 25, 5];
    /// <summary>
    /// The entries sum to 100 (65 + 30 + 5), so raising one means lowering another.
    /// </summary>
    public static readonly int[] SpecialEggRatios = [65, 30, 5];

    /// <summary>The odds the egg info panel shows.</summary>
    public static readonly int[] NormalEggFakeRatios = [60, 30, 10];
    public static readonly int[] SpecialEggFakeRatios = [60, 30, 10];

    public static readonly int ClawNormLayer = GameLayers.ClawNorm;
    public static readonly int ClawReleaseLayer = GameLayers.ClawRelease;
    public static readonly int PrizeBaseLayer = GameLayers.PrizeBase;
    public static readonly int PrizeLayer = GameLayers.Object;
    public static readonly int MachineLayer = GameLayers.Machine;

    public static readonly List<int> RareList = [11, 12, 13];

    /// <summary>
    /// Order matters, since GameLocalization takes the first as its fallback. A new code also needs
    /// a case in its DisplayName, or it is labelled "English".
    /// </summary>
    public static readonly string[] Locales = ["en", "vi-VN", "id-ID", "es-MX", "pt-BR"];
}
