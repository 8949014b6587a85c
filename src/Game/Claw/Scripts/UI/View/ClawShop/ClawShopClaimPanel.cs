using System.Collections;
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The order board's payout panel: the order's coins, doubled after a rewarded ad. It hands the multiplier to the
/// board once, when it closes; an ad reward that arrives after that changes nothing.
/// </summary>
public sealed class ClawShopClaimPanel : InnerAnimPopup
{
    private const float DoubledCloseDelay = 0.5f;

    static ClawShopClaimPanel() => GameLoop.Resetting += () => Count = 0;

    /// <summary>Payout doublings asked for in this process, for the analytics.</summary>
    public static int Count { get; private set; }

    // Set by the scene.
    internal Text rewardTxt = null!;
    internal GrayscaleButton adsBtn = null!;

    private Action<int, Transform>? claimAction;
    private bool watchAds;
    private bool isOpen;
    private int curReward;
    internal int multiplier = 2;

    public bool IsOpen => isOpen;

    /// <summary>What the payout is worth now: doubled once the ad has paid.</summary>
    public int Multiplier => watchAds ? multiplier : 1;

    protected override void OnStart()
    {
        base.OnStart();
        adsBtn.Button.OnClick.AddListener(WatchAds);
    }

    /// <summary>Opens for <paramref name="reward"/> coins; <paramref name="claimCallback"/> gets the multiplier and the panel when it closes.</summary>
    public void Show(int reward, Action<int, Transform> claimCallback)
    {
        base.Show();
        isOpen = true;
        if (_closeBtn != null) _closeBtn.Interactable = true;
        curReward = reward;
        rewardTxt.Value = Amount(reward);
        claimAction = claimCallback;
        watchAds = false;
        adsBtn.SetInteractable(AdmobManager.Instance.HasAds());
    }

    public override void Hide()
    {
        if (!isOpen) return;
        isOpen = false;
        base.Hide();
        var action = claimAction;
        claimAction = null;
        action?.Invoke(Multiplier, Transform);
    }

    private void WatchAds()
    {
        adsBtn.SetInteractable(false);
        GameUtils.ShowVideo(Doubled, true);
        TrackingManager.DoubleOrder(Count);
        Count++;
    }

    private void Doubled()
    {
        if (!isOpen) return;
        rewardTxt.Value = Amount(curReward * multiplier);
        watchAds = true;
        StartRoutine(CloseSoon());
    }

    private IEnumerator CloseSoon()
    {
        if (_closeBtn != null) _closeBtn.Interactable = false;
        adsBtn.SetInteractable(false);
        yield return new WaitSeconds(DoubledCloseDelay);
        Hide();
    }

    private static string Amount(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
