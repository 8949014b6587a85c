using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.UI;

/// <summary>One floating icon with a signed amount: it rises and fades, then waits idle for reuse.</summary>
public sealed class ItemEffect : Script
{
    private const float Rise = 200f;
    private const float FadeDelay = 0.5f;
    private const float FadeTime = 0.5f;

    private static readonly List<ItemEffect> inactives = [];

    public Image iconImg = null!;
    public Text amountTxt = null!;

    static ItemEffect() => GameLoop.Resetting += inactives.Clear;

    /// <summary>The last idle effect, or null; effects of an unloaded scene are skipped and dropped.</summary>
    public static ItemEffect? Get()
    {
        while (inactives.Count > 0)
        {
            var effect = inactives[^1];
            inactives.RemoveAt(inactives.Count - 1);
            if (effect.IsAlive) return effect;
        }
        return null;
    }

    /// <summary>Forgets every idle effect, so none of an unloaded scene is reused.</summary>
    public static void Clear() => inactives.Clear();

    public static string AmountText(int amount) =>
        (amount > 0 ? "+" : "") + amount.ToString(CultureInfo.InvariantCulture);

    public void Show(Sprite icon, int amount)
    {
        Owner.SetActive(true);
        iconImg.Sprite = icon;
        amountTxt.Value = AmountText(amount);
        FadeOut(iconImg);
        FadeOut(amountTxt);
        var rect = Owner.AsRect();
        Tween.To(() => rect.AnchoredPosition.Y, rect.SetAnchorPosY, rect.AnchoredPosition.Y + Rise, Utils.Random(1f, 1.25f))
            .SetTarget(rect)
            .OnComplete(Idle);
    }

    private static void FadeOut(Graphic graphic)
    {
        graphic.SetFade(1f);
        Tween.To(() => graphic.Color.A, graphic.SetFade, 0f, FadeTime).SetDelay(FadeDelay).SetTarget(graphic);
    }

    private void Idle()
    {
        Owner.SetActive(false);
        inactives.Add(this);
    }
}
