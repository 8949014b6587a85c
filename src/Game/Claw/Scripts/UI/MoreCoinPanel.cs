/*
 * Pays a fixed coin reward once a rewarded ad calls back into Pay, then closes. It works on top of
 * MoreItemPanel: after paying, it refreshes that panel so packs the new balance covers become
 * buyable. Hide keeps the owner active until the closing tween ends, so IsShown stays true until
 * then.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>700 coins for a rewarded ad, for a player short of coins in the booster shop.</summary>
public sealed class MoreCoinPanel : Script
{
    private const int Reward = 700;

    // Set by the template.
    internal Text itemTxt = null!;
    internal GrayscaleButton adsBtn = null!;
    internal Button closeBtn = null!;
    internal MoreItemPanel moreItemPanel = null!;
    internal CurrencyPanel coinPanel = null!;

    /// <summary>The part that grows in.</summary>
    internal RectTransform panelRT = null!;

    public bool IsShown => Owner.ActiveSelf;

    protected override void OnStart()
    {
        closeBtn.OnClick.AddListener(Hide);
        adsBtn.Button.OnClick.AddListener(WatchAd);
    }

    public void Show()
    {
        Owner.SetActive(true);
        PanelScale.Open(panelRT, AnimPopup.UI_ANIM_TIME);
        itemTxt.Value = GetReward().ToString(CultureInfo.InvariantCulture);
        adsBtn.SetInteractable(AdmobManager.Instance.HasAds());
    }

    public void Hide() => PanelScale.To(panelRT, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));

    public static int GetReward() => Reward;

    private void WatchAd()
    {
        AdmobManager.Instance.ShowRewardedAd(Pay, Owner);
        // Stays locked until the next Show asks HasAds again.
        adsBtn.SetInteractable(false);
    }

    private void Pay()
    {
        // The coins go in before the refreshes, since moreItemPanel compares the balance with its
        // pack prices.
        DataManager.userData.AddCoin(GetReward());
        coinPanel.Refresh();
        CurrencyPanel.CoinInstance?.Refresh();
        // Looks up the price of the item last shown there, so that panel has to have been opened
        // for a priced item.
        moreItemPanel.Refresh();
        Hide();
    }
}
