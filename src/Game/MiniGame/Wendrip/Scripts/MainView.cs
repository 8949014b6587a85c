using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Wool;

/// <summary>The wool screen: the mode and play choices, the in-game counters, the notices and the slide arrows.</summary>
public sealed class MainView : Script
{
    public const float ProgressWidth = 411f;
    private const float ProgressHeight = 45f;

    // Set by the scene.
    internal SceneObject outGamePanel = null!;
    internal SceneObject typePanel = null!;
    internal Button classicBtn = null!;
    internal Button expertBtn = null!;
    internal Button zenBtn = null!;
    internal SceneObject playPanel = null!;
    internal Button newBtn = null!;
    internal Button resumeBtn = null!;
    internal Button backToModeBtn = null!;
    internal Button quitBtn = null!;
    internal WinPanel winPanel = null!;
    internal SceneObject inGamePanel = null!;
    internal Button pauseBtn = null!;
    internal Text scoreTxt = null!;
    internal Text levelTxt = null!;
    internal RectTransform progressBarRT = null!;
    internal SceneObject levelUpNotice = null!;
    internal SceneObject noMoveNotice = null!;
    internal SceneObject[] lifeObjs = [];
    internal Button leftBtn = null!;
    internal Button rightBtn = null!;
    internal Button upBtn = null!;
    internal Button downBtn = null!;

    public PlayType curType { get; private set; } = PlayType.Classic;

    public void SetLevel(int level) => levelTxt.Value = level.ToString(CultureInfo.InvariantCulture);

    public void SetScore(int score) => scoreTxt.Value = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Icon k shows exactly when k is below <paramref name="value"/>.</summary>
    public void SetLife(int value)
    {
        for (var k = 0; k < lifeObjs.Length; k++) lifeObjs[k].SetActive(k < value);
    }

    /// <summary><paramref name="value"/> is the share of the span still missing: 1 an empty bar, 0 a full one.</summary>
    public void UpdateProgress(float value) => progressBarRT.SizeDelta = new Vector2((1f - value) * ProgressWidth, ProgressHeight);

    public void SetActiveMoveButtons(bool value)
    {
        upBtn.Owner.SetActive(value);
        downBtn.Owner.SetActive(value);
        leftBtn.Owner.SetActive(value);
        rightBtn.Owner.SetActive(value);
    }

    public void ShowLevelUp(bool value) => levelUpNotice.SetActive(value);

    public void ShowNoMove(bool value) => noMoveNotice.SetActive(value);

    /// <summary>The mode is chosen: the play choice, with resume only when that mode has a save.</summary>
    public void ChooseMode(PlayType type)
    {
        curType = type;
        typePanel.SetActive(false);
        playPanel.SetActive(true);
        resumeBtn.Owner.SetActive(WoolData.HasData(type));
    }

    public void BackToMode()
    {
        typePanel.SetActive(true);
        playPanel.SetActive(false);
    }

    public void ShowIngame()
    {
        playPanel.SetActive(false);
        outGamePanel.SetActive(false);
        inGamePanel.SetActive(true);
    }

    public static void PlayBtnSound() => AudioManager.PlayBtnClick();

    /// <summary>The result panel pays the level's tickets as it shows.</summary>
    public void ShowGameOver(int reward)
    {
        winPanel.ShowReward(reward);
        winPanel.Show();
    }
}
