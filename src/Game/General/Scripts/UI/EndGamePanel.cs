using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.UI;

/// <summary>
/// What the shared win and lose panels have in common: a ticket reward paid when shown, doubled once by a
/// rewarded ad, and home and replay buttons that first give an interstitial its chance.
/// </summary>
public abstract class EndGamePanel : InnerAnimPopup
{
    public Button homeBtn = null!;
    public Button replayBtn = null!;
    public GrayscaleButton adsBtn = null!;
    public Text rewardTxt = null!;

    public Func<bool>? checkReplay;

    private Action? replayAction;

    /// <summary>Tickets paid when the panel shows.</summary>
    protected int Reward { get; private set; }

    protected void Setup(Action? replay, int reward, Func<bool>? replayTest)
    {
        replayAction = replay;
        checkReplay = replayTest;
        SetReward(reward);
    }

    protected void SetReward(int value)
    {
        Reward = value;
        rewardTxt.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        base.OnStart();
        homeBtn.OnClick.AddListener(Home);
        replayBtn.OnClick.AddListener(Replay);
        adsBtn.Button.OnClick.AddListener(() => AdmobManager.Instance.ShowRewardedAd(DoubleReward));
    }

    public override void Show()
    {
        base.Show();
        // Doubling nothing is no offer.
        adsBtn.Owner.SetActive(Reward > 0);
        adsBtn.SetInteractable(AdmobManager.Instance.HasAds());
        if (Reward > 0)
        {
            DataManager.userData.AddTicket(Reward);
            ShowTicketEffect();
        }
        if (checkReplay != null) replayBtn.Interactable = checkReplay();
    }

    /// <summary>Turns the ads button off once its reward is paid.</summary>
    protected abstract void DisableAdsButton();

    private void DoubleReward()
    {
        DisableAdsButton();
        DataManager.userData.AddTicket(Reward);
        rewardTxt.Value = (Reward * 2).ToString(CultureInfo.InvariantCulture);
        ShowTicketEffect();
    }

    private void ShowTicketEffect()
    {
        if (EffectManager.Instance.IsAlive())
            EffectManager.Instance!.CreateItemEffect(ItemId.Ticket, Reward, rewardTxt.Transform.Parent!.Position);
    }

    private static void Home()
    {
        AdmobManager.Instance.CheckShowInterstitial();
        Utils.LoadDavoZadevor();
    }

    private void Replay()
    {
        AdmobManager.Instance.CheckShowInterstitial();
        replayAction?.Invoke();
        Hide();
    }
}
