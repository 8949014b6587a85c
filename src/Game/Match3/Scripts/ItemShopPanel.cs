/*
 * Offers one booster at a time for coins. Init must supply the store before Show, which builds a
 * fresh offer and sets the price and button from it; Buy then completes that offer, refreshes the
 * coin counter and the caller, and closes the panel.
 */
using System.Globalization;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Match;

/// <summary>Sells 3 of one booster for coins. The buy button goes off at the press, and the coins are checked again.</summary>
public sealed class ItemShopPanel : InnerAnimPopup
{
    // Set by the template.
    public Image itemImg = null!;
    public Text amountTxt = null!;
    public Text priceTxt = null!;
    public Button buyBtn = null!;
    public Button closeBtn = null!;

    private IBoosterStore store = null!;
    private ShopOffer? offer;
    private Action? callback;

    /// <summary>
    /// None until the first Show, then the last offered type, even after the panel hides.
    /// </summary>
    public ItemType Type => offer?.Type ?? ItemType.None;

    public void Init(IBoosterStore amounts) => store = amounts;

    protected override void OnStart()
    {
        base.OnStart();
        closeBtn.OnClick.AddListener(Hide);
        buyBtn.OnClick.AddListener(Buy);
        amountTxt.Value = "x" + Constant.AmountInShop.ToString(CultureInfo.InvariantCulture);
    }

    public void Show(ItemType type, Sprite? icon, Action callbackAction)
    {
        base.Show();
        offer = new ShopOffer(store, type);
        callback = callbackAction;
        itemImg.Sprite = icon;
        priceTxt.Value = offer.Price.ToString(CultureInfo.InvariantCulture);
        buyBtn.Interactable = offer.CanBuy;
    }

    private void Buy()
    {
        buyBtn.Interactable = false;
        // A refused sale ends here with the panel still open and the button off; the next Show
        // sets the button again from CanBuy.
        if (offer is not { } sold || !sold.TryBuy()) return;
        Utils.UpdateCoin?.Invoke();
        callback?.Invoke();
        Hide();
        TrackingManager.BuyMatchItem((int)sold.Type);
    }
}
