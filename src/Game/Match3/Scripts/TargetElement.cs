using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Match;

/// <summary>One target's counter: the fruit's icon and how many are still to collect.</summary>
public sealed class TargetElement : Component
{
    // A UI image has no additive tint, so the flash reddens the icon's multiplying colour instead.
    private static readonly Color Flash = new(1f, 0.45f, 0.45f, 1f);

    // Set by the template.
    public Text amountTxt = null!;
    public Image iconImg = null!;

    /// <summary>The icon's world position, where the flying tiles aim.</summary>
    public System.Numerics.Vector2 Pos => iconImg.Transform.Position2;

    public void Init(Sprite icon, int amount)
    {
        iconImg.Sprite = icon;
        Tween.Kill(iconImg);
        iconImg.Color = Color.White;
        SetAmount(amount, false);
    }

    public void SetAmount(int amount, bool hl)
    {
        amountTxt.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (hl) Highlight();
    }

    private void Highlight()
    {
        Tween.Kill(iconImg);
        Tween.Sequence()
            .Append(Tween.To(() => iconImg.Color, v => iconImg.Color = v, Flash, 0.4f))
            .Append(Tween.To(() => iconImg.Color, v => iconImg.Color = v, Color.White, 0.6f))
            .SetTarget(iconImg);
    }
}
