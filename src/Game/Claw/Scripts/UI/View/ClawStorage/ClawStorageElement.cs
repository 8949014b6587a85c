using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>One storage cell: a still copy of the prize and its stock; out of stock it looks sad, tapped it squashes.</summary>
public sealed class ClawStorageElement : Script
{
    private const float PrizeScale = 60f;
    private const float TapSquash = 0.9f;

    // Set by the template; the cell is itself a button.
    internal Text amountTxt = null!;
    internal Transform iconAnchorTf = null!;

    private ClawPrize? prize;
    private int amount;

    public void Init(Transform prizeTf, int amount, int layer)
    {
        this.amount = amount;
        amountTxt.Value = amount.ToString(CultureInfo.InvariantCulture);
        prizeTf.SetParent(iconAnchorTf, false);
        prizeTf.LocalPosition = Vector3.Zero;
        prizeTf.LocalScale = new Vector3(PrizeScale);
        prize = prizeTf.Owner.GetComponent<ClawPrize>();
        if (prize == null)
        {
            Log.Error($"{prizeTf.Owner.Name} is not a prize");
            return;
        }
        prize.InitWithUI(layer);
        if (amount == 0) prize.ExpressSad();
        GetComponent<Button>()?.OnClick.AddListener(Tap);
    }

    private void Tap()
    {
        if (prize == null) return;
        prize.Sqsuash(TapSquash);
        if (amount <= 0) return;
        prize.ExpressLift();
        prize.RefreshEyeNormal();
    }
}
