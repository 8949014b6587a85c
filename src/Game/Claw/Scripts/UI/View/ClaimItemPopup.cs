using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// Hands out one currency reward: it is credited as the popup is asked for, in the same save as whatever the
/// caller spent for it; the ad button (when offered) doubles it after a rewarded ad; the claim button and the
/// close take it as it is. Whichever comes first is the only claim.
/// </summary>
public sealed class ClaimItemPopup : SingleCloseFreeView
{
    private const float GlowDegreesPerSecond = 120f;
    private const float HideDelay = 0.8f;

    private static ItemId itemId;
    private static int amount;
    private static bool canX2;

    /// <summary>Claims reported in this process, plus one.</summary>
    public static int Count = 1;

    static ClaimItemPopup() => GameLoop.Resetting += () => Count = 1;

    // Set by the template.
    internal Button claimBtn = null!;
    internal GrayscaleButton adsBtn = null!;
    internal Text amountTxt = null!;
    internal Image itemImg = null!;
    internal Transform glowTF = null!;

    private RewardClaim claim = null!;
    private bool offersX2;

    public static void ShowView(ItemId id, int itemAmount, bool x2)
    {
        itemId = id;
        amount = itemAmount;
        canX2 = x2;
        DataManager.Stage();
        DataManager.userData.AddCurrency(id, itemAmount);
        ViewController.Instance?.LoadAndNoPushView(nameof(ClaimItemPopup));
    }

    // Taken as the view loads, so two popups opened in one frame each keep their own reward.
    protected override void OnWake()
    {
        claim = new RewardClaim(itemId, amount);
        offersX2 = canX2;
    }

    protected override void OnStart()
    {
        base.OnStart();
        claimBtn.OnClick.AddListener(() => Claim(claimBtn.Transform, 1));
        adsBtn.Button.OnClick.AddListener(() => GameUtils.ShowVideo(() => Claim(adsBtn.Transform, 2), true));
        adsBtn.SetInteractable(AdmobManager.Instance.HasAds());
        adsBtn.Owner.SetActive(offersX2);
        amountTxt.Value = claim.Amount.ToString(CultureInfo.InvariantCulture);
        itemImg.Sprite = AssetHolder.Instance.GetItemSprite(claim.ItemId);
    }

    protected override void OnUpdate() => glowTF.LocalRotation += GlowDegreesPerSecond * Time.UnscaledDeltaTime;

    /// <summary>Closing takes the reward as it is, like the claim button.</summary>
    public override void Back()
    {
        if (!IsClosing) Claim(claimBtn.Transform, 1);
        base.Back();
    }

    private void Claim(Transform pressed, int multiplier)
    {
        if (!claim.TryClaim(multiplier, DataManager.userData, out var credited)) return;
        claimBtn.Interactable = false;
        adsBtn.SetInteractable(false);
        amountTxt.Value = credited.ToString(CultureInfo.InvariantCulture);
        EffectSpot.Show(claim.ItemId, credited, pressed);
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
        Utils.Delay(Back, HideDelay);
        TrackingManager.DoubleItem((int)claim.ItemId, Count);
        Count++;
    }
}
