/*
 * Builds the scene tree of the reward popup and fills the popup component's fields on its root;
 * ViewKit supplies the root, the panel and the buttons. The glow is made before the icon at the
 * same centre, so it lies behind. ClickSounds comes last, when all the buttons are under the root.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The reward popup: a turning glow behind the currency icon, the amount, and the claim and claim x2 buttons.</summary>
internal static class ClaimItemPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<ClaimItemPopup>(nameof(ClaimItemPopup));
        var panel = PopupPanel(root.Transform, 820f, 880f, "REWARD");
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        var glow = Rect("Glow", panel, 0f, 110f, 620f, 620f);
        Picture(glow, UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.75f));
        popup.glowTF = glow;
        // The sprite stays null here, because which currency is paid is known only once the popup
        // is shown.
        popup.itemImg = Picture(Rect("Icon", panel, 0f, 110f, 250f, 250f), null);
        popup.amountTxt = Label(Rect("Amount", panel, 0f, -110f, 560f, 120f), "0", 88f, Color.White, outline: true);

        var buttons = Rect("Buttons", panel, 0f, -300f, 740f, 160f);
        // The row places both buttons, which is why they are made at 0, 0: 330 + 40 + 330 = 700
        // fits its width of 740.
        var row = buttons.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40f;
        row.ChildAlignment = TextAlign.Center;
        var claim = Rect("ClaimBtn", buttons, 0f, 0f, 330f, 150f);
        popup.claimBtn = Button(claim, ButtonColour.Green);
        ButtonLabel(claim, "CLAIM");
        var ads = Rect("AdsBtn", buttons, 0f, 0f, 330f, 150f);
        popup.adsBtn = GreyButton(ads, ButtonColour.Orange);
        ButtonLabel(ads, "CLAIM_X2");

        ClickSounds(root, popup.ButtonClick);
        return root;
    }
}
