using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw.Builders;

/// <summary>
/// The economy screens: the popups as view templates at "View/Name/Name", and the lobby's daily-bonus and
/// missions panels, which the lobby builds into itself.
/// </summary>
public static class EconomyViews
{
    /// <summary>Texts written in code, so the window's font holds their letters.</summary>
    private static readonly string[] FixedTexts =
        ["Today", "Day 0123456789", "You got", "Reset in", "0123456789/,.+?h m s", .. MissionTexts()];

    public static void RegisterAll()
    {
        foreach (var text in FixedTexts) GlyphSet.Add(text);
        View(nameof(ClaimItemPopup), ClaimItemPopupView.Build);
        View(nameof(ClaimPopup), ClaimPopupView.Build);
        View(nameof(ClawStoragePopup), ClawStoragePopupView.Build);
        View(nameof(PumoCollectionPopup), PumoCollectionPopupView.Build);
        View(nameof(CurrencyShopPopup), CurrencyShopPopupView.Build);
        View(nameof(MoreTicketPopup), MoreTicketPopupView.Build);
        View(nameof(NoCoinPopup), NoCoinPopupView.Build);
        View(nameof(NoDiamondPopup), NoDiamondPopupView.Build);
    }

    /// <summary>The daily bonus calendar, hidden, as a full-screen child of <paramref name="parent"/>.</summary>
    public static DailyBonusPanel BuildDailyBonusPanel(Transform parent) => DailyBonusPanelView.Build(parent);

    /// <summary>The missions screen, hidden, as a full-screen child of <paramref name="parent"/>.</summary>
    public static MissionPanel BuildMissionPanel(Transform parent) => MissionPanelView.Build(parent);

    private static void View(string name, Func<SceneObject> build) => Templates.Register("View/" + name + "/" + name, build);

    private static IEnumerable<string> MissionTexts() =>
        Enum.GetValues<MissionType>().Select(type => new MissionData { type = type }.GetDescFormat());
}
