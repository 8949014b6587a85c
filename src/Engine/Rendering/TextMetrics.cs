using System.Numerics;
using System.Text;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Measures text for layout the way the window lays it out: colour tags take no room, lines break at '\n' and,
/// when wrapping, at the last space that fits (a word longer than the line breaks between characters).
/// Headless, every character is half the font size wide.
/// </summary>
public static class TextMetrics
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";

    private static readonly IFontMetrics Headless = new HeadlessFontMetrics();

    public static IFontMetrics Font { get; set; } = Headless;

    /// <summary>The bold face, wider than the regular one; null measures bold text like regular.</summary>
    public static IFontMetrics? BoldFont { get; set; }

    internal static void ResetFont()
    {
        Font = Headless;
        BoldFont = null;
    }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public static Vector2 Measure(string text, float fontSize, float maxWidth = float.PositiveInfinity, bool bold = false)
    {
        var font = bold ? BoldFont ?? Font : Font;
        var lines = 1;
        var widest = 0f;
        var x = 0f;
        var widthAtLastSpace = -1f;
        var xAfterLastSpace = 0f;
        var glyphsOnLine = 0;
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && SkipTag(text, ref i)) continue;
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            i += consumed;
            var c = rune.Value;
            if (c == '\r') continue;
            if (c == '\n')
            {
                widest = Math.Max(widest, x);
                NewLine();
                continue;
            }
            var advance = font.Advance(c, fontSize);
            if (c != ' ' && x + advance > maxWidth && glyphsOnLine > 0)
            {
                if (widthAtLastSpace >= 0f)
                {
                    widest = Math.Max(widest, widthAtLastSpace);
                    var carried = x - xAfterLastSpace;
                    NewLine();
                    x = carried;
                    glyphsOnLine = carried > 0f ? 1 : 0;
                }
                else
                {
                    widest = Math.Max(widest, x);
                    NewLine();
                }
            }
            if (c == ' ')
            {
                widthAtLastSpace = x;
                xAfterLastSpace = x + advance;
            }
            x += advance;
            glyphsOnLine++;
        }
        widest = Math.Max(widest, x);
        return new Vector2(widest, lines * font.LineHeight(fontSize));

        void NewLine()
        {
            lines++;
            x = 0f;
            glyphsOnLine = 0;
            widthAtLastSpace = -1f;
        }
    }

    private static bool SkipTag(string text, ref int i)
    {
        var rest = text.AsSpan(i);
        if (rest.StartsWith(ColorClose, StringComparison.OrdinalIgnoreCase))
        {
            i += ColorClose.Length;
            return true;
        }
        if (!rest.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase)) return false;
        var end = rest.IndexOf('>');
        if (end < 0 || !Color.TryParseHex(rest[ColorOpen.Length..end].ToString(), out _)) return false;
        i += end + 1;
        return true;
    }

    private sealed class HeadlessFontMetrics : IFontMetrics
    {
        public float Advance(int codePoint, float size) => size * 0.5f;

        public float LineHeight(float size) => size * 1.2f;
    }
}
