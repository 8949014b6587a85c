using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.MasterKey;

/// <summary>
/// The key machine's screen in the hub: its mode menu, locked until enough claw-machine claims; the start and
/// quit of a game through the hub's hooks; the try button; and the win panel that stores the charm won.
/// </summary>
public sealed class MainView : Script
{
    private const string PumoPrefix = "Pumo ";
    private const string PlayName = "master_key";

    // Set by the scene.
    internal SceneObject mainPanel = null!;
    internal SceneObject gamePanel = null!;
    internal SceneObject winPanel = null!;
    internal GrayscaleButton legendBtn = null!;
    internal GrayscaleButton tryBtn = null!;
    internal ViewPanelAnim exitPanel = null!;
    internal Button exitBtn = null!;
    internal Button claimBtn = null!;
    internal Text prizeNameTxt = null!;
    internal Image itemImg = null!;

    private bool isStarting;
    private bool hasItem = true;

    private static bool IsRunning => GameManager.instance.IsAlive();

    protected override void OnStart()
    {
        legendBtn.Button.OnClick.AddListener(() => Play(GameMode.Legend));
        claimBtn.OnClick.AddListener(Claim);
        tryBtn.Button.OnClick.AddListener(Try);
        exitBtn.OnClick.AddListener(Quit);
    }

    /// <summary>The carousel's entry: the mode menu once the machine is unlocked, else the notice of the claims still missing.</summary>
    public void Open()
    {
        if (!Unlocked()) return;
        SetMainPanelActive(true);
    }

    public void Play(GameMode mode)
    {
        if (!Unlocked()) return;
        SetMainPanelActive(false);
        isStarting = true;
        Utils.BgToGame?.Invoke(() =>
        {
            // The player may have left during the zoom.
            if (!isStarting) return;
            isStarting = false;
            hasItem = true;
            GameManager.Play(mode);
            TrackingManager.PlayMini(PlayName);
        });
    }

    public void Quit()
    {
        isStarting = false;
        Utils.BgToMenu?.Invoke();
        GameManager.Stop();
        winPanel.SetActive(false);
        SetMainPanelActive(true);
        gamePanel.SetActive(false);
    }

    /// <summary>Closes the mode menu without playing.</summary>
    public void CloseMenu() => mainPanel.SetActive(false);

    public void SetMainPanelActive(bool value)
    {
        mainPanel.SetActive(value);
        if (value) exitPanel.Hide();
        else exitPanel.Show();
    }

    public void RefreshUI(int totalCoin, bool hasItem)
    {
        this.hasItem = hasItem;
        tryBtn.Owner.SetActive(hasItem);
    }

    public void ShowPlayUI(Sprite? icon, string? objName)
    {
        if (icon == null) tryBtn.Button.OnClick.Invoke();
        else
        {
            ShowWin(icon, objName ?? "");
            AdmobManager.Instance.CheckShowInterstitial(true);
        }
    }

    public void ShowWin(Sprite? icon, string objName)
    {
        winPanel.SetActive(true);
        itemImg.Sprite = icon;
        var name = CharmName.Parse(objName);
        var text = LocalizeUtil.GetText(name.Key, "", LocalizeUtil.DefaultTable);
        var data = DataManager.userData;
        data.masterKeyCount++;
        if (name.Id is { } id) data.AddStorage(id, 1);
        prizeNameTxt.Value = PumoPrefix + text;
    }

    /// <summary>The gate: open once enough has been won elsewhere; the hub's padlock follows it.</summary>
    public static bool IsOpen => Missing <= 0;

    private static int Missing => Constant.AmountForMasterKey - DataManager.userData.claimCount;

    private static bool Unlocked()
    {
        if (IsOpen) return true;
        Utils.ShowRequirementNotice?.Invoke(Missing);
        return false;
    }

    private void Try()
    {
        if (!IsRunning) return;
        gamePanel.SetActive(false);
        if (GameManager.instance!.claw is { IsPlaying: false } claw) claw.Play();
    }

    // After the last charm the claim only closes the panel: there is nothing left to try for.
    private void Claim()
    {
        if (!IsRunning) return;
        winPanel.SetActive(false);
        if (hasItem) tryBtn.Button.OnClick.Invoke();
    }
}
