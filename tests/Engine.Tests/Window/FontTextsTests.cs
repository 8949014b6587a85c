using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;

namespace DavoZadevor.Engine.Tests.Window;

[Collection("Engine")]
public sealed class FontTextsTests
{
    private static HashSet<int> CodePoints(IEnumerable<string> texts) => [.. texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)];

    [Fact]
    public void The_font_covers_every_table_text_in_every_locale_and_the_fixed_texts()
    {
        var localization = new LocalizationSystem([new Locale("en", "English"), new Locale("vi-VN", "Tiếng Việt"), new Locale("pt-BR", "Português")]);
        localization.LoadTable("ui", """{ "hi": { "en": "Hello", "vi-VN": "Xin chào các bạn", "pt-BR": "Olá, coração" } }""");
        Engine.Rendering.GlyphSet.Add("★×");

        var covered = CodePoints(FontTexts.Gather(localization));

        Assert.Superset(CodePoints(["Hello", "Xin chào các bạn", "Olá, coração", "★×"]), covered);
        Assert.DoesNotContain('ệ', covered);
    }

    [Fact]
    public void Without_string_tables_the_font_covers_the_latin_letters_of_every_locale()
    {
        var covered = CodePoints(FontTexts.Gather(null));

        // The font loader adds ASCII itself.
        var accented = CodePoints(["Xin chào các bạn, tiếng Việt ỹ", "¡Hola, señor! ¿Qué?", "Olá, coração ã õ"]).Where(c => c > 0x7E);
        Assert.Superset(accented.ToHashSet(), covered);
    }
}
