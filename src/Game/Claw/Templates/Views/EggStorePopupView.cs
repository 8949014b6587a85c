/*
 * Builds the full-screen egg store and returns its root, with the controls assigned to the
 * EggStorePopup component. Build goes from back to front: background, header, counters, collection
 * button, odds panel, egg cards and finally the cracking stage. That order matters twice, for what
 * is drawn on top and for which buttons get the shared click sound. Slot makes one card per egg
 * kind, while InfoPanel uses Column to list the odds rows whose ratio texts start empty.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The egg store: a card per egg kind with its price, the counters, the collection button, the odds panel and the cracking stage.</summary>
internal static class EggStorePopupView
{
    private static readonly Color Lilac = Color.Hex("#e6dcff");
    private static readonly Color Blush = Color.Hex("#ffe0ee");
    private static readonly Color SpecialCard = Color.Hex("#f1e8ff");

    // Row texts keep clear of the rows' rounded borders.
    private const float RowInset = 26f;
    /// <summary>
    /// Used above and below the texts, which leaves 76 of a row's height of 100 for them.
    /// </summary>
    private const float RowInsetY = 12f;
    /// <summary>
    /// Width kept for the ratio at the right end of a row. The name's right inset is worked out
    /// from it too, so the two texts cannot overlap.
    /// </summary>
    private const float RatioWidth = 110f;
    /// <summary>
    /// Tier is the place in this egg's own list and picks only the colour. The same key can
    /// therefore differ in colour: COMMON is tier 1 here but tier 0 among the special rows.
    /// </summary>
    private static readonly (string Key, int Tier)[] NormalRows = [("VEGETABLES", 0), ("COMMON", 1), ("RARE", 2)];
    private static readonly (string Key, int Tier)[] SpecialRows = [("COMMON", 0), ("RARE", 1), ("EPIC", 2)];

    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<EggStorePopup>(nameof(EggStorePopup));
        // The root must already carry a CanvasGroup from PopupRoot. The "!" only quiets the
        // compiler, so a missing one would be stored as null.
        popup.canvasGroup = root.GetComponent<CanvasGroup>()!;
        var bg = Rect("Background", root.Transform, 0f, 0f, 1080f, 1920f);
        Picture(bg, RewardArt.Backdrop("eggs", Lilac, Blush), aspect: false);
        popup.bgRT = bg;

        // Header pieces are placed from the top edge of the screen, with negative y offsets moving
        // them down, while the cards are placed from the centre.
        var ribbon = Rect("Title", root.Transform, 0f, 0f, 760f, 170f).At(0.5f, 1f);
        ribbon.AnchoredPosition = new Vector2(0f, -60f);
        Picture(ribbon, UiArt.HeaderRibbon, aspect: false);
        Localized(Fill("Text", ribbon, 120f, 52f, 120f, 12f), "EGG_STORE", TitleText, Color.White, outline: true);
        var close = Rect("CloseBtn", root.Transform, 0f, 0f, 130f, 139f).At(1f, 1f);
        close.AnchoredPosition = new Vector2(-30f, -70f);
        Picture(close, UiArt.CloseButton, raycast: true);
        popup._closeBtn = close.Owner.AddComponent<Button>();

        var counters = Rect("Counters", root.Transform, 0f, 0f, 1000f, 100f).At(0.5f, 1f);
        counters.AnchoredPosition = new Vector2(0f, -260f);
        popup.coinPanel = RewardViews.Counter(Rect("Coin", counters, -250f, 0f, 340f, 96f), CurrencyPanel.CurrencyType.Coin, UiArt.CoinIcon);
        popup.diamondPanel = RewardViews.Counter(Rect("Diamond", counters, 250f, 0f, 340f, 96f), CurrencyPanel.CurrencyType.Diamond, UiArt.DiamondIcon);

        var collection = Rect("CollectionBtn", root.Transform, 0f, -690f, 520f, 170f);
        popup.collectionBtn = Button(collection, ButtonColour.Blue);
        ButtonLabel(collection, "COLLECTION", 52f);

        popup.infoPanel = InfoPanel(root.Transform);
        // Must stay ahead of the egg cards and the cracking stage, which do not exist yet and so
        // are left out. Moved below them, it would give their buttons a second click sound.
        ClickSounds(root, popup.ButtonClick);

        // The slots sound their own clicks, and the cracking stage, on top of everything, its own.
        popup.normalEggSlots = [Slot(Rect("NormalEgg", root.Transform, -255f, 20f, 480f, 1000f), Card, ButtonColour.Orange, UiArt.CoinIcon)];
        popup.specialEggSlots = [Slot(Rect("SpecialEgg", root.Transform, 255f, 20f, 480f, 1000f), SpecialCard, ButtonColour.Pink, UiArt.DiamondIcon)];
        // The cards were added after the odds panel and would cover it, so it is moved to the
        // front again. The cracking stage is built next and ends up above it.
        popup.infoPanel.Transform.SetAsLastSibling();
        popup.eggCrackingPanel = EggCrackingPanelView.Build(root.Transform);
        popup.bgmClip = RewardSounds.EggMusic;
        return root;
    }

    /// <summary>An egg card: the egg on a glow, its name, its price and the buy and odds buttons.</summary>
    private static EggSlotElement Slot(RectTransform card, Color tint, ButtonColour buyColour, Sprite currency)
    {
        Panel(card, tint);
        var slot = card.Owner.AddComponent<EggSlotElement>();
        Picture(Rect("Glow", card, 0f, 150f, 520f, 520f), UiArt.Sunburst, ArtColours.Butter.WithAlpha(0.7f));
        // The egg has no sprite yet and the name below it is empty; the card is a blank frame
        // until the slot is given its egg.
        slot.eggImg = Picture(Rect("Egg", card, 0f, 150f, 300f, 366f), null);
        slot.nameTxt = LabelFit.InBox(Label(Rect("Name", card, 0f, -110f, 440f, 80f), "", 48f));
        var price = Rect("Price", card, 0f, -200f, 300f, 90f);
        Picture(Rect("Icon", price, -90f, 0f, 90f, 90f), currency);
        var amount = Label(Rect("Amount", price, 50f, 0f, 180f, 90f), "0", 60f, Color.White, outline: true);
        amount.Align = TextAlign.Left;
        slot.priceTxt = amount;
        var buy = Rect("BuyBtn", card, 0f, -340f, 380f, 160f);
        slot.buyBtn = Button(buy, buyColour);
        ButtonLabel(buy, "BUY", 56f);
        // Placed from the card's top right corner, 20 in from both edges, and stored as the slot's
        // select button although its label reads ODDS.
        var odds = Rect("OddsBtn", card, 0f, 0f, 200f, 90f).At(1f, 1f);
        odds.AnchoredPosition = new Vector2(-20f, -20f);
        slot.selectBtn = Button(odds, ButtonColour.Blue);
        ButtonLabel(odds, "ODDS", 36f);
        return slot;
    }

    /// <summary>The odds of each egg kind, by tier.</summary>
    private static EggInfoPanel InfoPanel(Transform parent)
    {
        var layer = RewardViews.ModalLayer(nameof(EggInfoPanel), parent);
        var panel = PopupPanel(layer, 940f, 920f, "ODDS");
        var info = layer.Owner.AddComponent<EggInfoPanel>();
        info._panelRT = panel;
        info._closeBtn = CloseButton(panel);
        info.normalRatioTxts = Column(panel, -225f, "NORMAL_EGG", EggArt.Normal.Sprite, NormalRows);
        info.specialRatioTxts = Column(panel, 225f, "SPECIAL_EGG", EggArt.Special.Sprite, SpecialRows);
        return info;
    }

    /// <summary>
    /// Makes one odds column and returns only the ratio texts, in the order of the rows, so the
    /// caller must fill them in that same order.
    /// </summary>
    private static Text[] Column(RectTransform panel, float x, string titleKey, Sprite icon, (string Key, int Tier)[] rows)
    {
        var column = Rect(titleKey, panel, x, -40f, 420f, 700f);
        Panel(column, Card);
        Picture(Rect("Icon", column, 0f, 250f, 130f, 150f), icon);
        Localized(Rect("Title", column, 0f, 140f, 400f, 70f), titleKey, 40f);
        // Rows are 100 high and 120 apart. Three rows sit at y = 30, -90 and -210, so the last
        // ends at -260, inside the column's lower edge at -350.
        return [.. rows.Select((row, i) =>
        {
            var line = Rect(row.Key, column, 0f, 30f - i * 120f, 380f, 100f);
            Panel(line, Color.White);
            // The left inset is 26 and the right one 110 + 26 = 136, so in a row of 380 the name
            // runs from 26 to 244.
            var name = Localized(Fill("Name", line, RowInset, RowInsetY, RatioWidth + RowInset, RowInsetY), row.Key, 36f);
            name.Align = TextAlign.Left;
            // The left inset is 380 - 110 - 26 = 244, exactly where the name ends. The 380 repeats
            // the row width above, so change both together.
            var ratio = Label(Fill("Ratio", line, 380f - RatioWidth - RowInset, RowInsetY, RowInset, RowInsetY), "", 44f, TierColour(row.Tier), outline: false);
            ratio.Align = TextAlign.Right;
            return ratio;
        })];
    }

    /// <summary>
    /// Tiers other than 0 and 1 fall through to the last colour, so a fourth row would look like
    /// the third.
    /// </summary>
    private static Color TierColour(int tier) => tier switch
    {
        0 => Color.Hex("#4aa36b"),
        1 => Color.Hex("#3f8fd6"),
        _ => Color.Hex("#b257d6"),
    };
}
