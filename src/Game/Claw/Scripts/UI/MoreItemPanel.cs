/*
 * Sells one currency at a time in fixed pack sizes. Show picks the item and writes each button's
 * price and icon, Refresh enables the packs the balance covers, and Buy takes the coins, adds the
 * currency, updates the counters and closes. Buttons and amountList are matched by index, and
 * itemId, set by Show, is what Refresh and Buy look up in prices.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Packs of 1, 3 or 10 of a currency for coins; a pack bought is the player's at once.</summary>
public sealed class MoreItemPanel : Script
{
    // Set by the template.
    internal Text priceTxt = null!;
    internal Button[] buyBtns = [];
    internal Button closeBtn = null!;
    internal CurrencyPanel coinPanel = null!;
    /// <summary>
    /// Coins for a single unit; a pack costs this times its amount.
    /// </summary>
    internal Dictionary<ItemId, int> prices = [];
    /// <summary>
    /// Needs at least one entry per buy button, as the loops over buyBtns index it.
    /// </summary>
    internal List<int> amountList = [1, 3, 10];

    /// <summary>The part that grows in.</summary>
    internal RectTransform panelRT = null!;

    private ItemId itemId;

    public ItemId ItemId => itemId;

    public bool IsShown => Owner.ActiveSelf;

    protected override void OnStart()
    {
        closeBtn.OnClick.AddListener(Hide);
        for (var i = 0; i < buyBtns.Length; i++)
        {
            // Each listener needs its own copy: a captured i would be shared and equal
            // buyBtns.Length by the time a button is pressed.
            var pack = i;
            AmountLabel(buyBtns[i]).Value = string.Format(CultureInfo.InvariantCulture, "X{0}", amountList[i]);
            buyBtns[i].OnClick.AddListener(() => Buy(pack));
        }
    }

    /// <summary>Offers packs of <paramref name="id"/>; a kind without a price is not on sale.</summary>
    public void Show(ItemId id)
    {
        // Returns before anything changes, so an unpriced item neither opens the panel nor
        // replaces the current itemId.
        if (!prices.TryGetValue(id, out var price))
        {
            Log.Error($"{id} has no price in the booster shop");
            return;
        }
        for (var i = 0; i < buyBtns.Length; i++)
        {
            PriceLabel(buyBtns[i]).Value = Number(amountList[i] * price);
            Icon(buyBtns[i]).Sprite = AssetHolder.Instance.GetItemSprite(id);
        }
        coinPanel.Show();
        Owner.SetActive(true);
        PanelScale.Open(panelRT, AnimPopup.UI_ANIM_TIME);
        // Set before Refresh, which finds the price through it.
        itemId = id;
        Refresh();
    }

    /// <summary>
    /// Needs a priced itemId, or the lookup throws. With a price of 300 and 1000 coins, the packs
    /// cost 300, 900 and 3000, so the first two are enabled. The product is taken as long so a
    /// large price cannot overflow the comparison.
    /// </summary>
    public void Refresh()
    {
        var price = prices[itemId];
        priceTxt.Value = Number(price);
        var coins = DataManager.userData.coin;
        for (var i = 0; i < buyBtns.Length; i++) buyBtns[i].Interactable = coins >= (long)price * amountList[i];
    }

    public void Hide()
    {
        coinPanel.Hide();
        PanelScale.To(panelRT, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));
    }

    private void Buy(int pack)
    {
        var amount = amountList[pack];
        var cost = prices[itemId] * amount;
        var user = DataManager.userData;
        // Checked again when pressed: the balance may have changed since the panel opened.
        if (user.coin < cost) return;
        user.AddCoin(-cost);
        user.AddCurrency(itemId, amount);
        coinPanel.Refresh();
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
        // The owner stays active while Hide's tween plays, so the pressed pack is locked against a
        // second purchase; the next Refresh sets it again.
        buyBtns[pack].Interactable = false;
        Hide();
    }

    /// <summary>
    /// The three lookups go by child position: price at 0, and under child 1 the icon at 1 and the
    /// amount at 2. Reordering the button's children in the template breaks them.
    /// </summary>
    private static Text PriceLabel(Button button) => button.Transform.GetChild(0).Owner.GetComponent<Text>()!;

    private static Image Icon(Button button) => button.Transform.GetChild(1).GetChild(1).Owner.GetComponent<Image>()!;

    private static Text AmountLabel(Button button) => button.Transform.GetChild(1).GetChild(2).Owner.GetComponent<Text>()!;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
