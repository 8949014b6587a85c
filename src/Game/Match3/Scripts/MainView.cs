using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Match;

/// <summary>The match-3 screen: time, targets, boosters, the coin counter, exit and replay, and the panels.</summary>
public sealed class MainView : Script
{
    // Set by the scene.
    public Text timeTxt = null!;
    public TargetElement[] targets = [];
    public ItemElement[] items = [];
    public Button exitBtn = null!;
    public GrayscaleButton replayBtn = null!;
    public WinPanel winPanel = null!;
    public LosePanel losePanel = null!;
    public ItemShopPanel itemShopPanel = null!;
    public Text coinTxt = null!;
    public SceneObject loadingPanel = null!;
    public RectTransform targetsPanel = null!;
    /// <summary>How far below the targets panel a flying fruit's middle stops, in world units: half a fruit and a little.</summary>
    public float flightStopBelowPanel;

    private readonly Dictionary<int, TargetElement> targetDict = [];
    private Action? updateCoin;

    /// <summary>Wires the buttons and panels to the game; the scene's own coin counter takes the coin hook.</summary>
    public void Init(Action play, IBoosterStore store, Boosters boosters)
    {
        exitBtn.OnClick.AddListener(() =>
        {
            AudioManager.PlayBtnClick();
            Utils.LoadDavoZadevor();
        });
        replayBtn.Button.OnClick.AddListener(() =>
        {
            AudioManager.PlayBtnClick();
            play();
        });
        winPanel.Init(play, Constant.WinReward);
        losePanel.Init(play, Constant.LoseReward);
        itemShopPanel.Init(store);
        foreach (var item in items) item.Init(store, boosters, RefreshItemsHighlight, itemShopPanel.Show);
        updateCoin = RefreshCoins;
        Utils.UpdateCoin = updateCoin;
        RefreshCoins();
    }

    protected override void OnWake() => loadingPanel.SetActive(true);

    protected override void OnDestroyed()
    {
        if (Utils.UpdateCoin == updateCoin) Utils.UpdateCoin = null;
        ItemEffect.Clear();
    }

    public void RefreshCoins() => coinTxt.Value = DataManager.userData.coin.ToString(CultureInfo.InvariantCulture);

    // Asked every frame: the text is only made again when the second changes.
    private int? shownTime;

    public void ShowTime(int value)
    {
        if (shownTime == value) return;
        shownTime = value;
        timeTxt.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTargets(MatchTargets ids, IReadOnlyList<Sprite> fruitSprites)
    {
        targetDict.Clear();
        for (var i = 0; i < ids.Items.Count; i++)
        {
            var target = ids.Items[i];
            targetDict[target.Kind] = targets[i];
            targets[i].Init(fruitSprites[target.Kind], target.Count);
        }
    }

    public void UpdateTargets(MatchTargets ids, int typeId)
    {
        for (var i = 0; i < ids.Items.Count; i++) targets[i].SetAmount(ids.Items[i].Count, ids.Items[i].Kind == typeId);
    }

    /// <summary>
    /// Straight under the kind's counter, just below the targets panel: the panel draws over the world, so a fruit
    /// flown to the icon itself would vanish behind it. It lands whole at the edge as its counter flashes.
    /// </summary>
    public Vector2 GetTargetDest(int kind)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        targetsPanel.GetWorldCorners(corners);
        var edge = Camera.Main!.ScreenToWorld(new Vector2(corners[0].X, corners[0].Y)).Y;
        return targetDict[kind].Pos with { Y = edge - flightStopBelowPanel };
    }

    public void ShowWin()
    {
        DataManager.missionProgressData.CheckMission(MissionType.PlayMatch);
        winPanel.Show();
    }

    public void ShowLose() => losePanel.Show();

    public void RefreshItems()
    {
        foreach (var item in items) item.Refresh();
    }

    private void RefreshItemsHighlight()
    {
        foreach (var item in items) item.RefreshHighlight();
    }
}
