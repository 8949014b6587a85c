/*
 * Checks text lookup, locale selection and the matching of locale codes. Most tests start from
 * GameLocales, which builds a new system with five locales and one small table, so a locale chosen
 * in one test cannot leak into another. Lookup tries the selected locale first and then English.
 * Codes are matched in two ways: FindLocale wants the full code, while BestMatchForCulture also
 * settles for the same language.
 */
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Tests.Localization;

public sealed class LocalizationSystemTests
{
    private const string Table = "DavoZadevor";

    /// <summary>
    /// The entries differ on purpose: "pt_BR" is written with an underscore, "coins" exists in
    /// English alone, "blank" has an empty Vietnamese text, and "only_vi" has no English to fall
    /// back on. No entry has an Indonesian text.
    /// </summary>
    private const string TableJson = """
        {
          "play": { "en": "Play", "vi-VN": "Chơi", "es-MX": "Jugar", "pt_BR": "Jogar" },
          "coins": { "en": "Coins" },
          "blank": { "en": "Nothing here", "vi-VN": "" },
          "only_vi": { "vi-VN": "Chỉ tiếng Việt" }
        }
        """;

    private static LocalizationSystem GameLocales()
    {
        var system = new LocalizationSystem(
        [
            new Locale("en", "English"),
            new Locale("vi-VN", "Tiếng Việt"),
            new Locale("id-ID", "Bahasa Indonesia"),
            new Locale("es-MX", "Español"),
            new Locale("pt-BR", "Português"),
        ]);
        system.LoadTable(Table, TableJson);
        return system;
    }

    /// <summary>
    /// A null stands for "not found". An empty text is a real translation: "blank" in vi-VN is
    /// found as "" and does not fall back to English. The fallback goes one way, so "only_vi" is
    /// not found from en or es-MX.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "play", "Chơi")]
    [InlineData("pt-BR", "play", "Jogar")]
    [InlineData("vi-VN", "coins", "Coins")]
    [InlineData("id-ID", "play", "Play")]
    [InlineData("vi-VN", "blank", "")]
    [InlineData("en", "blank", "Nothing here")]
    [InlineData("en", "only_vi", null)]
    [InlineData("es-MX", "only_vi", null)]
    [InlineData("vi-VN", "no_such_key", null)]
    public void LookupUsesTheSelectedLocaleThenTheFallback(string locale, string key, string? expected)
    {
        var system = GameLocales();
        Assert.True(system.SetLocale(locale));

        var found = system.TryGetString(Table, key, out var text);

        // On a miss, TryGetString returns false with an empty text, while GetString returns a
        // message naming the key and the table, so a gap shows up on screen.
        Assert.Equal(expected is not null, found);
        Assert.Equal(expected ?? "", text);
        Assert.Equal(expected ?? $"No translation found for '{key}' in {Table}", system.GetString(Table, key));
    }

    [Fact]
    public void UnknownTableHasNoEntries()
    {
        Assert.False(GameLocales().TryGetString("Localization", "play", out _));
    }

    [Fact]
    public void ChangingTheLocaleRaisesTheEventOnlyForARealChange()
    {
        var system = GameLocales();
        var raised = new List<string>();
        system.LocaleChanged += locale => raised.Add(locale.Code);

        // The loosely written code selects vi-VN, and the event carries the locale's own spelling.
        // The second call names the locale already in use: it returns true but raises nothing. The
        // two unknown codes return false and leave the selection alone.
        Assert.True(system.SetLocale("vi_vn"));
        Assert.True(system.SetLocale("vi-VN"));
        Assert.False(system.SetLocale("fr-FR"));
        Assert.False(system.SetLocale(""));

        Assert.Equal(["vi-VN"], raised);
        Assert.Equal("vi-VN", system.SelectedLocale.Code);
        Assert.Equal("Chơi", system.GetString(Table, "play"));
    }

    /// <summary>
    /// Separator and letter case are ignored, but the region is not: "pt" and "pt-PT" find nothing,
    /// although pt-BR exists.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("EN", "en")]
    [InlineData("pt", null)]
    [InlineData("pt-PT", null)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    public void FindLocaleAcceptsEitherSeparatorAndAnyCase(string code, string? expected)
    {
        Assert.Equal(expected, GameLocales().FindLocale(code)?.Code);
    }

    /// <summary>
    /// When the region has no match, the language alone decides: "es-ES" and "ES-ar" both lead to
    /// es-MX. A language that is not offered, such as zh or fr, gives null, so the caller has to
    /// choose a default.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "vi-VN")]
    [InlineData("vi", "vi-VN")]
    [InlineData("es-ES", "es-MX")]
    [InlineData("es", "es-MX")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("en-GB", "en")]
    [InlineData("en-US", "en")]
    [InlineData("id-ID", "id-ID")]
    [InlineData("ES-ar", "es-MX")]
    [InlineData("zh-Hant-TW", null)]
    [InlineData("fr-FR", null)]
    [InlineData("", null)]
    public void SystemCultureFindsTheClosestLocale(string cultureName, string? expected)
    {
        Assert.Equal(expected, GameLocales().BestMatchForCulture(cultureName)?.Code);
    }

    [Fact]
    public void EveryTranslatedTextIsListedForTheFont()
    {
        // The listing must not depend on the selected locale: texts in Vietnamese and Portuguese
        // are included though neither was chosen, and so is one without an English version.
        var texts = GameLocales().Tables.Single().AllTexts.ToHashSet();

        Assert.Contains("Chơi", texts);
        Assert.Contains("Chỉ tiếng Việt", texts);
        Assert.Contains("Jogar", texts);
    }

    [Fact]
    public void FallbackMustBeOneOfTheLocales()
    {
        // The list has no "en", the locale that lookups fall back to, so the constructor refuses
        // it at once instead of failing at a later lookup.
        Assert.Throws<ArgumentException>(() => new LocalizationSystem([new Locale("vi-VN", "Tiếng Việt")]));
    }
}
