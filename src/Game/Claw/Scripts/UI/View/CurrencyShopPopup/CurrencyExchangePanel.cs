using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The shop's confirmation of one exchange. Confirming disables the button at once and checks the balance again
/// as it pays, so a second press or a balance spent meanwhile cannot take a balance below zero.
/// </summary>
public sealed class CurrencyExchangePanel : InnerAnimPopup
{
    // Set by the template; both icon arrays are indexed by ItemId.
    internal Text amountTxt = null!;
    internal Text priceTxt = null!;
    internal SceneObject[] currencyIcons = [];
    internal SceneObject[] fromIcons = [];
    internal GrayscaleButton confirmBtn = null!;

    private ItemId fromId;
    private ItemId toId;
    private int price;
    private int amount;

    protected override void OnStart()
    {
        base.OnStart();
        confirmBtn.Button.OnClick.AddListener(Confirm);
    }

    public void Show(ItemId fromId, ItemId toId, int price, int amount)
    {
        base.Show();
        this.fromId = fromId;
        this.toId = toId;
        this.price = price;
        this.amount = amount;
        amountTxt.Value = amount.ToString(CultureInfo.InvariantCulture);
        priceTxt.Value = price.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < currencyIcons.Length; i++) currencyIcons[i].SetActive(i == (int)toId);
        for (var i = 0; i < fromIcons.Length; i++) fromIcons[i].SetActive(i == (int)fromId);
        confirmBtn.SetInteractable(CurrencyExchange.CanPay(DataManager.userData, fromId, price));
    }

    private void Confirm()
    {
        confirmBtn.SetInteractable(false);
        if (!CurrencyExchange.TryExchange(DataManager.userData, fromId, toId, price, amount)) return;
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
        TrackingManager.Exchange(toId, amount);
        Hide();
    }
}
