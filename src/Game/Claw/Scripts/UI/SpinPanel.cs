using System.Collections;
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.UI;
using Tovik.Extension;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The lobby's prize wheel: three spins, each paid by a rewarded ad, then a six-hour wait for the refill. The
/// wheel runs fast for two seconds, slows along its speed curve onto the drawn segment, and the reward goes to
/// the claim popup. From the ad's reward to the payout the panel will not close; should it be switched off
/// anyway, the spin is paid at once.
/// </summary>
public sealed class SpinPanel : InnerAnimPopup
{
    public const float DefaultRotateSpeed = 500f;
    private const float RewardDelay = 0.5f;
    private const float FastSeconds = 2f;
    private const float ResultDelay = 0.5f;
    private const float CountdownTextX = 0f;
    private const float SpinsTextX = 19.3f;

    /// <summary>The eight segments' rewards, by segment.</summary>
    public static readonly IReadOnlyList<(ItemId Item, int Amount)> Rewards =
    [
        (ItemId.Coin, 300), (ItemId.Diamond, 8), (ItemId.Coin, 600), (ItemId.Diamond, 4),
        (ItemId.Coin, 900), (ItemId.Ticket, 20), (ItemId.Coin, 1200), (ItemId.Ticket, 40),
    ];

    // Set by the scene.
    internal Transform _circleTF = null!;
    internal Curve _speedCurve = new(System.Numerics.Vector2.One);
    internal float rotateSpeed = DefaultRotateSpeed;
    internal Button spinBtn = null!;
    internal Transform spinTF = null!;
    internal Text spinTxt = null!;
    internal SceneObject adsIcon = null!;
    internal AudioSource audioSource = null!;
    internal AudioClip? fastClip;
    internal AudioClip? normalClip;

    private readonly List<(ItemId Item, int Amount)> rewards = [.. Rewards];
    private WheelSpin? wheel;
    private int totalOption = Rewards.Count;
    private int resultIdx = -1;
    private bool isCountdown;
    private bool hasAds;
    private bool isPending;

    public bool IsSpining => Wheel.IsSpining;

    /// <summary>From the ad's reward until the spin is paid.</summary>
    public bool IsPending => isPending;

    private WheelSpin Wheel => wheel ??= new WheelSpin(_speedCurve.Evaluate, rotateSpeed);

    private static SpinProgressData Spins => DataManager.spinProgressData;

    protected override void OnStart()
    {
        base.OnStart();
        spinBtn.OnClick.AddListener(RequestSpin);
        var assets = AssetHolder.Instance;
        for (var k = 1; k < spinTF.ChildCount && k - 1 < rewards.Count; k++)
        {
            var segment = spinTF.GetChild(k);
            var (item, amount) = rewards[k - 1];
            if (segment.GetChild(0).Owner.GetComponent<Image>() is { } icon) icon.Sprite = assets.GetItemSprite(item);
            if (segment.GetChild(1).Owner.GetComponent<Text>() is { } text) text.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
        Setup(rewards.Count, 0);
    }

    /// <summary>Turns the wheel back to 0 and sets the number of segments; the cost is not used.</summary>
    public void Setup(int option, int cost)
    {
        Wheel.Reset(0f);
        _circleTF.LocalRotation = 0f;
        totalOption = option;
    }

    public override void Show()
    {
        base.Show();
        hasAds = AdmobManager.Instance.HasAds();
        spinBtn.Interactable = hasAds;
        Spins.CheckSpin();
        SetCountdown(Spins.spinCount <= 0);
        UpdateSpinBtn();
        audioSource.Volume = DataManager.userData.sound;
    }

    public override void Hide()
    {
        if (isPending) return;
        base.Hide();
    }

    protected override void OnUpdate()
    {
        if (Wheel.IsSpining) Turn(Time.UnscaledDeltaTime);
        if (isCountdown) CountDown();
        if (!hasAds && !isCountdown && !isPending)
        {
            hasAds = AdmobManager.Instance.HasAds();
            spinBtn.Interactable = hasAds;
        }
    }

    // A wheel switched off before its payout (its canvas hidden, its scene closing) pays at once.
    protected override void OnDisable()
    {
        if (!isPending) return;
        StopAllRoutines();
        Pay(showClaim: false);
    }

    private void RequestSpin()
    {
        if (isPending || !AdmobManager.Instance.HasAds()) return;
        spinBtn.Interactable = false;
        AdmobManager.Instance.ShowRewardedAd(OnReward, Owner);
        TrackingManager.Spin(Spins.spinCount);
    }

    private void OnReward()
    {
        if (isPending) return;
        isPending = true;
        if (Owner.ActiveInHierarchy) StartRoutine(SpinRoutine());
        else Pay(showClaim: false);
    }

    private IEnumerator SpinRoutine()
    {
        yield return new WaitSeconds(RewardDelay);
        resultIdx = Draw();
        Wheel.Play(resultIdx, totalOption);
        PlaySound(fastClip);
        yield return new WaitSeconds(FastSeconds);
        Wheel.SlowDown();
    }

    private void Turn(float dt)
    {
        var step = Wheel.Step(dt);
        if (step.SwitchedToNormal) PlaySound(normalClip);
        _circleTF.LocalRotation = Wheel.CurrentRot;
        if (!step.Stopped) return;
        audioSource.Stop();
        StartRoutine(ResultRoutine());
    }

    private IEnumerator ResultRoutine()
    {
        yield return new WaitSeconds(ResultDelay);
        Pay(showClaim: true);
    }

    /// <summary>
    /// Hands out the drawn segment's reward once: through the claim popup when the wheel was seen to stop, else
    /// straight into the balance, in one save with the spin it spent (and the countdown when none is left).
    /// </summary>
    private void Pay(bool showClaim)
    {
        if (!isPending) return;
        isPending = false;
        if (resultIdx < 0) resultIdx = Draw();
        if (Wheel.IsSpining)
        {
            Wheel.Reset(360f / totalOption * resultIdx);
            _circleTF.LocalRotation = Wheel.CurrentRot;
        }
        audioSource.Stop();
        var (item, amount) = rewards[resultIdx];
        resultIdx = -1;
        Spins.spinCount--;
        if (Spins.spinCount <= 0)
        {
            SetCountdown(true);
            Spins.CalcNextSpinTime();
        }
        // The spent spin is written by the credit's save, so the two are never saved apart.
        DataManager.Stage();
        if (showClaim) ClaimItemPopup.ShowView(item, amount, false);
        else PayDirectly(item, amount);
        UpdateSpinBtn();
        AudioManager.PlayGrab();
    }

    private static void PayDirectly(ItemId item, int amount)
    {
        DataManager.userData.AddCurrency(item, amount);
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
    }

    private void SetCountdown(bool value)
    {
        isCountdown = value;
        adsIcon.SetActive(!value);
        if (spinTxt.Owner.Transform is RectTransform rect) rect.SetAnchorPosX(value ? CountdownTextX : SpinsTextX);
    }

    private void UpdateSpinBtn()
    {
        spinTxt.Value = $"{Spins.spinCount}/{SpinProgressData.MaxSpin}";
        spinBtn.Interactable = Spins.spinCount > 0 && AdmobManager.Instance.HasAds();
    }

    private void CountDown()
    {
        var secondsLeft = (Utils.ConvertTime(Spins.nextSpinTime) - Clock.Now).TotalSeconds;
        spinTxt.Value = Utils.GetTimeLeft((int)secondsLeft, false, true);
        if (secondsLeft > 0) return;
        Spins.CheckSpin();
        if (Spins.spinCount <= 0) return;
        SetCountdown(false);
        UpdateSpinBtn();
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip == null) return;
        audioSource.Clip = clip;
        audioSource.Loop = true;
        audioSource.Play();
    }

    private int Draw() => new Random(Time.FrameCount).Next(0, rewards.Count);
}
