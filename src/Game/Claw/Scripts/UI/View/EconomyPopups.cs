namespace Tovik.Claw;

/// <summary>
/// What the economy popups opened through before they had their own ShowView. Only the out-of-coins popup
/// still calls it; once it calls ClawShopPopup.ShowView itself, this goes.
/// </summary>
internal static class EconomyPopups
{
    public static void ClawShop() => ClawShopPopup.ShowView();
}
