using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Out of diamonds: buy them in the shop.</summary>
public sealed class NoDiamondPopup : SingleCloseFreeView
{
    // Set by the template.
    internal Button buyBtn = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(NoDiamondPopup));

    protected override void OnStart()
    {
        base.OnStart();
        buyBtn.OnClick.AddListener(() =>
        {
            Back();
            HubRoute.ClearThenOpen(CurrencyShopPopup.ShowView);
        });
    }
}
