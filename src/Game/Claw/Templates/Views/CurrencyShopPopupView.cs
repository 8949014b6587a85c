/*
 * Builds the currency shop popup's object tree and hands its controls to the CurrencyShopPopup
 * component. Build lays out the panel, the free-coin offer and two rows made by PackRow and Pack,
 * then adds the exchange confirmation as a hidden layer over everything. The amounts are built as
 * "0", so this code supplies only the look and the references, not the shop's data. Click sounds
 * are wired control by control here, because the packs must stay out of that wiring.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The currency shop: the free-coin offer, a row of coin packs, a row of ticket packs and the exchange confirmation.</summary>
internal static class CurrencyShopPopupView
{
    private static readonly Color OfferTint = Color.Hex("#fff1b8");
    private static readonly Color CoinRowTint = Color.Hex("#fff6e0");
    private static readonly Color TicketRowTint = Color.Hex("#ffe8e0");
    /// <summary>
    /// Centres of the three packs in a row. Cards are 270 wide and 300 apart, which leaves gaps of
    /// 30 and a span of 870 inside the 920-wide row.
    /// </summary>
    private static readonly float[] PackX = [-300f, 0f, 300f];

    public static SceneObject Build()
    {
        var (root, shop) = PopupRoot<CurrencyShopPopup>(nameof(CurrencyShopPopup));
        var panel = PopupPanel(root.Transform, 1000f, 1340f, "SHOP", -20f);
        shop._mainPanelRT = panel;
        shop._closeBtn = CloseButton(panel);

        var offer = Rect("FreeCoins", panel, 0f, 440f, 920f, 240f);
        Panel(offer, OfferTint);
        Picture(Rect("Icon", offer, -340f, 0f, 160f, 160f), UiArt.CoinIcon);
        Localized(Rect("Title", offer, -50f, 45f, 380f, 70f), "FREE_COINS", BodyText);
        shop.freeCoinTxt = Label(Rect("Amount", offer, -50f, -40f, 380f, 90f), "0", 64f, ArtColours.Gold, outline: true);
        var free = Rect("FreeCoinBtn", offer, 290f, 0f, 270f, 140f);
        shop.freeCoinBtn = GreyButton(free, ButtonColour.Orange);
        ButtonLabel(free, "WATCH_AD", 40f);

        // The two sprites are what a pack gives and then what it costs: coin packs are paid in
        // diamonds, ticket packs in coins. Swapping them would show the wrong trade.
        shop.coinPacks = PackRow(Rect("CoinPacks", panel, 0f, 40f, 920f, 400f), CoinRowTint, UiArt.CoinIcon, UiArt.DiamondIcon);
        shop.ticketPacks = PackRow(Rect("TicketPacks", panel, 0f, -390f, 920f, 400f), TicketRowTint, UiArt.TicketIcon, UiArt.CoinIcon);

        // The packs sound their own click after opening the confirmation.
        shop._closeBtn.OnClick.AddListener(shop.ButtonClick);
        shop.freeCoinBtn.Button.OnClick.AddListener(shop.ButtonClick);
        // Parented to the root rather than the panel and built last, so its cover lies over the
        // whole shop.
        shop.exchangePanel = ExchangePanel(root.Transform, shop.ButtonClick);
        return root;
    }

    private static CurrencyPackElement[] PackRow(RectTransform row, Color tint, Sprite gets, Sprite pays)
    {
        Panel(row, tint);
        // The array runs from left to right, so an element's index matches its name and position:
        // the third card is "Pack2" at x = 300.
        return [.. PackX.Select((x, i) => Pack(Rect("Pack" + i, row, x, 0f, 270f, 350f), gets, pays))];
    }

    /// <summary>A pack: what it gives over a buy button that shows what it costs.</summary>
    private static CurrencyPackElement Pack(RectTransform card, Sprite gets, Sprite pays)
    {
        Panel(card, Card);
        var pack = card.Owner.AddComponent<CurrencyPackElement>();
        Picture(Rect("Icon", card, 0f, 80f, 140f, 140f), gets);
        pack.amountTxt = Label(Rect("Amount", card, 0f, -20f, 250f, 70f), "0", 48f);
        var buy = Rect("BuyBtn", card, 0f, -110f, 230f, 110f);
        pack.buyBtn = Button(buy, ButtonColour.Green);
        pack.priceTxt = IconNumber(Rect("Price", buy, 0f, 8f, 190f, 70f), pays, 60f, 40f, Color.White, outline: true);
        return pack;
    }

    /// <summary>The confirmation over the whole shop: what is paid, what is got, and the confirm button.</summary>
    private static CurrencyExchangePanel ExchangePanel(Transform root, Action click)
    {
        var cover = Fill("ExchangePanel", root);
        // The backdrop takes raycasts, so presses beside the panel land on it and not on the shop
        // buttons underneath.
        Picture(cover, null, Backdrop, raycast: true);
        var panel = PopupPanel(cover, 820f, 680f, "EXCHANGE");
        var exchange = cover.Owner.AddComponent<CurrencyExchangePanel>();
        exchange._panelRT = panel;
        exchange._closeBtn = CloseButton(panel);

        // Both icon sets sit at the height of the texts, so the line reads from left to right:
        // paid icon, price, arrow, received icon, amount.
        exchange.fromIcons = Icons(panel, -290f);
        exchange.priceTxt = Label(Rect("Price", panel, -170f, 70f, 150f, 90f), "0", 56f);
        var arrow = Rect("Arrow", panel, -40f, 70f, 84f, 90f);
        // A negative x scale mirrors the back-button picture, so it points from the price towards
        // the amount.
        arrow.LocalScale = new Vector3(-1f, 1f, 1f);
        Picture(arrow, UiArt.BackButton);
        exchange.currencyIcons = Icons(panel, 90f);
        exchange.amountTxt = Label(Rect("Amount", panel, 265f, 70f, 210f, 90f), "0", 56f);
        exchange.amountTxt.Align = TextAlign.Left;

        var confirm = Rect("ConfirmBtn", panel, 0f, -170f, 380f, 150f);
        exchange.confirmBtn = GreyButton(confirm, ButtonColour.Green);
        ButtonLabel(confirm, "CONFIRM");

        // Comes after the close and confirm buttons exist, since it is given only the layer's root
        // to find them by.
        ClickSounds(cover.Owner, click);
        cover.Owner.SetActive(false);
        return exchange;
    }

    /// <summary>One icon per currency, indexed by <see cref="ItemId"/>; the panel shows the one it needs.</summary>
    private static SceneObject[] Icons(RectTransform panel, float x) =>
        [.. new[] { UiArt.CoinIcon, UiArt.DiamondIcon, UiArt.TicketIcon }.Select((icon, i) =>
        {
            // The position in the sprite list is cast to ItemId for the name, so the list must
            // keep the enum's order. All the icons share one spot and would overlap if more than
            // one were shown.
            var rect = Rect(((ItemId)i).ToString(), panel, x, 70f, 120f, 120f);
            Picture(rect, icon);
            return rect.Owner;
        })];
}
