using System.Globalization;
using System.Numerics;
using System.Text;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Lays a text out in a rectangle: <c>&lt;color=#rrggbb&gt;</c> runs (nested, ended by <c>&lt;/color&gt;</c>), line
/// breaks, word wrap (a word longer than the line breaks between characters), and alignment of the lines in the
/// rectangle. Positions are pixels from the rectangle's top-left, y down. Buffers are kept between calls so
/// laying out every frame allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";

    private readonly List<Line> lines = [];
    private readonly List<Color> colors = [];
    private readonly List<PlacedGlyph> glyphs = [];

    /// <summary>The glyphs of the last layout, spaces included.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    /// <summary>Width of the widest line and height of all lines of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public void Layout(IFontMetrics font, string text, float fontSize, Vector2 box, TextAlign align, bool wrap, Color color)
    {
        glyphs.Clear();
        lines.Clear();
        colors.Clear();
        colors.Add(color);
        var maxWidth = wrap ? box.X : float.PositiveInfinity;
        var line = new Line(0);
        var x = 0f;
        var lastSpace = -1;

        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryReadTag(text, ref i)) continue;
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            i += consumed;
            var codePoint = rune.Value;
            if (codePoint == '\r') continue;
            if (codePoint == '\n')
            {
                lines.Add(line with { Width = x });
                line = new Line(glyphs.Count);
                x = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = font.Advance(codePoint, fontSize);
            if (codePoint != ' ' && x + advance > maxWidth && glyphs.Count > line.Start)
            {
                if (lastSpace >= 0)
                {
                    // The space that breaks the line ends it; the word after it moves down.
                    var wordStart = lastSpace + 1;
                    var shift = wordStart < glyphs.Count ? glyphs[wordStart].Position.X : x;
                    lines.Add(line with { Width = shift });
                    line = new Line(wordStart);
                    for (var g = wordStart; g < glyphs.Count; g++)
                        glyphs[g] = glyphs[g] with { Position = glyphs[g].Position - new Vector2(shift, 0f) };
                    x -= shift;
                }
                else
                {
                    lines.Add(line with { Width = x });
                    line = new Line(glyphs.Count);
                    x = 0f;
                }
                lastSpace = -1;
            }
            if (codePoint == ' ') lastSpace = glyphs.Count;
            glyphs.Add(new PlacedGlyph(codePoint, new Vector2(x, 0f), colors[^1]));
            x += advance;
        }
        lines.Add(line with { Width = x });
        Place(box, align, font.LineHeight(fontSize));
    }

    private void Place(Vector2 box, TextAlign align, float lineHeight)
    {
        var height = lines.Count * lineHeight;
        var top = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0f,
            TextAlign.Left or TextAlign.Center or TextAlign.Right => (box.Y - height) / 2f,
            _ => box.Y - height,
        };
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var end = l + 1 < lines.Count ? lines[l + 1].Start : glyphs.Count;
            var width = VisibleWidth(line, end);
            widest = Math.Max(widest, width);
            var left = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
                TextAlign.Top or TextAlign.Center or TextAlign.Bottom => (box.X - width) / 2f,
                _ => box.X - width,
            };
            var offset = new Vector2(left, top + l * lineHeight);
            for (var g = line.Start; g < end; g++) glyphs[g] = glyphs[g] with { Position = glyphs[g].Position + offset };
        }
        Size = new Vector2(widest, height);
    }

    /// <summary>A line's width without the spaces at its end, which would push centred or right text off centre.</summary>
    private float VisibleWidth(Line line, int end)
    {
        var width = line.Width;
        for (var g = end - 1; g >= line.Start && glyphs[g].CodePoint == ' '; g--) width = glyphs[g].Position.X;
        return width;
    }

    /// <summary>Reads a colour tag at <paramref name="i"/>; anything else that starts with '&lt;' is plain text.</summary>
    private bool TryReadTag(string text, ref int i)
    {
        var rest = text.AsSpan(i);
        if (rest.StartsWith(ColorClose, StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 1) colors.RemoveAt(colors.Count - 1);
            i += ColorClose.Length;
            return true;
        }
        if (!rest.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase)) return false;
        var end = rest.IndexOf('>');
        if (end < 0) return false;
        var value = rest[ColorOpen.Length..end];
        if (!TryParseHex(value, out var color)) return false;
        // A run keeps the text's own transparency, so fading text fades its coloured words too.
        colors.Add(color with { A = color.A * colors[0].A });
        i += end + 1;
        return true;
    }

    private static bool TryParseHex(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.StartsWith("#")) value = value[1..];
        if ((value.Length != 6 && value.Length != 8) || !uint.TryParse(value, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        if (value.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>Where a line's glyphs start and the x its last glyph ends at.</summary>
    private readonly record struct Line(int Start, float Width = 0f);
}
