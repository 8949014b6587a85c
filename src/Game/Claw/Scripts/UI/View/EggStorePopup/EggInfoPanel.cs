using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>The egg odds: per tier, the share that the roll really uses for each kind of egg.</summary>
public sealed class EggInfoPanel : InnerAnimPopup
{
    // Set by the scene.
    internal Text[] normalRatioTxts = [];
    internal Text[] specialRatioTxts = [];

    protected override void OnStart()
    {
        base.OnStart();
        Write(normalRatioTxts, EggRoll.Ratios(false));
        Write(specialRatioTxts, EggRoll.Ratios(true));
    }

    public static string Percent(int ratio) => $"{ratio}%";

    private static void Write(Text[] texts, int[] ratios)
    {
        for (var i = 0; i < texts.Length && i < ratios.Length; i++) texts[i].Value = Percent(ratios[i]);
    }
}
