using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.MasterKey;
using Tovik.UI;

namespace Tovik.ClawMatch;

/// <summary>
/// The claw-match machine's screen in the hub: its mode and difficulty menus, locked until enough key-machine
/// wins; the start and quit of a game through the hub's hooks; and the win panel that stores the charm won.
/// </summary>
public sealed class MainView : Script, IMatchView
{
    private const string PumoPrefix = "Pumo ";
    private const string PlayName = "claw_match";
    private const float WinDelay = 0.5f;
    private const float DualClawX = 3f;

    // Set by the scene.
    internal SceneObject modePanel = null!;
    internal SceneObject mainPanel = null!;
    internal SceneObject winPanel = null!;
    internal GrayscaleButton hardBtn = null!;
    internal ViewPanelAnim exitPanel = null!;
    internal Button exitBtn = null!;
    internal Button claimBtn = null!;
    internal Image itemImg = null!;
    internal Text prizeNameTxt = null!;
    internal Text timerTxt = null!;
    internal Transform[] claws = [];

    private Mode curMode = Mode.Dual;
    private Difficulty curDifficulty;
    private bool isStarting;
    private Routine? pendingWin;

    internal Mode CurMode => curMode;

    internal Difficulty CurDifficulty => curDifficulty;

    protected override void OnStart()
    {
        hardBtn.Button.OnClick.AddListener(() => Play(Difficulty.Hard, true));
        claimBtn.OnClick.AddListener(() => winPanel.SetActive(false));
        exitBtn.OnClick.AddListener(Quit);
    }

    /// <summary>The carousel's entry: the mode menu once the machine is unlocked, else the notice of the wins still missing.</summary>
    public void Open()
    {
        if (!Unlocked()) return;
        modePanel.SetActive(true);
        mainPanel.SetActive(false);
    }

    /// <summary>Closes the menus without playing.</summary>
    public void CloseMenu()
    {
        modePanel.SetActive(false);
        mainPanel.SetActive(false);
    }

    public void Play(Difficulty difficulty, bool isNew)
    {
        if (!Unlocked()) return;
        curDifficulty = difficulty;
        modePanel.SetActive(false);
        SetMainPanelActive(false);
        isStarting = true;
        var mode = curMode;
        Utils.BgToGame?.Invoke(() =>
        {
            // The player may have left during the zoom.
            if (!isStarting) return;
            isStarting = false;
            GameManager.Play(difficulty, mode, isNew);
            TrackingManager.PlayMini(PlayName);
        });
    }

    public void Quit()
    {
        isStarting = false;
        StopRoutine(pendingWin);
        pendingWin = null;
        Utils.BgToMenu?.Invoke();
        GameManager.Stop();
        winPanel.SetActive(false);
        modePanel.SetActive(true);
        SetMainPanelActive(true);
    }

    public void Replay()
    {
        Quit();
        mainPanel.SetActive(true);
    }

    public void SetMainPanelActive(bool value)
    {
        mainPanel.SetActive(value);
        if (value) exitPanel.Hide();
        else exitPanel.Show();
    }

    public void ShowSinglePanel()
    {
        curMode = Mode.Single;
        mainPanel.SetActive(true);
        claws[0].LocalPosition = claws[0].LocalPosition with { X = 0f };
        claws[1].Owner.SetActive(false);
    }

    public void ShowDualPanel()
    {
        curMode = Mode.Dual;
        mainPanel.SetActive(true);
        claws[0].LocalPosition = claws[0].LocalPosition with { X = -DualClawX };
        claws[1].LocalPosition = claws[1].LocalPosition with { X = DualClawX };
        claws[1].Owner.SetActive(true);
    }

    public void ToggleModePanel(bool value) => mainPanel.SetActive(!value);

    /// <summary>
    /// The win is stored at once, from the charm's name as it reads now: the charm leaves with the game, and a
    /// quit before the panel shows must not lose it. Only the panel waits.
    /// </summary>
    public void ShowWin(Sprite icon, SceneObject charm)
    {
        var name = CharmName.Parse(charm.Name);
        var text = LocalizeUtil.GetText(name.Key, "", LocalizeUtil.DefaultTable);
        var data = DataManager.userData;
        data.clawMatchCount++;
        if (name.Id is { } id) data.AddStorage(id, 1);
        var title = name.Id >= (int)ClawPrizeId.Pumo ? PumoPrefix + text : text;
        StopRoutine(pendingWin);
        pendingWin = StartRoutine(OpenWinPanel(icon, title));
    }

    public void AnimTime()
    {
        var label = timerTxt.Transform;
        Tween.Kill(label);
        Tween.Sequence().Append(label.ScaleTo(1.2f, 0.5f)).Append(label.ScaleTo(1f, 0.2f)).SetTarget(label);
    }

    private IEnumerator OpenWinPanel(Sprite icon, string title)
    {
        yield return new WaitSeconds(WinDelay);
        pendingWin = null;
        winPanel.SetActive(true);
        itemImg.Sprite = icon;
        prizeNameTxt.Value = title;
    }

    /// <summary>The gate: open once enough has been won elsewhere; the hub's padlock follows it.</summary>
    public static bool IsOpen => Missing <= 0;

    private static int Missing => Constant.AmountForClawMatch - DataManager.userData.masterKeyCount;

    private static bool Unlocked()
    {
        if (IsOpen) return true;
        Utils.ShowRequirementNotice?.Invoke(Missing);
        return false;
    }
}
