/*
 * Checks that the code points FontTexts collects for the font include the texts a game shows and
 * the letters a player may type. Texts are reduced to sets and compared as supersets, so extra
 * glyphs do not fail a test.
 */
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;

namespace DavoZadevor.Engine.Tests.Window;

[Collection("Engine")]
public sealed class FontTextsTests
{
    /// <summary>
    /// Goes by runes rather than chars, so a character stored as a surrogate pair counts as one
    /// code point.
    /// </summary>
    private static HashSet<int> CodePoints(IEnumerable<string> texts) => [.. texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)];

    [Fact]
    public void The_font_covers_every_table_text_in_every_locale_and_the_fixed_texts()
    {
        var localization = new LocalizationSystem([new Locale("en", "English"), new Locale("vi-VN", "Tiếng Việt"), new Locale("pt-BR", "Português")]);
        localization.LoadTable("ui", """{ "hi": { "en": "Hello", "vi-VN": "Xin chào các bạn", "pt-BR": "Olá, coração" } }""");
        // These characters are in no table, so the result has to pick them up from GlyphSet.
        Engine.Rendering.GlyphSet.Add("★×");

        var covered = CodePoints(FontTexts.Gather(localization));

        Assert.Superset(CodePoints(["Hello", "Xin chào các bạn", "Olá, coração", "★×"]), covered);
    }

    [Theory]
    [InlineData(true, "ấẫẻẽềịỡừỳỵỷỹ")]
    [InlineData(false, "ấẫẻẽềịỡừỳỵỷỹ")]
    [InlineData(true, "¡Hola, señor! ¿Qué? Olá, coração ã õ ß ÿ")]
    [InlineData(true, "ĀăĐđƠơƯưǍȳ")]
    [InlineData(true, "a\u0300a\u0301a\u0303a\u0309a\u0323a\u036F")]
    [InlineData(true, "\u1E00\u1EF9\u1EFF")]
    public void The_atlas_covers_whole_latin_blocks_so_typed_letters_draw_with_or_without_tables(bool tables, string typed)
    {
        var localization = new LocalizationSystem([new Locale("en", "English"), new Locale("vi-VN", "Tiếng Việt")]);
        localization.LoadTable("ui", """{ "hi": { "en": "Hello", "vi-VN": "Xin chào" } }""");

        // Gather must accept null for the case without tables, where the typed letters have to be
        // covered all the same.
        var covered = CodePoints(FontTexts.Gather(tables ? localization : null).Append(FontTexts.Coverage()));

        Assert.Superset(CodePoints([System.Text.RegularExpressions.Regex.Unescape(typed)]), covered);
        Assert.Contains(FontTexts.MissingGlyph, covered);
    }
}
