/*
 * Runs a timed offer: SetActive(true) picks the free or ad icon, refills the timer and opens the
 * button, and OnUpdate drains the timer until the offer hides itself. A press tries the free
 * reduce first and otherwise shows a rewarded ad; both routes end in UseReduce, which reduces and
 * closes the offer.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>A 12-second offer to take three prizes out of the machine, free when the player holds a free reduce, else for a rewarded ad.</summary>
public sealed class ReduceBtn : Script
{
    private const float OfferSeconds = 12f;

    // Set by the template.
    internal Text timerTxt = null!;
    internal Button button = null!;
    internal SceneObject adsIcon = null!;
    internal SceneObject freeIcon = null!;

    private float timer;

    public float Timer => timer;

    protected override void OnStart()
    {
        Owner.SetActive(false);
        button.OnClick.AddListener(Click);
    }

    public void SetActive(bool value)
    {
        if (!value)
        {
            Owner.SetActive(false);
            return;
        }
        var free = DataManager.userData.freeReduce;
        freeIcon.SetActive(free);
        adsIcon.SetActive(!free);
        // With neither a free reduce nor an ad, a press could give nothing, so the timer and
        // visibility stay untouched.
        if (!free && !AdmobManager.Instance.HasAds()) return;
        timer = OfferSeconds;
        ShowTimer();
        Owner.SetActive(true);
        PanelScale.Open(Transform, AnimPopup.UI_ANIM_TIME);
    }

    public void UseReduce(bool isFree)
    {
        GameManager.Reduce();
        SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (timer <= 0f) return;
        timer -= Time.UnscaledDeltaTime;
        if (timer <= 0f)
        {
            // With 0.01 left, a 0.016 frame gives -0.006; clamping makes the last label "0s" and
            // keeps Timer from reading negative.
            timer = 0f;
            SetActive(false);
        }
        ShowTimer();
    }

    private void Click()
    {
        var user = DataManager.userData;
        if (user.UseFreeReduce())
        {
            // Saved before the reduce runs, so the spent use is stored first.
            user.Save();
            UseReduce(true);
            return;
        }
        AdmobManager.Instance.ShowRewardedAd(() => UseReduce(false), Owner);
    }

    // Math.Round takes halves to the even neighbour.
    private void ShowTimer() => timerTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}s", Math.Round(timer));
}
