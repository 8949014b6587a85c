using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Out of coins: earn them at the order board, or buy them in the shop.</summary>
public sealed class NoCoinPopup : SingleCloseFreeView
{
    // Set by the template.
    internal Button orderBtn = null!;
    internal Button buyBtn = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(NoCoinPopup));

    protected override void OnStart()
    {
        base.OnStart();
        orderBtn.OnClick.AddListener(() =>
        {
            Back();
            HubRoute.ClearThenOpen(ClawShopPopup.ShowView);
        });
        buyBtn.OnClick.AddListener(() =>
        {
            Back();
            HubRoute.ClearThenOpen(CurrencyShopPopup.ShowView);
        });
    }
}
