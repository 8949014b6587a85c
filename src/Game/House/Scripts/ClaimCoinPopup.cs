/*
 * Shows the coins earned so far and pays them out on a press. Show makes a fresh ClaimButton,
 * which fixes for that opening whether a claim is allowed, and Claim passes it to HouseManager,
 * then starts the coin effect and closes the panel.
 */
using System.Globalization;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.House;

/// <summary>Pays out the house's coins once enough claw prizes have been won since the last claim; one press per opening.</summary>
public sealed class ClaimCoinPopup : InnerAnimPopup
{
    // Set by the scene.
    internal GrayscaleButton claimBtn = null!;
    internal Text coinAmountTxt = null!;
    internal Text conditionTxt = null!;

    private ClaimButton? opening;

    protected override void OnStart()
    {
        base.OnStart();
        claimBtn.Button.OnClick.AddListener(Claim);
    }

    public override void Show()
    {
        base.Show();
        var manager = HouseManager.Instance!;
        RefreshAmount();
        opening = new ClaimButton(manager.Income);
        claimBtn.SetInteractable(opening.Interactable);
        conditionTxt.Value = Utils.SafeFormat(LocalizeUtil.GetText("GRAB_REQUIRE"), "{0}/{1}", manager.Income.GrabProgress, Config.SuccessGrabToClaim);
    }

    /// <summary>
    /// The amount follows the income each frame, but the button's state stays as Show set it.
    /// </summary>
    protected override void OnUpdate() => RefreshAmount();

    public void RefreshAmount()
    {
        if (HouseManager.Instance is { } manager) coinAmountTxt.Value = manager.CurrentEarnedCoin.ToString(CultureInfo.InvariantCulture);
    }

    private void Claim()
    {
        // There is no opening to claim from until Show has run once.
        if (opening == null) return;
        claimBtn.SetInteractable(false);
        var paid = HouseManager.Instance!.ClaimCoin(opening);
        // A press that pays 0 shows no coins but still closes the panel.
        if (paid > 0 && EffectManager.Instance is { IsAlive: true })
            EffectManager.Instance!.CreateItemEffect(ItemId.Coin, paid, claimBtn.Transform.Position);
        Utils.UpdateCoin?.Invoke();
        Hide();
    }
}
