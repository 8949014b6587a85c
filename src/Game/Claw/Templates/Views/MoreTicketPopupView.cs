/*
 * Builds the popup offering ways to get tickets and returns its root, with the close button and
 * three action buttons assigned to the MoreTicketPopup component. The buttons are 150 high and 170
 * apart, which leaves gaps of 20.
 */
using DavoZadevor.Engine;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>Out of tickets: the ticket, a line on where to get more, and the match-3, ad and shop buttons.</summary>
internal static class MoreTicketPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<MoreTicketPopup>(nameof(MoreTicketPopup));
        var panel = PopupPanel(root.Transform, 900f, 1120f, "MORE_TICKET_TITLE", titleSize: LongTitleText);
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        Picture(Rect("Icon", panel, 0f, 300f, 210f, 210f), UiArt.TicketIcon);
        Localized(Rect("Desc", panel, 0f, 110f, 780f, 150f), "MORE_TICKET_DESC", BodyText);

        var match3 = Rect("Match3Btn", panel, 0f, -80f, 600f, 150f);
        popup.match3Btn = Button(match3, ButtonColour.Blue);
        ButtonLabel(match3, "FRUIT_MATCH");
        var ads = Rect("AdsBtn", panel, 0f, -250f, 600f, 150f);
        popup.adsBtn = Button(ads, ButtonColour.Orange);
        // This button shows a reward next to its text, so it places both itself instead of using
        // ButtonLabel.
        var reward = Rect("Reward", ads, -170f, 8f, 200f, 90f);
        // The amount is written once, when the popup is built, from the shared constant.
        IconNumber(reward, UiArt.TicketIcon, 80f, 44f, Color.White, outline: true).Value = "+" + Constant.AdsTicket;
        Localized(Rect("Label", ads, 90f, 8f, 330f, 90f), "WATCH_AD", 44f, Color.White, outline: true);
        var buy = Rect("BuyBtn", panel, 0f, -420f, 600f, 150f);
        popup.buyBtn = Button(buy, ButtonColour.Pink);
        ButtonLabel(buy, "SHOP");

        // Kept last so that the close button and all three action buttons are already under the
        // root.
        ClickSounds(root, popup.ButtonClick);
        return root;
    }
}
