using System.Globalization;
using System.Numerics;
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

    /// <summary>The world point under the icon's middle, where the flying tiles aim.</summary>
    public Vector2 Pos
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            iconImg.Owner.AsRect().GetWorldCorners(corners);
            var middle = (corners[0] + corners[2]) / 2f;
            return Camera.Main!.ScreenToWorld(new Vector2(middle.X, middle.Y));
        }
    }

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
