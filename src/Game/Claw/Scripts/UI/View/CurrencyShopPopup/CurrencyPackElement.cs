using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;
using ViewUI;

namespace Tovik.Claw;

/// <summary>One exchange pack of the shop: what it gives and what it costs; pressing it opens the confirmation.</summary>
public sealed class CurrencyPackElement : Script
{
    // Set by the template.
    internal Text priceTxt = null!;
    internal Text amountTxt = null!;
    internal Button buyBtn = null!;

    private BaseView? view;

    public void Init(int amount, string price, Action onBuy)
    {
        view = Owner.GetComponentInParent<BaseView>();
        amountTxt.Value = amount.FormatCurrency();
        priceTxt.Value = price;
        buyBtn.OnClick.AddListener(() =>
        {
            onBuy();
            view?.ButtonClick();
        });
    }
}
