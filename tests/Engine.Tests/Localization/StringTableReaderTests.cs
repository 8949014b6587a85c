/*
 * Checks that a malformed string table is refused with a message saying where the fault is, and
 * that the refusal changes nothing. Each row is loaded over a good table of the same name, so the
 * last assertion can tell whether the old texts survived.
 */
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Tests.Localization;

public sealed class StringTableReaderTests
{
    /// <summary>
    /// The rows go from broken syntax, reported by line, to wrong shapes, reported by entry and
    /// locale. Duplicates are errors instead of letting the last one win, and "vi_vn" counts as a
    /// repeat of "vi-VN" because codes are compared after normalising.
    /// </summary>
    [Theory]
    [InlineData("{ \"play\": { \"en\": \"Play\" ", "is not valid JSON (line 1")]
    [InlineData("{\n  \"play\": { \"en\": \"Play\" },\n  \"coins\" { }\n}", "is not valid JSON (line 3")]
    [InlineData("[]", "must be an object of entries, found Array")]
    [InlineData("{ \"play\": \"Play\" }", "entry 'play': expected an object of locale codes to texts, found String")]
    [InlineData("{ \"play\": { \"fr\": \"Jouer\" } }", "entry 'play': unknown locale code 'fr'")]
    [InlineData("{ \"play\": { \"en\": 1 } }", "entry 'play', locale 'en': expected a string, found Number")]
    [InlineData("{ \"play\": { \"en\": null } }", "entry 'play', locale 'en': expected a string, found Null")]
    [InlineData("{ \"play\": { \"en\": \"a\" }, \"play\": { \"en\": \"b\" } }", "entry 'play' appears twice")]
    [InlineData("{ \"play\": { \"vi-VN\": \"a\", \"vi_vn\": \"b\" } }", "entry 'play': locale 'vi-VN' appears twice")]
    public void BadTableIsRejectedWithItsPlaceAndTheOldTableIsKept(string json, string expectedMessage)
    {
        var system = new LocalizationSystem([new Locale("en", "English"), new Locale("vi-VN", "Tiếng Việt")]);
        system.LoadTable("DavoZadevor", "{ \"play\": { \"en\": \"Play\" } }");

        var error = Assert.Throws<StringTableFormatException>(() => system.LoadTable("DavoZadevor", json));

        Assert.Contains("String table 'DavoZadevor'", error.Message);
        Assert.Contains(expectedMessage, error.Message);
        // The old text is still served, so a table has to be read and checked completely before it
        // replaces the one in use.
        Assert.Equal("Play", system.GetString("DavoZadevor", "play"));
    }
}
