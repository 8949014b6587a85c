/*
 * Builds the ticket side of a run's screen: the tickets button, the reduce offer, the ticket shop
 * and the free coins panel. Each builder makes a tree of nodes, puts one component on its root and
 * fills that component's fields. Build must make the shop before the free coins panel, which
 * borrows the shop's coin counter. The shop's free coins button is therefore handed back unbound,
 * and Build joins it to the later panel.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.UI;

namespace Tovik.Claw.Builders;

public static partial class RunPanels
{
    /// <summary>Coins per ticket: dearer than the exchange pays for one, so buying and selling never gains.</summary>
    private static readonly Dictionary<ItemId, int> Prices = new() { [ItemId.Ticket] = 40 };

    /// <summary>Top right of the claw screen while a run lasts: the tickets left, a plus when there are none.</summary>
    private static ItemBtn TicketButton(UiNode parent)
    {
        var node = parent.Child("TicketBtn").Anchor(1f, 1f).At(-40f, -190f).Size(250f, 120f).WithImage(UiArt.Panel, Color.Hex("#fff9ef"), raycast: true);
        var item = node.Add<ItemBtn>();
        item.button = node.Add<Button>();
        item.button.PressedScale = 0.94f;
        item.button.OnClick.AddListener(AudioManager.PlayBtnClick);
        Icon(node, "Icon", UiArt.TicketIcon, -50f, 0f, 120f);
        var badge = node.Child("Badge").At(60f, 0f).Size(120f, 80f);
        item.itemTxt = badge.Child("Amount").Stretch().Text("0", 52f, Ink);
        // The amount, the plus and the free tag share one spot, 60 units right of centre, so they
        // cover each other unless only one is shown.
        item.plusIcon = Icon(node, "Plus", UiArt.PlusButton, 60f, 0f, 90f).Owner;
        item.freeIcon = FreeTag(node, 60f, 0f);
        node.Active(false);
        return item;
    }

    /// <summary>Top middle, between the exit and the tickets: take three prizes out, for a little while only.</summary>
    private static ReduceBtn ReduceOffer(UiNode parent)
    {
        var node = parent.Child("ReduceBtn").Anchor(0.5f, 1f).At(0f, -175f).Size(330f, 150f);
        var offer = node.Add<ReduceBtn>();
        node.Image(UiArt.Button(ButtonColour.Orange));
        offer.button = node.Add<Button>();
        offer.button.PressedScale = 0.92f;
        offer.button.OnClick.AddListener(AudioManager.PlayBtnClick);
        Icon(node, "Icon", RunPanelArt.Reduce, -100f, 8f, 120f);
        node.Child("Label").At(50f, 30f).Size(200f, 56f).Localized("REDUCE", 42f, White, Outline);
        offer.timerTxt = node.Child("Timer").At(50f, -22f).Size(200f, 56f).Text("12s", 44f, White, true, Outline);
        offer.adsIcon = Icon(node, "AdIcon", RunPanelArt.AdBadge, 150f, 60f, 80f).Owner;
        offer.freeIcon = FreeTag(node, 140f, 64f);
        return offer;
    }

    /// <summary>
    /// Hangs the "FREE" tag on a button at the given place, for both the tickets button and the
    /// reduce offer. Its image ignores the pointer, so it takes no taps from the button under it,
    /// and the whole object is returned so its owner can switch it on and off.
    /// </summary>
    private static SceneObject FreeTag(UiNode parent, float x, float y)
    {
        var free = parent.Child("FreeIcon").At(x, y).Size(110f, 64f);
        free.Image(RunPanelArt.FreeTag, raycast: false);
        free.Child("Label").Stretch(0f, 6f, 0f, 0f).Localized("FREE", 30f, White, Outline);
        return free.Obj;
    }

    /// <summary>The shop, and its button to the free coins, which the caller binds.</summary>
    private static (MoreItemPanel shop, Button freeCoins) MoreItemPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "MoreItemPanel", 920f, 1000f, "TICKET");
        var shop = root.Add<MoreItemPanel>();
        shop.panelRT = panel.Rect;
        // A copy, so a change the shop makes to its own prices leaves the shared table as it is.
        shop.prices = new Dictionary<ItemId, int>(Prices);
        // The counter hangs on the full-screen root and not on the panel, since its place is
        // measured from the top of the screen.
        shop.coinPanel = CoinCounter(root);
        shop.closeBtn = CloseButton(panel);

        var rate = panel.Child("Rate").At(0f, 300f).Size(520f, 110f).WithImage(UiArt.Panel, Well);
        Icon(rate, "Unit", UiArt.TicketIcon, -180f, 0f, 100f);
        // This sign is written in code, so it has to be among the fixed texts that RegisterAll
        // adds to the font; a new sign here needs adding there too.
        rate.Child("Equals").At(-80f, 0f).Size(80f, 90f).Text("=", 56f, Ink);
        shop.priceTxt = rate.Child("Price").At(60f, 0f).Size(180f, 90f).Text("0", 56f, Ink);
        Icon(rate, "Coin", UiArt.CoinIcon, 190f, 0f, 90f);

        // One button for each entry of amountList, which the component must already hold by now.
        // The centres step by 280: entries 0, 1 and 2 land at -280, 0 and 280, with 30 between
        // buttons 250 wide. An entry 3 would land at 560, past the panel's half width of 460.
        shop.buyBtns = [.. shop.amountList.Select((_, i) => BuyButton(panel.Child("Pack" + i).At(-280f + i * 280f, 0f).Size(250f, 330f)))];

        var freeCoins = panel.Child("FreeCoinsBtn").Anchor(0.5f, 0f).At(0f, 70f).Size(520f, 150f);
        var getCoins = Chunky(freeCoins, ButtonColour.Orange, "FREE_COINS", 44f);
        // Moves the label's left edge in by 120 to make room for the coin, whose centre is 80 from
        // the button's left edge (260 - 180). The lookup needs the text node to be named "Label";
        // under another name this line would fail while the panel is built.
        freeCoins.Transform.Find("Label")!.Owner.AsRect().OffsetMin = new Vector2(120f, 34f);
        Icon(freeCoins, "Coin", UiArt.CoinIcon, -180f, 8f, 100f);
        return (shop, getCoins);
    }

    /// <summary>A pack's button: its price with a coin (first child), then the pack's picture and size (second child's second and third).</summary>
    private static Button BuyButton(UiNode node)
    {
        node.Image(UiArt.Button(ButtonColour.Green));
        var button = node.Add<Button>();
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(AudioManager.PlayBtnClick);
        // The order of the calls sets the child positions the summary promises: Price before
        // Content, and inside Content the Back at index 0, the picture at 1 and the size at 2. A
        // node added in between would shift them.
        var price = node.Child("Price").Anchor(0.5f, 0f).At(24f, 40f).Size(160f, 80f);
        price.Text("0", 50f, White, true, Outline);
        Icon(price, "Coin", UiArt.CoinIcon, -110f, 0f, 70f);
        var content = node.Child("Content").Anchor(0.5f, 1f).At(0f, -20f).Size(210f, 190f);
        content.Child("Back").Stretch().WithImage(UiArt.Panel, Color.White.WithAlpha(0.85f));
        Icon(content, "Icon", UiArt.TicketIcon, 0f, 20f, 130f);
        content.Child("Amount").Anchor(0.5f, 0f).At(0f, 0f).Size(200f, 70f).Text("X1", 48f, Ink);
        return button;
    }

    private static MoreCoinPanel MoreCoinPanel(UiNode parent, MoreItemPanel moreItem)
    {
        var (root, panel) = Frame(parent, "MoreCoinPanel", 820f, 820f, "FREE_COINS");
        var offer = root.Add<MoreCoinPanel>();
        offer.panelRT = panel.Rect;
        offer.moreItemPanel = moreItem;
        // No second counter is built: this one sits under the shop's root, so hiding that root
        // hides it here too.
        offer.coinPanel = moreItem.coinPanel;
        offer.closeBtn = CloseButton(panel);
        var glow = panel.Child("Glow").At(0f, 150f).Size(460f, 460f).Image(UiArt.Sunburst, ArtColours.Butter, raycast: false);
        Turn(glow.Transform);
        Icon(panel, "Coin", UiArt.CoinIcon, 0f, 170f, 190f);
        offer.itemTxt = panel.Child("Amount").At(0f, 20f).Size(400f, 110f).Text("0", 90f, White, true, ArtColours.GoldDeep);
        var ads = panel.Child("AdsBtn").Anchor(0.5f, 0f).At(0f, 80f).Size(560f, 170f);
        var watch = Chunky(ads, ButtonColour.Green, "WATCH_AD");
        ads.Transform.Find("Label")!.Owner.AsRect().OffsetMin = new Vector2(140f, 34f);
        Icon(ads, "AdIcon", RunPanelArt.AdBadge, -180f, 8f, 110f);
        offer.adsBtn = watch.Owner.AddComponent<GrayscaleButton>();
        return offer;
    }

    /// <summary>The round close button in the panel's top-right corner.</summary>
    private static Button CloseButton(UiNode panel)
    {
        // Only the look and the click sound are set here; closing is left to the panel component
        // that is given the button.
        var node = panel.Child("CloseBtn").Anchor(1f, 1f).At(30f, 30f).Size(130f, 138f);
        node.Image(UiArt.CloseButton);
        var button = node.Add<Button>();
        button.PressedScale = 0.92f;
        button.OnClick.AddListener(AudioManager.PlayBtnClick);
        return button;
    }
}
