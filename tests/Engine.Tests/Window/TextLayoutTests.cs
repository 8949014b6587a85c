/*
 * Tests how TextLayout places glyphs in a rectangle: colour tags, wrapping, alignment and the
 * resulting size. A fake font with fixed advances turns positions into simple arithmetic. Lay runs
 * one layout, and Shown and LineOf turn its glyphs back into strings to compare. The last test
 * checks TextMetrics against the same layout, and swaps a static font to do so.
 */
using System.Numerics;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Window;

[Collection("Engine")]
public sealed class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide at size 20, lines 30 apart.</summary>
    private sealed class FixedMetrics : IFontMetrics
    {
        public float Advance(int codePoint, float size) => size / 2f;

        public float LineHeight(float size) => size * 1.5f;
    }

    private static readonly FixedMetrics Metrics = new();
    private static readonly Vector2 Box = new(100, 100);

    private static TextLayout Lay(string text, TextAlign align = TextAlign.TopLeft, bool wrap = false, float width = 100, Color? color = null)
    {
        var layout = new TextLayout();
        layout.Layout(Metrics, text, 20, new Vector2(width, Box.Y), align, wrap, color ?? Color.White);
        return layout;
    }

    private static string Shown(TextLayout layout) => string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.CodePoint)));

    /// <summary>
    /// Finds a line by its exact y, so it suits only layouts aligned to the top. Trim drops a space
    /// that a wrap may leave at the line's end.
    /// </summary>
    private static string LineOf(TextLayout layout, int line) =>
        string.Concat(layout.Glyphs.Where(g => g.Position.Y == line * 30f).Select(g => char.ConvertFromUtf32(g.CodePoint))).Trim();

    [Fact]
    public void Colour_tags_colour_their_run_take_no_room_and_nest()
    {
        // The first closing tag returns to the outer red, not to white, and the upper case tag
        // works like the lower case one.
        var layout = Lay("a<color=#ff0000>b<COLOR=#00ff00>c</color>d</color>e");

        Assert.Equal("abcde", Shown(layout));
        Assert.Equal([0f, 10f, 20f, 30f, 40f], layout.Glyphs.Select(g => g.Position.X));
        Assert.Equal([Color.White, Color.Red, Color.Green, Color.Red, Color.White], layout.Glyphs.Select(g => g.Color));
    }

    /// <summary>
    /// Unknown, malformed and unfinished tags stay as text, while the last case shows that closing
    /// tags with nothing open are dropped.
    /// </summary>
    [Theory]
    [InlineData("<b>x", "<b>x")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("<color=#ff0000", "<color=#ff0000")]
    [InlineData("x</color></color>y", "xy")]
    public void Anything_that_is_not_a_colour_tag_is_shown_as_written(string text, string shown)
    {
        Assert.Equal(shown, Shown(Lay(text)));
    }

    [Fact]
    public void A_coloured_run_keeps_the_texts_transparency()
    {
        var layout = Lay("<color=#0000ff80>x", color: Color.White.WithAlpha(0.5f));

        // The tag's alpha multiplies the text's: 0x80 is 128, so 0.5 * 128 / 255 gives about
        // 0.251.
        Assert.Equal(0.5f * (128 / 255f), layout.Glyphs[0].Color.A, 4);
    }

    /// <summary>
    /// A line may fill the width exactly: "aa bb" takes 50 and fits in 50, but not in 45, where the
    /// break moves back to the space after "aa". At 35 the eight letter word has no space to break
    /// at and is cut after three letters.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 55, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 50, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 45, new[] { "aa", "bb", "cc" })]
    [InlineData("abcdefgh", 35, new[] { "abc", "def", "gh" })]
    [InlineData("ab\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("Xin chào các bạn", 75, new[] { "Xin", "chào", "các bạn" })]
    public void Wrapping_breaks_at_the_last_space_that_fits_or_inside_a_word_too_long_for_a_line(string text, float width, string[] lines)
    {
        var layout = Lay(text, wrap: true, width: width);

        Assert.Equal(lines, Enumerable.Range(0, lines.Length).Select(l => LineOf(layout, l)));
        Assert.Equal(lines.Length * 30f, layout.Size.Y);
        // Spaces are exempt, since one at a break may hang past the edge.
        Assert.All(layout.Glyphs.Where(g => g.CodePoint != ' '), g => Assert.True(g.Position.X + 10f <= width, $"{(char)g.CodePoint} runs past the line"));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_rectangle()
    {
        var layout = Lay("aa bb cc dd ee", width: 30);

        Assert.Equal(30f, layout.Size.Y);
        Assert.Equal(140f, layout.Size.X);
    }

    /// <summary>
    /// "ab" is 20 wide and 30 high in a 100 by 100 box, which leaves 80 and 70 spare. Centring
    /// takes half, 40 and 35, and the far edges take the whole.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 0)]
    [InlineData(TextAlign.Top, 40, 0)]
    [InlineData(TextAlign.TopRight, 80, 0)]
    [InlineData(TextAlign.Left, 0, 35)]
    [InlineData(TextAlign.Center, 40, 35)]
    [InlineData(TextAlign.Right, 80, 35)]
    [InlineData(TextAlign.BottomLeft, 0, 70)]
    [InlineData(TextAlign.Bottom, 40, 70)]
    [InlineData(TextAlign.BottomRight, 80, 70)]
    public void Lines_sit_in_the_rectangle_by_their_alignment(TextAlign align, float x, float y)
    {
        var layout = Lay("ab", align);

        Assert.Equal(new Vector2(x, y), layout.Glyphs[0].Position);
    }

    [Theory]
    [InlineData(TextAlign.Top, "ab   ")]
    [InlineData(TextAlign.TopRight, "ab   ")]
    public void Spaces_at_the_end_of_a_line_do_not_push_it_off_its_alignment(TextAlign align, string text)
    {
        Assert.Equal(Lay("ab", align).Glyphs[0].Position, Lay(text, align).Glyphs[0].Position);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own()
    {
        var layout = Lay("abcd\nab", TextAlign.Top);

        Assert.Equal(new Vector2(30, 0), layout.Glyphs[0].Position);
        // Index 4 is the second line's first letter, so the line break itself yields no glyph.
        Assert.Equal(new Vector2(40, 30), layout.Glyphs[4].Position);
    }

    [Theory]
    [InlineData("Hello", float.PositiveInfinity)]
    [InlineData("a<color=#ff0000>bc</color> de", float.PositiveInfinity)]
    [InlineData("aa bb cc", 55)]
    [InlineData("aa bb cc", 45)]
    [InlineData("abcdefgh", 35)]
    [InlineData("one\ntwo three", 60)]
    [InlineData("¡Hola, señor!  Olá, coração", 90)]
    public void The_ui_measures_text_the_size_it_is_drawn(string text, float width)
    {
        var before = TextMetrics.Font;
        // The font is static and outlives this test, so the finally block puts the old one back
        // even when the assertion throws.
        TextMetrics.Font = Metrics;
        try
        {
            // Infinite width tells Measure not to wrap; the layout is told the same by its flag
            // and gets width 0.
            var wrap = !float.IsPositiveInfinity(width);
            var layout = new TextLayout();
            layout.Layout(Metrics, text, 20, new Vector2(wrap ? width : 0, 0), TextAlign.TopLeft, wrap, Color.White);

            Assert.Equal(TextMetrics.Measure(text, 20, width), layout.Size);
        }
        finally
        {
            TextMetrics.Font = before;
        }
    }
}
