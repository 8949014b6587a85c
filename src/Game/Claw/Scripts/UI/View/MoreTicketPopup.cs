using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Out of tickets: win some in the match-3 scene, watch an ad for 25, or buy them in the shop.</summary>
public sealed class MoreTicketPopup : SingleCloseFreeView
{
    /// <summary>Free-ticket offers taken in this process, plus one.</summary>
    public static int FreeTicketCount = 1;

    static MoreTicketPopup() => GameLoop.Resetting += () => FreeTicketCount = 1;

    // Set by the template.
    internal Button match3Btn = null!;
    internal Button adsBtn = null!;
    internal Button buyBtn = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(MoreTicketPopup));

    protected override void OnStart()
    {
        base.OnStart();
        match3Btn.OnClick.AddListener(Utils.LoadMatch3);
        buyBtn.OnClick.AddListener(() =>
        {
            CurrencyShopPopup.ShowView();
            Back();
        });
        adsBtn.OnClick.AddListener(WatchAd);
    }

    // The tickets were earned by watching, so they are credited even when the popup has closed meanwhile: the
    // reward holds only the popup's close, not the popup, and closing a closed popup does nothing.
    private void WatchAd()
    {
        adsBtn.Interactable = false;
        Action close = Back;
        GameUtils.ShowVideo(() =>
        {
            DataManager.userData.AddTicket(Constant.AdsTicket);
            close();
        }, true);
        TrackingManager.FreeTicket(FreeTicketCount);
        FreeTicketCount++;
    }
}
