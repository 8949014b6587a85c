/*
 * Runs the out-of-moves choice as two paths. Close ends the streak and quits through MainView,
 * while WatchAd hands LastChance to AdWatch as the reward to run. Both finish in Hide, and both
 * disable buttons on the way, so Show sets the two buttons afresh each time the panel opens.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Out of moves with prizes left: ten more moves and a strengthen for a rewarded ad, or home, which ends the streak.</summary>
public sealed class LosePanel : Script
{
    private const int LastChanceMoves = 10;

    // Set by the template.
    internal Button closeBtn = null!;
    internal Button watchAds = null!;
    internal StreakPanel streakPanel = null!;
    internal SceneObject streakDescObj = null!;
    internal Text winStreakTxt = null!;
    internal RectTransform panel = null!;

    /// <summary>
    /// Stays true while the closing tween plays, because Hide deactivates the owner only when that
    /// tween completes.
    /// </summary>
    public bool IsShown => Owner.ActiveSelf;

    protected override void OnStart()
    {
        closeBtn.OnClick.AddListener(Close);
        watchAds.OnClick.AddListener(WatchAd);
    }

    public void Show()
    {
        Owner.SetActive(true);
        PanelScale.Open(panel, AnimPopup.UI_ANIM_TIME);
        closeBtn.Interactable = true;
        watchAds.Interactable = AdmobManager.Instance.HasAds();
        var streak = GameManager.winStreak;
        streakDescObj.SetActive(streak > 0);
        streakPanel.Show(streak);
        winStreakTxt.Value = WinStreak.Warning(streak);
    }

    public void Hide() => PanelScale.To(panel, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));

    private void Close()
    {
        closeBtn.Interactable = false;
        WinStreak.Lose();
        MainView.Instance?.Quit();
        Hide();
    }

    private void WatchAd()
    {
        closeBtn.Interactable = false;
        watchAds.Interactable = false;
        // An unpaid watch gives the buttons back, the ad button only if HasAds still reports one;
        // after a paid one they stay locked, since LastChance closes the panel.
        StartRoutine(AdWatch.Show(LastChance, Owner, paid =>
        {
            if (paid) return;
            closeBtn.Interactable = true;
            watchAds.Interactable = AdmobManager.Instance.HasAds();
        }));
    }

    private void LastChance()
    {
        // The run may have ended while the ad played; then nothing is granted and the panel just
        // closes.
        if (GameManager.instance is { IsAlive: true } run)
        {
            run.claw.LastChance(LastChanceMoves);
            run.claw.Strengthen();
        }
        Hide();
    }
}
