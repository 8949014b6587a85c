/*
 * Ties the hub scene's menu to the claw run through static hooks and button listeners. OnWake
 * loads the save and sets the global state; the routine begun in OnStart binds the buttons, then a
 * frame later turns to ads and the lobby. A run starts through Utils.BgToGame, which hides the
 * menu and hands GameManager.Play to the background, and Quit leads back. Between grabs,
 * ShowPlayUI and AfterReward start the next one by raising the try button's own click. The
 * carousel and the menu panels share curIdx.
 */
using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The shell of the hub scene, where the app starts: it brings the app up, installs the cross-scene hooks, runs
/// the three-machine carousel and the claw machine's menu and game buttons, and sends the play-time events.
/// </summary>
public sealed class MainView : Script
{
    private const int HubFrameRate = 60;
    private const float HubTimeScale = 1.2f;
    private const float OrthWidth = 16f;
    private const float OrthOffset = -3f;
    private const float MinOrthSize = 14.5f;
    private const int MachineCount = 3;
    /// <summary>
    /// Distance between neighbouring machines: machineRoot rests at local x 0, -24 or -48 for index
    /// 0, 1 or 2.
    /// </summary>
    private const float MachineSpacing = 24f;
    private const float MoveTime = 0.5f;
    private const float PlayButtonScaleTime = 0.3f;
    private const float Session1Seconds = 120f;
    private const float Session2Seconds = 180f;
    private const float BannerSettleSeconds = 1f;
    private const string RequirementKey = "REQUIREMENT_NOTICE";
    private const float NoticeStartScale = 0.6f;
    private const float NoticeGrowTime = 0.25f;

    private static readonly Vector3 CameraPosition = new(0f, 6f, -10f);
    /// <summary>
    /// Compared for equality, so the rating popup comes at a count of exactly 10, 25 or 40, not at
    /// 11.
    /// </summary>
    private static readonly int[] RateAtClaims = [10, 25, 40];

    /// <summary>
    /// A static outlives a game loop reset, so the handler drops the reference to the old view.
    /// </summary>
    static MainView() => GameLoop.Resetting += () => Instance = null;

    /// <summary>The last hub view that woke; it stays set while the other scenes run.</summary>
    public static MainView? Instance { get; private set; }

    // Set by the scene.
    internal Transform machineRoot = null!;
    internal SceneObject mainPanel = null!;
    internal SceneObject gamePanel = null!;
    internal Button pauseBtn = null!;
    internal Button collectionBtn = null!;
    internal Button nextBtn = null!;
    internal Button prevBtn = null!;
    internal Button lobbyBtn = null!;
    internal Button exitBtn = null!;
    internal GrayscaleButton playBtn = null!;
    internal GrayscaleButton tryBtn = null!;
    internal GrayscaleButton newBtn = null!;
    internal ViewPanelAnim functionPanel = null!;
    internal ViewPanelAnim currentcyPanel = null!;
    internal ViewPanelAnim exitPanel = null!;
    internal IRewardPanel? rewardPanel;
    internal ClawBackground background = null!;
    internal SceneObject loadingPanel = null!;
    internal LobbyView lobbyView = null!;
    /// <summary>
    /// Indexed by curIdx, so it needs an entry for each of the MachineCount machines, in carousel
    /// order.
    /// </summary>
    internal Button[] playButtons = [];
    internal Text requirementTxt = null!;

    /// <summary>
    /// Both timers count side by side, so the second event comes 60 seconds after the first, not
    /// 180.
    /// </summary>
    private float session1Timer = Session1Seconds;
    private float session2Timer = Session2Seconds;
    private bool isRequirementActive;
    private int curIdx;
    private bool isMoving;

    public int CurIdx => curIdx;

    public bool IsMoving => isMoving;

    public bool IsRequirementActive => isRequirementActive;

    protected override void OnWake()
    {
        Time.TargetFrameRate = HubFrameRate;
        // Loaded before the hooks and the first update, which both lead to reads of
        // DataManager.userData.
        DataManager.Load();
        Time.TimeScale = HubTimeScale;
        if (Camera.Main is { } camera)
        {
            // MinOrthSize is a floor: a computed size of 12 becomes 14.5, while 17 stays 17.
            camera.OrthographicSize = MathF.Max(Utils.CalcOrthSize(OrthWidth, OrthOffset), MinOrthSize);
            camera.Transform.Position = CameraPosition;
        }
        TrackingManager.Init();
        // Plain assignment, so a hub that wakes later replaces the handlers of an earlier one.
        Utils.BgToGame = ToGame;
        Utils.BgToMenu = ToMenu;
        Utils.CheckPlay = CheckPlay;
        Utils.ShowRequirementNotice = ShowRequirementNotice;
        Instance = this;
        loadingPanel.SetActive(true);
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnUpdate()
    {
        CheckSessionTimer(Time.UnscaledDeltaTime);
        // The notice has no timer: it stays until a press here or until Move hides it.
        if (isRequirementActive && (GameInput.AnyKeyDown || GameInput.GetMouseButtonDown(0))) HideRequirement();
    }

    protected override void OnDestroyed()
    {
        // The time scale is global; without this the hub's 1.2 would carry over into whatever runs
        // next.
        Time.TimeScale = 1f;
        ItemEffect.Clear();
    }

    /// <summary>A grab may start only with a ticket; with <paramref name="applyTicket"/> it spends one, shown rising from <paramref name="pos"/>.</summary>
    public bool CheckPlay(Vector3 pos, bool applyTicket)
    {
        var data = DataManager.userData;
        if (data.ticket <= 0)
        {
            // The popup opens on refusal even when the caller only asks, with applyTicket false.
            MoreTicketPopup.ShowView();
            return false;
        }
        if (applyTicket)
        {
            data.UseTicket();
            // The ticket is already spent here, so a missing effect manager costs only the
            // animation.
            if (EffectManager.Instance.IsAlive()) EffectManager.Instance!.CreateItemEffect(ItemId.Ticket, -1, pos);
        }
        return true;
    }

    public void Quit()
    {
        Utils.BgToMenu?.Invoke();
        GameManager.Stop();
        gamePanel.SetActive(false);
    }

    public void RefreshUI(bool hasPrize)
    {
        tryBtn.Owner.SetActive(hasPrize);
        newBtn.Owner.SetActive(!hasPrize);
    }

    /// <summary>
    /// Without a prize there is no panel to wait for, so the try click is raised at once and runs
    /// Try with any other listener bound to it.
    /// </summary>
    public void ShowPlayUI(ClawPrize? prize)
    {
        if (prize != null) ShowWin(prize);
        else tryBtn.Button.OnClick.Invoke();
    }

    // The claim was counted and saved with the prize when it reached the chute.
    public void ShowWin(ClawPrize prize)
    {
        var data = DataManager.userData;
        rewardPanel?.Show(prize);
        DataManager.missionProgressData.CheckMission(MissionType.Grab);
        TrackingManager.ClaimCount(data.claimCount);
    }

    public Transform GetCollectionTF() => collectionBtn.Transform.GetChild(0);

    public void DoShake()
    {
        // Without a run ItemLeft is 0 as well, so the press then gives only the click sound.
        if (ItemLeft() <= 0)
        {
            AudioManager.PlayBtnClick();
            return;
        }
        // A missing claw does not match the pattern; only one that is already shaking blocks the
        // shake.
        if (GetClaw() is { IsShaking: true }) return;
        GameManager.Shake();
        AudioManager.PlayShake();
    }

    /// <summary>The click sound, for the scene's own button bindings.</summary>
    public void PlayButtonClick() => AudioManager.PlayBtnClick();

    /// <summary>What the reward panel runs when the player goes on after a claim.</summary>
    internal void AfterReward()
    {
        if (Array.IndexOf(RateAtClaims, DataManager.userData.claimCount) >= 0) RatePopup.ShowView();
        // An emptied machine ends the chain and brings back the game buttons; otherwise the next
        // grab starts without a press.
        if (ItemLeft() <= 0) gamePanel.SetActive(true);
        else tryBtn.Button.OnClick.Invoke();
    }

    private IEnumerator StartUp()
    {
        var assets = AssetHolder.Instance;
        assets.missionConfig.Init();
        // The catalogue carries the id its prize template is built with.
        assets.prizeConfig.Init(prize => prize.id);
        var missions = DataManager.missionProgressData;
        missions.CheckMissions();
        missions.CheckMission(MissionType.Login);
        var data = DataManager.userData;
        data.GetOrders();
        AudioManager.ToggleBGM();

        if (ViewController.Instance is { } controller)
        {
            // The controller gets both loaders before the settings popup may be shown further
            // down.
            controller.SetupLoadView(LoadAndPushView, LoadAndNoPushView);
            controller.btnSoundAction += AudioManager.PlayBtnClick;
        }
        Utils.ShowNoMoreCoin = NoCoinPopup.ShowView;
        Utils.UpdateCoin = () => CurrencyPanel.CoinInstance?.Refresh();
        ClawRun.DoShake = DoShake;
        ClawRun.RefreshCounters = RefreshCounters;

        playBtn.Button.OnClick.AddListener(Play);
        exitBtn.OnClick.AddListener(GameManager.AskQuit);
        pauseBtn.OnClick.AddListener(SettingPopup.ShowView);
        collectionBtn.OnClick.AddListener(ClawStoragePopup.ShowView);
        rewardPanel?.Init(AfterReward);
        tryBtn.Button.OnClick.AddListener(Try);
        newBtn.Button.OnClick.AddListener(New);
        // Next lowers the index and Previous raises it: from machine 0, Next leads to 2 and
        // Previous to 1.
        nextBtn.OnClick.AddListener(() => Move(-1));
        prevBtn.OnClick.AddListener(() => Move(1));
        lobbyBtn.OnClick.AddListener(() => lobbyView.Show(true));
        SetMainPanelActive(true);

        if (string.IsNullOrEmpty(data.language)) SettingPopup.ShowView();
        else LocalizeUtil.ChangeLocale(data.language);

        yield return null;

        // LoadAds goes along as a callback, so the consent step decides when it runs.
        AdConsent.Run(LoadAds);
        lobbyView.Show(false);
    }

    private void ToGame(Action continuation)
    {
        SetMainPanelActive(false);
        ToggleMoveButtons(false);
        background.ToGame(continuation);
    }

    private void ToMenu()
    {
        SetMainPanelActive(true);
        ToggleMoveButtons(true);
        background.ToMenu();
    }

    /// <summary>
    /// GameManager.Play is not called here: it travels as the continuation through the hook to
    /// ToGame, which passes it to the background.
    /// </summary>
    private void Play() => Utils.BgToGame?.Invoke(GameManager.Play);

    private void Try()
    {
        gamePanel.SetActive(false);
        GetClaw()?.Play();
    }

    private void New()
    {
        Quit();
        SetMainPanelActive(true);
        gamePanel.SetActive(false);
    }

    /// <summary>
    /// The exit panel works the other way round from the two menu panels, hidden with the menu and
    /// shown in a run, and changes only while machine 0 is selected.
    /// </summary>
    private void SetMainPanelActive(bool value)
    {
        mainPanel.SetActive(value);
        if (value)
        {
            functionPanel.Show();
            currentcyPanel.Show();
            if (curIdx == 0) exitPanel.Hide();
        }
        else
        {
            functionPanel.Hide();
            currentcyPanel.Hide();
            if (curIdx == 0) exitPanel.Show();
        }
    }

    private void ToggleMoveButtons(bool value)
    {
        prevBtn.Owner.SetActive(value);
        nextBtn.Owner.SetActive(value);
    }

    /// <summary>
    /// curIdx changes at once, but the background learns of it only when the slide ends. Until then
    /// the arrows and play buttons stay disabled, so no press on them can act on a half-finished
    /// move.
    /// </summary>
    private void Move(int dir)
    {
        if (isMoving) return;
        HideRequirement();
        nextBtn.Interactable = false;
        prevBtn.Interactable = false;
        isMoving = true;
        foreach (var button in playButtons)
        {
            button.Interactable = false;
            button.Owner.SetActive(true);
        }

        var leaving = playButtons[curIdx].Transform;
        // isMoving clears before the arriving button has finished growing, so a quick second move
        // can find that tween still running; left alive, it would fight the shrinking over the
        // scale.
        Tween.Kill(leaving);
        leaving.ScaleTo(0f, PlayButtonScaleTime).OnComplete(() => leaving.Owner.SetActive(false));

        // MachineCount is added because % keeps the sign in C#: from 0 with dir -1, (0 - 1 + 3) %
        // 3 gives 2 and the root goes to -48, while -1 % 3 would stay -1 and break the indexing.
        curIdx = (curIdx + dir + MachineCount) % MachineCount;
        machineRoot.MoveLocalXTo(curIdx * -MachineSpacing, MoveTime).OnComplete(() =>
        {
            isMoving = false;
            background.SetIdx(curIdx);
            var current = playButtons[curIdx];
            current.Interactable = true;
            Tween.Kill(current.Transform);
            current.Transform.LocalScale = Vector3.Zero;
            current.Transform.ScaleTo(1f, PlayButtonScaleTime);
            nextBtn.Interactable = true;
            prevBtn.Interactable = true;
            for (var i = 0; i < playButtons.Length; i++) playButtons[i].Owner.SetActive(i == curIdx);
        });
    }

    private void ShowRequirementNotice(int amount)
    {
        requirementTxt.Owner.SetActive(true);
        // A notice raised again while the last one still grows starts over from 0.6 with a single
        // tween.
        Tween.Kill(requirementTxt.Transform);
        requirementTxt.Transform.LocalScale = new Vector3(NoticeStartScale);
        requirementTxt.Transform.ScaleTo(1f, NoticeGrowTime);
        // The amount is the second format argument, after an empty first one.
        requirementTxt.Value = Utils.SafeFormat(LocalizeUtil.GetText(RequirementKey), "", amount);
        isRequirementActive = true;
    }

    private void HideRequirement()
    {
        requirementTxt.Owner.SetActive(false);
        isRequirementActive = false;
    }

    /// <summary>
    /// Fed with unscaled time, so the hub's time scale does not shorten the periods. With 0.01 s
    /// left, a frame of 0.016 s takes the timer to -0.006 and sends the event; the flag in the user
    /// data and the spent timer then each prevent a repeat.
    /// </summary>
    private void CheckSessionTimer(float dt)
    {
        var data = DataManager.userData;
        if (!data.has120 && session1Timer > 0f)
        {
            session1Timer -= dt;
            if (session1Timer <= 0f)
            {
                TrackingManager.Play120s();
                data.has120 = true;
            }
        }
        if (!data.has180 && session2Timer > 0f)
        {
            session2Timer -= dt;
            if (session2Timer <= 0f)
            {
                TrackingManager.Play180s();
                data.has180 = true;
            }
        }
    }

    private void LoadAds()
    {
        // A failure is logged and goes no further, so it cannot break the consent step that
        // called. The try covers loading and scheduling only: CheckAdsBottom runs a second later,
        // outside it, and is not scheduled if LoadAd throws.
        try
        {
            AdmobManager.Instance.LoadAd();
            Utils.Delay(lobbyView.CheckAdsBottom, BannerSettleSeconds);
        }
        catch (Exception e)
        {
            Log.Exception(e, "loading the ads");
        }
    }

    /// <summary>
    /// Tickets need no refresh here, as their counters listen to onTicketChange.
    /// </summary>
    private static void RefreshCounters()
    {
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
    }

    private static int ItemLeft() => ClawRun.Current?.GetItemLeft() ?? 0;

    /// <summary>
    /// Searches the scene on each call and gives null without a claw, which callers must allow for.
    /// </summary>
    private static ClawController? GetClaw() => SceneObject.FindFirst<ClawController>();

    /// <summary>
    /// The name serves as both folder and template, so "Shop" loads "View/Shop/Shop". The result is
    /// null if nothing was made or its root has no BaseView; both callers then show nothing.
    /// </summary>
    private BaseView? LoadView(string viewName)
    {
        var parent = ViewController.Instance?.Transform;
        var made = Templates.Instantiate("View/" + viewName + "/" + viewName, parent);
        var view = made?.GetComponent<BaseView>();
        if (made != null && view == null) Log.Error($"{viewName} has no view on its root");
        return view;
    }

    private void LoadAndPushView(string viewName)
    {
        if (LoadView(viewName) is { } view) ViewController.Instance?.PushView(view, true);
    }

    private void LoadAndNoPushView(string viewName)
    {
        if (LoadView(viewName) is { } view) ViewController.Instance?.AddFreeView(view);
    }
}
