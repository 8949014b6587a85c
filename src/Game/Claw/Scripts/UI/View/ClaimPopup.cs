/*
 * Carries a run's payout into a pushed popup through static fields: ShowView fills them before
 * asking for the view, and OnStart reads them into the label and icon, so they must still hold
 * this payout then.
 */
using System.Globalization;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Shows what a claw run paid, "You got {0}" beside the currency's pulsing icon; it credits nothing.</summary>
public sealed class ClaimPopup : AnimPopup
{
    private const string ResultFormat = "You got {0}";
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.5f;

    private static ItemId itemId;
    private static int amount;

    // Set by the template.
    internal Image itemImage = null!;
    internal Text resultTxt = null!;

    public static void ShowView(ItemId id, int amt)
    {
        amount = amt;
        itemId = id;
        ViewController.Instance?.LoadAndPushView(nameof(ClaimPopup));
    }

    protected override void OnStart()
    {
        base.OnStart();
        resultTxt.Value = string.Format(CultureInfo.InvariantCulture, ResultFormat, amount);
        itemImage.Sprite = AssetHolder.Instance.GetItemSprite(itemId);
        // Loops without end between the starting scale and 1.1, half a second each way, so Hide
        // has to kill the tween by this same transform.
        itemImage.Transform.ScaleTo(PulseScale, PulseTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public override void Hide()
    {
        base.Hide();
        AudioManager.PlayBtnClick();
        Tween.Kill(itemImage.Transform);
    }
}
