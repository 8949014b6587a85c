/*
 * Builds the out-of-coins popup as a new object tree on each call and stores its panel and three
 * buttons in the fields of the NoCoinPopup script added to the root.
 */
using DavoZadevor.Engine;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>Out of coins: the coin, a line on where to earn more, and the order board and shop buttons.</summary>
internal static class NoCoinPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<NoCoinPopup>(nameof(NoCoinPopup));
        var panel = PopupPanel(root.Transform, 960f, 940f, "NO_COIN_TITLE", titleSize: LongTitleText);
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        Picture(Rect("Icon", panel, 0f, 210f, 220f, 220f), UiArt.CoinIcon);
        Localized(Rect("Desc", panel, 0f, 10f, 820f, 150f), "NO_COIN_DESC", BodyText);

        var order = Rect("OrderBtn", panel, -210f, -250f, 380f, 150f);
        popup.orderBtn = Button(order, ButtonColour.Orange);
        ButtonLabel(order, "ORDERS");
        var buy = Rect("BuyBtn", panel, 210f, -250f, 380f, 150f);
        popup.buyBtn = Button(buy, ButtonColour.Green);
        ButtonLabel(buy, "SHOP");

        // Comes after the buttons are made because ClickSounds only reaches those already under
        // the root; one added below this line would stay silent.
        ClickSounds(root, popup.ButtonClick);
        return root;
    }
}
