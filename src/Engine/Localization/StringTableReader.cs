using System.Text.Json;

namespace DavoZadevor.Engine.Localization;

/// <summary>
/// Reads a string table from JSON: an object of entries, each an object of locale code to text.
/// A locale left out of an entry has no translation there; an empty string is a translation.
/// <code>{ "play": { "en": "Play", "vi-VN": "Chơi" }, "blank": { "en": "" } }</code>
/// </summary>
internal static class StringTableReader
{
    /// <param name="findLocale">Maps a code in the file to one of the game's locales, or null when it is not one.</param>
    /// <exception cref="StringTableFormatException">The text is not such a table.</exception>
    public static StringTable Read(string tableName, string json, Func<string, Locale?> findLocale)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new StringTableFormatException(
                $"String table '{tableName}' is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {e.Message}", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new StringTableFormatException($"String table '{tableName}' must be an object of entries, found {root.ValueKind}.");

            var entries = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
            foreach (var entry in root.EnumerateObject())
            {
                if (entries.ContainsKey(entry.Name))
                    throw new StringTableFormatException($"String table '{tableName}': entry '{entry.Name}' appears twice.");
                entries[entry.Name] = ReadEntry(tableName, entry, findLocale);
            }
            return new StringTable(tableName, entries);
        }
    }

    private static Dictionary<string, string> ReadEntry(string tableName, JsonProperty entry, Func<string, Locale?> findLocale)
    {
        var where = $"String table '{tableName}', entry '{entry.Name}'";
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw new StringTableFormatException($"{where}: expected an object of locale codes to texts, found {entry.Value.ValueKind}.");

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var translation in entry.Value.EnumerateObject())
        {
            var locale = findLocale(translation.Name)
                ?? throw new StringTableFormatException($"{where}: unknown locale code '{translation.Name}'.");
            if (translation.Value.ValueKind != JsonValueKind.String)
                throw new StringTableFormatException($"{where}, locale '{translation.Name}': expected a string, found {translation.Value.ValueKind}.");
            if (!texts.TryAdd(locale.Code, translation.Value.GetString()!))
                throw new StringTableFormatException($"{where}: locale '{locale.Code}' appears twice.");
        }
        return texts;
    }
}
