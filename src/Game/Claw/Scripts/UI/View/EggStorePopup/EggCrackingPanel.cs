/*
 * Plays the cracking of one egg as a chain of tweens, each stage starting the next from its
 * completion or callback: Crack, SetEggDown, FirstHit, SecondHit, Split, Finish. Show must come
 * before each crack, because it undoes the pose the last one left and clears outcome. That field
 * holds the rolled result through the animation and also blocks a second crack. The chain takes
 * about five seconds from the press to the result.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>
/// Cracks one egg: a claw lowers it onto the stand, a hammer strikes twice and the halves fall open, then the
/// result opens. The egg is paid for and rolled at the crack press, before the animation, and once cracking has
/// begun the panel cannot be closed. A free egg cannot be closed away before it is cracked.
/// </summary>
public sealed class EggCrackingPanel : Script
{
    private const float MainStartY = 2000f;
    private const float MainInTime = 1f;
    private const float ClawRestHeight = -75f;
    private const float ClawDownHeight = 530f;
    private const float ClawMoveTime = 1f;
    private const float EggHangY = -400f;
    private const float FingerOpen = 20f;
    private const float FingerTime = 0.25f;
    private const float HammerStartX = 600f;
    private const float HammerHitX = 20f;
    private const float HammerInTime = 0.6f;
    private const float HitWait = 0.8f;
    private const float CrackSoundDelay = 0.5f;
    /// <summary>
    /// A fraction of HitWait, not seconds: 0.9 of 0.8 starts the egg's shake 0.72 seconds into a
    /// strike.
    /// </summary>
    private const float PunchLead = 0.9f;
    private const float FirstPunchTime = 0.5f;
    private const float SecondPunchTime = 0.4f;
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;
    private const float CrackHeight = 80f;
    private const float CrackGrowTime = 0.3f;
    private const float LeftHalfTurn = 15f;
    private const float RightHalfTurn = -10f;
    private const float HalfTurnTime = 0.3f;
    private const float ResultDelay = 0.25f;

    private static readonly Vector3 Punch = new(2f, 4f, 5f);

    // Set by the scene.
    internal Button crackBtn = null!;
    internal Button closeBtn = null!;
    internal Image eggImg = null!;
    internal RectTransform clawRT = null!;
    internal RectTransform clawLeftRT = null!;
    internal RectTransform clawRightRT = null!;
    internal RectTransform mainRT = null!;
    internal HammerSwing hammerSkel = null!;
    internal RectTransform crackLineRT = null!;
    internal RectTransform leftEggRT = null!;
    internal RectTransform rightEggRT = null!;
    internal Image leftEggImg = null!;
    internal Image rightEggImg = null!;

    private bool isSpecial;
    private bool isFree;
    /// <summary>
    /// Null until a crack has been paid for and rolled; from then until the next Show it marks the
    /// egg as used.
    /// </summary>
    private EggOutcome? outcome;

    /// <summary>Runs when the panel has closed itself at the end of a crack, with the result open.</summary>
    public Action? cracked;

    private RectTransform Hammer => hammerSkel.Owner.AsRect();

    private RectTransform EggRT => eggImg.Owner.AsRect();

    protected override void OnStart()
    {
        crackBtn.OnClick.AddListener(() =>
        {
            // Switched off before Crack runs, which switches it on again only when the payment
            // fails.
            crackBtn.Interactable = false;
            Crack();
        });
        closeBtn.OnClick.AddListener(Hide);
    }

    public void Show(Sprite eggSprite, bool specialEgg, bool free)
    {
        isFree = free;
        isSpecial = specialEgg;
        // Without this the guard in Crack would refuse each egg after the first.
        outcome = null;
        eggImg.Enabled = true;
        // Ends a slide still running from an earlier Show, which would otherwise fight the new one
        // for the same position.
        Tween.Kill(mainRT);
        mainRT.SetAnchorPosY(MainStartY);
        mainRT.MoveAnchoredYTo(0f, MainInTime);
        Owner.SetActive(true);
        crackBtn.Interactable = true;
        // A free egg won in the machine is cracked or kept: it cannot be closed away.
        closeBtn.Owner.SetActive(!free);

        // From here on, parts are put back where the last crack left them changed: the line grown,
        // the halves open, the hammer in, the fingers spread.
        crackLineRT.SetSizeY(0f);
        crackLineRT.Owner.SetActive(false);
        leftEggRT.Owner.SetActive(false);
        rightEggRT.Owner.SetActive(false);
        EggRT.LocalEulerAngles = Vector3.Zero;
        Hammer.SetAnchorPosX(HammerStartX);
        hammerSkel.ResetPose();
        leftEggRT.LocalRotation = 0f;
        rightEggRT.LocalRotation = 0f;
        clawLeftRT.LocalRotation = 0f;
        clawRightRT.LocalRotation = 0f;

        eggImg.Sprite = eggSprite;
        leftEggImg.Sprite = eggSprite;
        rightEggImg.Sprite = eggSprite;

        clawRT.SetSizeY(ClawRestHeight);
        // SetEggDown took the egg out of the claw, so it is hung there again; false drops its old
        // world position in favour of one relative to the claw.
        EggRT.SetParent(clawRT.GetChild(0), false);
        // Held behind the claw's fingers.
        EggRT.SetAsFirstSibling();
        EggRT.SetAnchorPosY(EggHangY);
    }

    /// <summary>Pays and rolls at once, then plays the crack; a balance that fell short since the store opened pays nothing and cracks nothing.</summary>
    public void Crack()
    {
        if (outcome != null) return;
        var data = DataManager.userData;
        // The result is fixed here, before anything moves, and null means the price could not be
        // paid.
        outcome = EggHatch.Crack(data, DataManager.missionProgressData, isSpecial, isFree, EggPools.From(AssetHolder.Instance), new Random(Time.FrameCount));
        if (outcome == null)
        {
            crackBtn.Interactable = true;
            EggStorePopup.ShowShortOf(isSpecial);
            return;
        }
        closeBtn.Owner.SetActive(false);
        // A free egg costs nothing, so there is no spending to show and no counter to refresh.
        if (!isFree)
        {
            EffectSpot.Show(EggPrice.Currency(isSpecial), -EggPrice.Amount(isSpecial), crackBtn.Transform);
            Owner.GetComponentInParent<EggStorePopup>()?.RefreshCurrency();
            CurrencyPanel.CoinInstance?.Refresh();
            CurrencyPanel.DiamondInstance?.Refresh();
        }
        // Lowering takes 1 second, both fingers open together in 0.25, the claw rises for 1 and
        // the hammer comes in for 0.6, so the first hit falls 2.85 seconds after the press.
        Tween.Sequence()
            .Append(ClawHeightTo(ClawDownHeight))
            .AppendCallback(SetEggDown)
            .Append(clawLeftRT.RotateLocalTo(-FingerOpen, FingerTime))
            .Join(clawRightRT.RotateLocalTo(FingerOpen, FingerTime))
            .Append(ClawHeightTo(ClawRestHeight))
            .Append(Hammer.MoveAnchoredXTo(HammerHitX, HammerInTime))
            .OnComplete(FirstHit)
            .SetTarget(this);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Starts from the claw's current height, so the same tween serves for lowering and raising.
    /// </summary>
    private ValueTween<float> ClawHeightTo(float height) =>
        Tween.To(() => clawRT.SizeDelta.Y, clawRT.SetSizeY, height, ClawMoveTime).SetTarget(clawRT);

    private void SetEggDown()
    {
        // Must happen before the claw rises, or the egg would go up with it; true keeps the egg
        // where it stands on the screen.
        EggRT.SetParent(Transform.GetChild(0), true);
        // The egg has just joined the end of its new parent's children, so the hammer is moved
        // last among its own siblings to draw on top.
        Hammer.SetAsLastSibling();
    }

    private void FirstHit()
    {
        Strike(FirstPunchTime);
        crackLineRT.Owner.SetActive(true);
        // The line is switched on with no height and waits 0.8 seconds for the hammer to land,
        // then grows to 80 in 0.3; the second hit therefore starts 1.1 seconds after the first.
        Tween.To(() => crackLineRT.SizeDelta.Y, crackLineRT.SetSizeY, CrackHeight, CrackGrowTime)
            .SetDelay(HitWait)
            .SetTarget(crackLineRT)
            .OnComplete(SecondHit);
    }

    private void SecondHit()
    {
        Strike(SecondPunchTime);
        // The egg splits 0.8 seconds into the second swing, again when the hammer lands, and the
        // result follows 0.25 seconds later.
        Tween.Sequence()
            .AppendInterval(HitWait)
            .AppendCallback(Split)
            .AppendInterval(ResultDelay)
            .AppendCallback(Finish)
            .SetTarget(this);
    }

    private void Strike(float punchTime)
    {
        hammerSkel.Play();
        // Sound and shake are both timed from the start of the swing: the sound at 0.5 seconds,
        // the shake at 0.72.
        Utils.Delay(AudioManager.PlayEggCracking, CrackSoundDelay, Owner);
        EggRT.PunchRotation(Punch, punchTime, PunchVibrato, PunchElasticity).SetDelay(PunchLead * HitWait);
    }

    private void Split()
    {
        // Only the image is turned off, so that the two halves take its place; Show turns it on
        // again.
        eggImg.Enabled = false;
        leftEggRT.Owner.SetActive(true);
        rightEggRT.Owner.SetActive(true);
        crackLineRT.Owner.SetActive(false);
        leftEggRT.RotateLocalTo(LeftHalfTurn, HalfTurnTime);
        rightEggRT.RotateLocalTo(RightHalfTurn, HalfTurnTime);
    }

    private void Finish()
    {
        Hide();
        if (outcome != null) EggResultPopup.ShowView(outcome);
        // Called last, so a listener finds the panel hidden and the result already open.
        cracked?.Invoke();
    }
}
