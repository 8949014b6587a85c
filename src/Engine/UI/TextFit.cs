using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// The largest font size, from the label's own down to its minimum, at which a text fits a box (wrapped when
/// it wraps, between words only). Remembers the last answer, since labels ask every frame and rarely change.
/// </summary>
internal sealed class TextFit
{
    private const float Precision = 0.25f;
    private static readonly char[] WordBreaks = [' ', '\n'];

    private (string Text, float Size, float Min, Vector2 Box, bool Wrap, bool Bold, IFontMetrics Font, IFontMetrics? BoldFont) last;
    private float fitted;

    public float SizeFor(string text, float size, float min, Vector2 box, bool wrap, bool bold)
    {
        var key = (text, size, min, box, wrap, bold, TextMetrics.Font, TextMetrics.BoldFont);
        if (key == last) return fitted;
        last = key;
        return fitted = Search(text, size, Math.Min(min, size), box, wrap, bold);
    }

    private static float Search(string text, float size, float min, Vector2 box, bool wrap, bool bold)
    {
        if (Fits(text, size, box, wrap, bold)) return size;
        if (!Fits(text, min, box, wrap, bold)) return min;
        float low = min, high = size;
        while (high - low > Precision)
        {
            var middle = (low + high) / 2f;
            if (Fits(text, middle, box, wrap, bold)) low = middle;
            else high = middle;
        }
        return low;
    }

    // A size at which a word would have to break inside itself does not fit.
    private static bool Fits(string text, float size, Vector2 box, bool wrap, bool bold)
    {
        var measured = TextMetrics.Measure(text, size, wrap ? box.X : float.PositiveInfinity, bold);
        if (measured.X > box.X || measured.Y > box.Y) return false;
        foreach (var word in text.Split(WordBreaks, StringSplitOptions.RemoveEmptyEntries))
        {
            if (TextMetrics.Measure(word, size, float.PositiveInfinity, bold).X > box.X) return false;
        }
        return true;
    }
}
