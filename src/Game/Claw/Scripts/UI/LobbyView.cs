using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>
/// The hub's home screen over the claw scene: big buttons to the other scenes, the claw machine, the egg store
/// and the order board, small buttons to the shop and the mini games, and the daily panels. It stays above the
/// ad banner and tightens its layout on wide screens.
/// </summary>
public sealed class LobbyView : Script
{
    private const float FadeTime = 0.5f;
    private const float PressScale = 1.2f;
    private const float PressHalfTime = 0.2f;
    private const float WideAspect = 1.51f;
    private const float WideBgY = -50f;
    private const float WideTitleY = 500f;
    private const float WideButtonScale = 0.9f;
    private const float WideClawScale = 0.8f;
    private const float WideLowerRowY = -400f;

    // Set by the scene.
    internal Canvas canvas = null!;
    internal CanvasGroup canvasGroup = null!;
    internal RectTransform bgRT = null!;
    internal RectTransform canvasRT = null!;
    internal RectTransform titleRT = null!;
    internal RectTransform root = null!;
    internal SceneObject brushObj = null!;
    internal Button miniGameBtn = null!;
    internal Button clawBtn = null!;
    internal Button match3Btn = null!;
    internal Button decoBtn = null!;
    internal Button orderBtn = null!;
    internal Button crackEggBtn = null!;
    internal Button shopBtn = null!;
    internal Button spinBtn = null!;
    internal Button missionBtn = null!;
    internal Button dailyBonusBtn = null!;
    internal DailyBonusPanel dailyBonusPanel = null!;
    internal MissionPanel missionPanel = null!;
    internal SpinPanel spinPanel = null!;

    private float bannerHeightCanvas;

    public float BannerHeightCanvas => bannerHeightCanvas;

    private Button[] BigButtons => [orderBtn, crackEggBtn, clawBtn, match3Btn, decoBtn];

    protected override void OnStart()
    {
        decoBtn.OnClick.AddListener(() => PressButton(decoBtn, Utils.LoadHouseDecoration));
        match3Btn.OnClick.AddListener(() => PressButton(match3Btn, Utils.LoadMatch3));
        clawBtn.OnClick.AddListener(() => PressButton(clawBtn, Hide));
        crackEggBtn.OnClick.AddListener(() => PressButton(crackEggBtn, EggStorePopup.ShowView));
        orderBtn.OnClick.AddListener(() => PressButton(orderBtn, ClawShopPopup.ShowView));
        shopBtn.OnClick.AddListener(CurrencyShopPopup.ShowView);
        miniGameBtn.OnClick.AddListener(MiniGamePopup.ShowView);
        dailyBonusBtn.OnClick.AddListener(dailyBonusPanel.Show);
        missionBtn.OnClick.AddListener(missionPanel.Show);
        spinBtn.OnClick.AddListener(spinPanel.Show);
        CheckAdsBottom();
    }

    protected override void OnUpdate()
    {
        if ((float)Screen.Height / Screen.Width >= WideAspect) return;
        bgRT.SetAnchorPosY(WideBgY);
        titleRT.SetAnchorPosY(WideTitleY);
        ParentOf(crackEggBtn).LocalScale = new Vector3(WideButtonScale);
        ParentOf(match3Btn).LocalScale = new Vector3(WideButtonScale);
        ParentOf(decoBtn).LocalScale = new Vector3(WideButtonScale);
        ParentOf(clawBtn).LocalScale = new Vector3(WideClawScale);
        if (ParentOf(match3Btn) is RectTransform match3Row) match3Row.SetAnchorPosY(WideLowerRowY);
        if (ParentOf(decoBtn) is RectTransform decoRow) decoRow.SetAnchorPosY(WideLowerRowY);
        brushObj.SetActive(false);
    }

    /// <summary>Shows the lobby, fading in with <paramref name="anim"/>; a hide still fading out is stopped first.</summary>
    public void Show(bool anim)
    {
        Tween.Kill(canvasGroup);
        Owner.SetActive(true);
        if (anim)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.FadeTo(1f, FadeTime);
        }
        else
        {
            canvasGroup.Alpha = 1f;
        }
        CheckAdsBottom();
    }

    public void Hide()
    {
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(0f, FadeTime).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>Lifts the lobby's content above the banner; the first call starts the ads service.</summary>
    public void CheckAdsBottom()
    {
        bannerHeightCanvas = AdmobManager.Instance.GetBannerHeight(canvasRT);
        root.OffsetMin = root.OffsetMin with { Y = bannerHeightCanvas };
    }

    /// <summary>The big buttons lock while the pressed one pulses once; then the action runs.</summary>
    private void PressButton(Button button, Action action)
    {
        var buttons = BigButtons;
        foreach (var b in buttons) b.Interactable = false;
        button.Transform.ScaleTo(PressScale, PressHalfTime).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            foreach (var b in buttons) b.Interactable = true;
            button.Transform.LocalScale = Vector3.One;
            action();
        });
    }

    private static Transform ParentOf(Button button) => button.Transform.Parent ?? button.Transform;
}
