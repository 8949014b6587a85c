using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// The largest font size, from the label's own down to its minimum, at which a text fits a box (wrapped when
/// it wraps). Remembers the last answer, since labels ask every frame and rarely change.
/// </summary>
internal sealed class TextFit
{
    private const float Precision = 0.25f;

    private (string Text, float Size, float Min, Vector2 Box, bool Wrap, IFontMetrics Font) last;
    private float fitted;

    public float SizeFor(string text, float size, float min, Vector2 box, bool wrap)
    {
        var key = (text, size, min, box, wrap, TextMetrics.Font);
        if (key == last) return fitted;
        last = key;
        return fitted = Search(text, size, Math.Min(min, size), box, wrap);
    }

    private static float Search(string text, float size, float min, Vector2 box, bool wrap)
    {
        if (Fits(text, size, box, wrap)) return size;
        if (!Fits(text, min, box, wrap)) return min;
        float low = min, high = size;
        while (high - low > Precision)
        {
            var middle = (low + high) / 2f;
            if (Fits(text, middle, box, wrap)) low = middle;
            else high = middle;
        }
        return low;
    }

    public static bool Fits(string text, float size, Vector2 box, bool wrap)
    {
        var measured = TextMetrics.Measure(text, size, wrap ? box.X : float.PositiveInfinity);
        return measured.X <= box.X && measured.Y <= box.Y;
    }
}
