using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>One day of the daily bonus calendar: its reward, and whether it is done, today's or still locked.</summary>
public sealed class DailyBonusElement : Script
{
    private const float GlowDegreesPerSecond = 180f;
    private const float DoneIconAlpha = 0.4f;

    // Set by the scene.
    internal Image itemImg = null!;
    internal Text dayTxt = null!;
    internal Text rewardTxt = null!;
    internal SceneObject claimedPanel = null!;
    internal SceneObject lockedObj = null!;
    internal SceneObject todayPanel = null!;
    internal Button claimBtn = null!;
    internal Transform glowTF = null!;

    private int day;
    private RewardData reward = new();
    private Action<ItemId, int, Vector3>? onClaim;

    public void Init(int day, RewardData reward, Action<ItemId, int, Vector3> onClaim)
    {
        this.day = day;
        this.reward = reward;
        this.onClaim = onClaim;
        rewardTxt.Value = reward.amount.ToString(CultureInfo.InvariantCulture);
        itemImg.Sprite = AssetHolder.Instance.GetItemSprite(reward.itemId);
        claimBtn.OnClick.AddListener(Claim);
    }

    /// <summary>Shows the day as the saved claims and today's date make it.</summary>
    public void Refresh()
    {
        var data = DataManager.userData;
        var newDay = DailyBonusRule.IsNewDay(Utils.ConvertTime(data.claimedBonusTime), Utils.GetNow());
        var state = DailyBonusRule.Of(day, data.bonusDay, newDay);
        claimedPanel.SetActive(state.IsDone);
        todayPanel.SetActive(state.IsToday);
        claimBtn.Interactable = state.IsToday;
        dayTxt.Value = state.Label(day);
        rewardTxt.Value = reward.amount.ToString(CultureInfo.InvariantCulture);
        lockedObj.SetActive(state.IsLocked);
        itemImg.SetAlpha(state.IsDone ? DoneIconAlpha : 1f);
    }

    protected override void OnUpdate() => glowTF.LocalRotation += GlowDegreesPerSecond * Time.UnscaledDeltaTime;

    // The day and time are written by the claim popup's credit, which saves the record at once.
    private void Claim()
    {
        AudioManager.PlayBtnClick();
        var data = DataManager.userData;
        data.SetClaimeBonsuTime(Utils.GetNowFT());
        data.SetBonusDay(day);
        Refresh();
        onClaim?.Invoke(reward.itemId, reward.amount, EffectSpot.WorldOf(itemImg.Transform));
        TrackingManager.ClaimDaily(day);
    }
}
