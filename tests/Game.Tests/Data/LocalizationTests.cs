/*
 * Tests text lookup and locale switching against the game's real translation table. The
 * constructor resets the engine and loads the table for each test, since the chosen locale is
 * shared static state. Lookups go through LocalizeUtil or LocalizeHelper, whose default tables
 * differ, and the last tests read the table itself to prove that every entry has a text in every
 * locale.
 */
using System.Text.Json;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class LocalizationTests
{
    public LocalizationTests()
    {
        GameLoop.Reset();
        GameLocalization.Initialize();
    }

    public static TheoryData<string> Locales => [.. Constant.Locales];

    /// <summary>
    /// A missing key gives the passed default, or an empty text without one; a key that exists
    /// ignores the default.
    /// </summary>
    [Theory]
    [InlineData("NO_SUCH_KEY", null, "")]
    [InlineData("NO_SUCH_KEY", "fallback", "fallback")]
    [InlineData("CARROT", "fallback", "Carrot")]
    public void GetTextGivesTheDefaultOnlyForAMissingKey(string key, string? defaultStr, string expected)
    {
        var text = defaultStr is null ? LocalizeUtil.GetText(key) : LocalizeUtil.GetText(key, defaultStr);

        Assert.Equal(expected, text);
    }

    [Fact]
    public void GetTextInAMissingTableGivesTheDefault()
    {
        // CARROT exists in the default table, so getting "x" shows that the named table is
        // searched and no other is tried.
        Assert.Equal("x", LocalizeUtil.GetText("CARROT", "x", "Localization"));
    }

    /// <summary>
    /// Without a table the helper finds nothing and returns "x", although the same key is found
    /// once the other table is named.
    /// </summary>
    [Theory]
    [InlineData(null, "x")]
    [InlineData("DavoZadevor", "Zanahoria")]
    public void TheHelperLooksInTheLocalizationTableUnlessTold(string? table, string expected)
    {
        LocalizeHelper.ChangeLocale("es-MX");

        Assert.Equal("es-MX", LocalizeHelper.GetSelectedLocale());
        Assert.Equal(expected, table is null ? LocalizeHelper.GetText("CARROT", "x") : LocalizeHelper.GetText("CARROT", "x", table));
    }

    /// <summary>
    /// The second code differs from a real locale only in case, so codes are matched exactly.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("vi-vn")]
    [InlineData("")]
    public void AnUnknownLocaleCodeOnlyLogs(string code)
    {
        // Starts from a locale other than the fallback, so that a silent return to English would
        // be noticed.
        LocalizeUtil.ChangeLocale("pt-BR");
        var changes = 0;
        LocalizationSystem.Default.LocaleChanged += _ => changes++;
        Log.StartCapture();
        try
        {
            LocalizeUtil.ChangeLocale(code);

            Assert.Equal("pt-BR", LocalizeUtil.GetSelectedLocale());
            Assert.Equal(0, changes);
            Assert.Contains("[error] Locale not found for code: " + code, Log.CapturedLines());
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Theory]
    [InlineData("vi-VN", "Cà rốt")]
    [InlineData("es-MX", "Zanahoria")]
    [InlineData("en", "Carrot")]
    public void ChangingTheLocaleChangesTheTexts(string code, string carrot)
    {
        LocalizeUtil.ChangeLocale(code);

        Assert.Equal(code, LocalizeUtil.GetSelectedLocale());
        Assert.Equal(carrot, LocalizeUtil.GetText("CARROT"));
    }

    [Fact]
    public void TheLocalesAreTheGamesFiveWithEnglishAsFallback()
    {
        Assert.Equal(Constant.Locales, LocalizationSystem.Default.AvailableLocales.Select(l => l.Code));
        Assert.Equal("en", LocalizationSystem.Default.FallbackLocale.Code);
    }

    [Fact]
    public void EveryEntryIsTranslatedIntoEveryLocale()
    {
        using var table = JsonDocument.Parse(GameLocalization.ReadTable());

        Assert.All(table.RootElement.EnumerateObject(), entry =>
        {
            // Comparing the sorted names catches a surplus locale as well as a missing one.
            Assert.Equal(Constant.Locales.Order(), entry.Value.EnumerateObject().Select(t => t.Name).Order());
            Assert.All(entry.Value.EnumerateObject(), t => Assert.False(string.IsNullOrWhiteSpace(t.Value.GetString()), $"{entry.Name} {t.Name}"));
        });
    }

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryPrizeAndTheRequirementNoticeHaveTexts(string code)
    {
        LocalizeUtil.ChangeLocale(code);
        string[] keys = [.. PrizeCatalogue.AllPumos, .. PrizeCatalogue.Vegetables, PrizeCatalogue.Coin, PrizeCatalogue.Diamond];

        // TryGetString tells a missing key from an empty text, which GetText without a default
        // does not.
        Assert.All(keys, key => Assert.True(LocalizationSystem.Default.TryGetString(LocalizeUtil.DefaultTable, key, out _), key));
        // Finding 17 in the result proves that the translation kept its placeholder.
        Assert.Contains("17", string.Format(LocalizeUtil.GetText("REQUIREMENT_NOTICE"), 17));
    }
}
