/*
 * Builds the order board as one scene tree and fills the fields of its popup component. Title,
 * counters, street, order pages and buttons hang on one inner panel. The hidden card original and
 * the two modal panels hang on the root and are made after it, so the modals lie above the board.
 * Cards for the orders belong under orderRoot, where a grid two pages wide lays them out behind a
 * mask one page wide.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>
/// The order board: the title and counters, the van on its road, two pages of three order cards, the page arrows
/// and the deliver button, with the diamond payment and payout panels above it all.
/// </summary>
internal static class ClawShopPopupView
{
    private const float CardWidth = 900f;
    private const float CardHeight = 290f;
    private const float PageWidth = 1080f;
    private const float ItemScale = 1.6f;

    private static readonly Color Sky = Color.Hex("#bfe6ff");
    private static readonly Color Meadow = Color.Hex("#d9f5e6");

    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<ClawShopPopup>(nameof(ClawShopPopup));
        // Counts on PopupRoot having put a CanvasGroup on the root. Nothing checks this here:
        // without one the field would be null and fail at its first use.
        popup.canvasGroup = root.GetComponent<CanvasGroup>()!;
        Picture(Fill("Background", root.Transform), RewardArt.Backdrop("orders", Sky, Meadow), aspect: false);

        // Gathers the board's own parts under one node, so they can be moved or hidden together
        // without touching the background or the modal panels.
        var panel = Fill("Panel", root.Transform);
        popup.panelRoot = panel;
        var ribbon = Rect("Title", panel, 0f, -70f, 760f, 170f).At(0.5f, 1f);
        // Set after At has moved the anchor to the top edge, so this is the place that counts and
        // not the one given to Rect. The other edge-anchored parts below are placed in the same
        // way.
        ribbon.AnchoredPosition = new Vector2(0f, -60f);
        Picture(ribbon, UiArt.HeaderRibbon, aspect: false);
        Localized(Fill("Text", ribbon, 120f, 52f, 120f, 12f), "ORDERS", TitleText, Color.White, outline: true);
        var close = Rect("CloseBtn", panel, 0f, 0f, 130f, 139f).At(1f, 1f);
        close.AnchoredPosition = new Vector2(-30f, -70f);
        Picture(close, UiArt.CloseButton, raycast: true);
        popup._closeBtn = close.Owner.AddComponent<Button>();

        var counters = Rect("Counters", panel, 0f, -300f, 1000f, 100f).At(0.5f, 1f);
        counters.AnchoredPosition = new Vector2(0f, -260f);
        popup.coinPanel = RewardViews.Counter(Rect("Coin", counters, -250f, 0f, 340f, 96f), CurrencyPanel.CurrencyType.Coin, UiArt.CoinIcon);
        popup.diamondPanel = RewardViews.Counter(Rect("Diamond", counters, 250f, 0f, 340f, 96f), CurrencyPanel.CurrencyType.Diamond, UiArt.DiamondIcon);

        var street = Rect("Street", panel, 0f, 0f, PageWidth, 260f).At(0.5f, 1f);
        street.AnchoredPosition = new Vector2(0f, -360f);
        Picture(Rect("Road", street, 0f, -45f, PageWidth, 170f), RewardArt.Road, aspect: false);
        // The pivot is a tenth of the way up, so the van's place, and any turn or scaling of it,
        // count from near its bottom edge.
        var van = RewardViews.Pivoted("Van", street, -400f, -100f, 300f, 186f, new Vector2(0.5f, 0.1f));
        Picture(van, RewardArt.Van);
        popup.carTf = van;

        // The mask lets one page of 1080 show at a time out of the strip of 2160 inside it.
        var viewport = Rect("Pages", panel, 0f, -190f, PageWidth, 1040f);
        viewport.Owner.AddComponent<RectMask>();
        var pages = Rect("Orders", viewport, 0f, 0f, 2f * PageWidth, 1040f).At(0f, 0.5f);
        var grid = pages.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        // The gap between columns is what two neighbouring pages leave free beside their cards:
        // 1080 - 900 = 180. With half of that as padding the first card runs from 90 to 990 and
        // the second from 1170 to 2070, so each is centred on its page. Changing only one of the
        // widths keeps this true, as both values are derived.
        grid.Spacing = new Vector2(PageWidth - CardWidth, 40f);
        // One column for each page. Three rows take 3 x 290 + 2 x 40 = 950, which with the padding
        // of 60 fits the height of 1040.
        grid.ConstraintColumnCount = 2;
        grid.Padding = new Padding((PageWidth - CardWidth) / 2f, 0f, 60f, 0f);
        popup.orderRoot = pages;

        var bar = Rect("Buttons", panel, 0f, 0f, 1000f, 180f).At(0.5f, 0f);
        bar.AnchoredPosition = new Vector2(0f, 60f);
        popup.prevBtn = Arrow(Rect("PrevBtn", bar, -390f, 0f, 150f, 160f), next: false);
        popup.nextBtn = Arrow(Rect("NextBtn", bar, 390f, 0f, 150f, 160f), next: true);
        var sell = Rect("SellBtn", bar, 0f, 0f, 460f, 170f);
        popup.sellBtn = RewardViews.ShadedButton(sell, ButtonColour.Green);
        ButtonLabel(sell, "DELIVER", 56f);

        // The original hangs on the root and not in orderRoot, where the grid would count it as an
        // order.
        popup.orderPrefab = OrderCard(root.Transform);
        popup.diamondReplacePanel = DiamondPanel(root.Transform, popup);
        popup.claimPanel = ClaimPanel(root.Transform);
        popup.bgmClip = RewardSounds.ShopMusic;

        // Called last, when the buttons of both modal panels are also under the root.
        ClickSounds(root, popup.ButtonClick);
        return root;
    }

    /// <summary>
    /// Makes either page arrow. The flag only picks the picture; what a tap does depends on the
    /// popup field the caller puts the button in.
    /// </summary>
    private static Button Arrow(RectTransform rect, bool next)
    {
        Picture(rect, RewardArt.ArrowButton(next), raycast: true);
        rect.Owner.AddComponent<GreyWhenDisabled>();
        return rect.Owner.AddComponent<Button>();
    }

    /// <summary>The card original, kept hidden: three item anchors, the price with its coin, and the covered or short badge.</summary>
    private static ClawShopElement OrderCard(Transform parent)
    {
        var card = Rect("OrderCard", parent, 0f, 0f, CardWidth, CardHeight);
        var face = Panel(card, ViewKit.Card, raycast: true);
        var button = card.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        var element = card.Owner.AddComponent<ClawShopElement>();

        element.itemRootList = [.. Enumerable.Range(0, 3).Select(i =>
        {
            // The centres fall at -300, -110 and 80. Scaled by 1.6, an anchor is 176 wide, so a
            // step of 190 leaves 14 between neighbours.
            var anchor = Rect("Item" + i, card, -300f + i * 190f, 30f, 110f, 110f);
            // The scale also acts on whatever hangs on the anchor: the amount's 62 below the
            // centre becomes about 99 on the card.
            anchor.LocalScale = new Vector3(ItemScale, ItemScale, 1f);
            Label(Rect("Amount", anchor, 0f, -62f, 110f, 40f), "0/0", SmallText, Ink, outline: false);
            return (Transform)anchor;
        })];

        element.coinTF = Picture(Rect("Coin", card, 235f, 20f, 96f, 96f), UiArt.CoinIcon).Transform;
        var price = Label(Rect("Price", card, 360f, 20f, 150f, 90f), "0", 56f, Color.White, outline: true);
        // Aligned left, so the number starts beside the coin however many digits it has.
        price.Align = TextAlign.Left;
        element.priceTxt = price;
        // Both badges take the same corner, so they cover each other unless one is hidden.
        element.validIcon = Badge(card, "Valid", UiArt.CheckIcon);
        element.warningIcon = Badge(card, "Warning", RewardArt.WarningIcon);
        card.Owner.SetActive(false);
        return element;
    }

    private static SceneObject Badge(RectTransform card, string name, Sprite icon)
    {
        var badge = Rect(name, card, 0f, 0f, 90f, 90f).At(1f, 1f);
        badge.AnchoredPosition = new Vector2(15f, 12f);
        Picture(badge, icon);
        return badge.Owner;
    }

    /// <summary>Paying the missing units in diamonds: the price, a buy button and the close button.</summary>
    private static ViewUI.InnerAnimPopup DiamondPanel(Transform parent, ClawShopPopup popup)
    {
        var layer = RewardViews.ModalLayer("DiamondReplacePanel", parent);
        var panel = PopupPanel(layer, 820f, 680f, "DELIVER");
        var inner = layer.Owner.AddComponent<ViewUI.InnerAnimPopup>();
        inner._panelRT = panel;
        inner._closeBtn = CloseButton(panel);
        Picture(Rect("Warning", panel, 0f, 150f, 110f, 110f), RewardArt.WarningIcon);
        // The cost and the buy button go to the board's popup, which handles the payment; the
        // inner panel is given only its frame and its close button.
        popup.diamondCostTxt = IconNumber(Rect("Cost", panel, 0f, -10f, 400f, 150f), UiArt.DiamondIcon, 150f, 88f, Color.White, outline: true);
        var buy = Rect("BuyBtn", panel, 0f, -210f, 420f, 160f);
        popup.buyBtn = GreyButton(buy, ButtonColour.Green);
        ButtonLabel(buy, "BUY", 56f);
        return inner;
    }

    /// <summary>The payout: the coins behind a glow, the claim button (the panel's close) and the ad button that doubles.</summary>
    private static ClawShopClaimPanel ClaimPanel(Transform parent)
    {
        var layer = RewardViews.ModalLayer("ClaimPanel", parent);
        var panel = PopupPanel(layer, 860f, 860f, "REWARD");
        var claim = layer.Owner.AddComponent<ClawShopClaimPanel>();
        claim._panelRT = panel;
        Picture(Rect("Glow", panel, 0f, 110f, 600f, 600f), UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.75f));
        Picture(Rect("Coin", panel, 0f, 120f, 230f, 230f), UiArt.CoinIcon);
        claim.rewardTxt = Label(Rect("Amount", panel, 0f, -90f, 560f, 120f), "0", 88f, Color.White, outline: true);

        var take = Rect("ClaimBtn", panel, -200f, -290f, 360f, 160f);
        claim._closeBtn = Button(take, ButtonColour.Green);
        ButtonLabel(take, "CLAIM");
        var ads = Rect("AdsBtn", panel, 200f, -290f, 360f, 160f);
        claim.adsBtn = GreyButton(ads, ButtonColour.Orange);
        Picture(Rect("AdIcon", ads, -120f, 12f, 80f, 80f), RewardArt.AdIcon);
        // Laid out by hand and not with ButtonLabel, so the left inset of 90 can push the words
        // away from the ad icon, centred 60 from the button's left edge (180 - 120).
        Localized(Fill("Label", ads, 90f, 24f, 16f, 6f), "CLAIM_X2", 44f, Color.White, outline: true);
        return claim;
    }
}
