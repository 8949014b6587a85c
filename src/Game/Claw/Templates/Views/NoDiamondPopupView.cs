/*
 * Builds the out-of-diamonds popup as a new object tree on each call, handing its panel, close
 * button and single shop button to the NoDiamondPopup script through its fields.
 */
using DavoZadevor.Engine;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>Out of diamonds: the diamond, a line pointing to the shop, and the shop button.</summary>
internal static class NoDiamondPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<NoDiamondPopup>(nameof(NoDiamondPopup));
        // The ribbon is 960 x 0.86 = 825.6 wide and its text is inset by 120 on both sides, which
        // leaves the title 585.6 units.
        var panel = PopupPanel(root.Transform, 960f, 900f, "NO_DIAMOND_TITLE", titleSize: LongTitleText);
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        Picture(Rect("Icon", panel, 0f, 190f, 220f, 220f), UiArt.DiamondIcon);
        Localized(Rect("Desc", panel, 0f, -10f, 820f, 150f), "NO_DIAMOND_DESC", BodyText);

        var buy = Rect("BuyBtn", panel, 0f, -240f, 420f, 150f);
        popup.buyBtn = Button(buy, ButtonColour.Green);
        ButtonLabel(buy, "SHOP");

        ClickSounds(root, popup.ButtonClick);
        return root;
    }
}
