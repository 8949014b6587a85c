using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Asks before a run with prizes left is given up; confirming goes home and ends the streak.</summary>
public sealed class QuitPanel : Script
{
    private const float HeightWithoutStreak = 550f;
    private const float HeightWithStreak = 800f;

    // Set by the template.
    internal Button closeBtn = null!;
    internal Button confirmBtm = null!;
    internal StreakPanel streakPanel = null!;
    internal SceneObject streakDescObj = null!;
    internal RectTransform panel = null!;

    /// <summary>What the streak stands to lose, or what a streak would bring.</summary>
    internal Text warningTxt = null!;

    public bool IsShown => Owner.ActiveSelf;

    protected override void OnStart()
    {
        closeBtn.OnClick.AddListener(Hide);
        confirmBtm.OnClick.AddListener(Confirm);
    }

    public void Show()
    {
        Owner.SetActive(true);
        PanelScale.Open(panel, AnimPopup.UI_ANIM_TIME);
        var streak = GameManager.winStreak;
        streakDescObj.SetActive(streak > 0);
        streakPanel.Show(streak);
        warningTxt.Value = WinStreak.Warning(streak);
        panel.SizeDelta = panel.SizeDelta with { Y = streak <= 0 ? HeightWithoutStreak : HeightWithStreak };
    }

    public void Hide() => PanelScale.To(panel, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));

    private void Confirm()
    {
        WinStreak.Lose();
        MainView.Instance?.Quit();
        Hide();
    }
}
