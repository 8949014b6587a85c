using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The emptied machine's reward: win-streak coins, and an arrow sweeping over multiplier segments that a rewarded
/// ad stops, multiplying the coins. Showing it counts the win and raises the saved streak by one.
/// </summary>
public sealed class ClearPanel : InnerAnimPopup
{
    /// <summary>One multiplier segment of the arrow's half circle.</summary>
    [Serializable]
    public sealed class SpinData
    {
        public string text = "";
        public int multiplier = 1;
        public float portion;

        /// <summary>The segment's lower edge in degrees; segments run from the top (+90) down to -90.</summary>
        public float angle;
    }

    private const int CoinsPerStreakStep = 50;
    private const int MaxStreakSteps = 3;
    private const float GlowDegreesPerSecond = 20f;
    private const float TitleDelay = 0.1f;
    private const float TitleGrowTime = 0.5f;
    private const float EdgeSnapAngle = 80f;
    private const float SnapTime = 0.2f;
    private const float AdDelay = 0.75f;

    // Set by the template.
    internal Button closeBtn = null!;
    internal Button adsBtn = null!;
    internal Transform titleTF = null!;
    internal Transform glowFX = null!;
    internal SpinData[] spinDatas = [];
    internal float spinTotalTime = 1f;
    internal Transform arrowTF = null!;
    internal Text rewardTxt = null!;
    internal Text rewardAdsTxt = null!;
    internal Transform coinTf = null!;
    internal CurrencyPanel coinPanel = null!;
    internal StreakPanel streakPanel = null!;

    private float spinTime;
    private float spinSpeed = 1f;
    private float spinDir = 1f;
    private bool isSpinning = true;
    private int curSpinIdx;
    private int multiplier;
    private bool watchAds;
    private bool isClosing;

    public int Multiplier => multiplier;

    public int CurSpinIdx => curSpinIdx;

    public bool WatchAds => watchAds;

    protected override void OnStart()
    {
        base.OnStart();
        closeBtn.OnClick.AddListener(Hide);
        adsBtn.OnClick.AddListener(WatchAd);
    }

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        glowFX.LocalRotation += GlowDegreesPerSecond * dt;
        if (isSpinning) UpdateSpin(dt);
    }

    /// <summary>Sweeps the arrow back and forth between +90 and -90 degrees, faster over larger multipliers.</summary>
    public void UpdateSpin(float dt)
    {
        spinTime += spinDir * dt * spinSpeed * 0.5f;
        if (spinTime >= spinTotalTime)
        {
            spinTime = spinTotalTime - dt;
            spinDir = -1f;
        }
        else if (spinTime <= 0f)
        {
            spinTime = dt;
            spinDir = 1f;
        }
        var t = spinTime / spinTotalTime;
        var a = t < 0f ? 90f : 90f - 180f * MathF.Min(t, 1f);
        arrowTF.LocalRotation = a;
        spinSpeed = spinDatas[0].multiplier;
        var index = SegmentAt(spinDatas, a);
        if (index < 0) return;
        curSpinIdx = index;
        multiplier = spinDatas[index].multiplier;
        spinSpeed = multiplier;
        rewardAdsTxt.Value = Number(GetReward() * multiplier);
    }

    /// <summary>The first segment whose span, from the previous segment's edge (+90 for the first) down to its own, holds <paramref name="angle"/>.</summary>
    public static int SegmentAt(IReadOnlyList<SpinData> segments, float angle)
    {
        var upper = 90f;
        for (var i = 0; i < segments.Count; i++)
        {
            if (angle <= upper && angle >= segments[i].angle) return i;
            upper = segments[i].angle;
        }
        return -1;
    }

    public override void Show()
    {
        base.Show();
        isClosing = false;
        var user = DataManager.userData;
        user.winCount++;
        user.winStreak = GameManager.winStreak + 1;
        user.Save();
        streakPanel.Show(-1);
        coinPanel.Show();
        watchAds = false;
        rewardTxt.Value = Number(GetReward());
        multiplier = 1;
        isSpinning = true;
        spinTime = 0f;
        spinSpeed = 1f;
        titleTF.LocalScale = Vector3.Zero;
        titleTF.ScaleTo(1f, TitleGrowTime).SetDelay(TitleDelay).SetUpdate(true);
        closeBtn.Interactable = true;
        adsBtn.Interactable = AdmobManager.Instance.HasAds();
    }

    /// <summary>Coins for the saved streak, 50 a step up to three steps.</summary>
    public static int GetReward() => Math.Min(DataManager.userData.winStreak, MaxStreakSteps) * CoinsPerStreakStep;

    public override void Hide()
    {
        if (isClosing) return;
        isClosing = true;
        closeBtn.Interactable = false;
        adsBtn.Interactable = false;
        if (!watchAds) multiplier = 1;
        var amount = GetReward() * multiplier;
        // The volley counts up from the balance before the payment.
        var flight = coinPanel.PlayCoinReceive(coinTf.Position);
        DataManager.userData.AddCoin(amount);
        Utils.Delay(() =>
        {
            ClaimPopup.ShowView(ItemId.Coin, amount);
            coinPanel.Hide();
            base.Hide();
        }, flight, Owner);
        if (!watchAds) AdmobManager.Instance.CheckShowInterstitial(true);
    }

    private void WatchAd()
    {
        isSpinning = false;
        if (curSpinIdx == 0) arrowTF.RotateLocalTo(EdgeSnapAngle, SnapTime).SetEase(Ease.Linear);
        else if (curSpinIdx == spinDatas.Length - 1) arrowTF.RotateLocalTo(-EdgeSnapAngle, SnapTime).SetEase(Ease.Linear);
        adsBtn.Interactable = false;
        // Closing meanwhile would pay the unmultiplied reward and lose the ad's.
        closeBtn.Interactable = false;
        Utils.Delay(() => StartRoutine(AdWatch.Show(OnAdReward, Owner, _ => closeBtn.Interactable = true)), AdDelay, Owner);
    }

    private void OnAdReward()
    {
        watchAds = true;
        rewardTxt.Value = rewardAdsTxt.Value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
