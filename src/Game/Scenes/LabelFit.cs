using DavoZadevor.Engine.UI;

namespace Tovik;

/// <summary>Labels in fixed boxes shrink to fit their longest translation instead of running over the box.</summary>
internal static class LabelFit
{
    /// <summary>How far a label may shrink before it wraps or runs over.</summary>
    public const float MinScale = 0.4f;

    public static Text InBox(Text text)
    {
        text.BestFit = true;
        text.MinFontSize = text.FontSize * MinScale;
        return text;
    }
}
