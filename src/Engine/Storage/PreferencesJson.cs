/*
 * Turns the preferences dictionary into JSON text and back, wrapping each value in an object whose
 * single member is named after its type, so an int 1 and a float 1 stay different after a round
 * trip. Preferences calls Write when saving and Read when loading. Read fails at two levels: text
 * that is not a JSON object throws FormatException for the whole file, while one bad entry throws
 * it inside ReadValue, and the loop catches that and turns it into a problem line.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// The preferences file format: an object whose values carry their type,
/// e.g. {"WoolTut":{"int":1},"volume":{"float":0.5},"UserData":{"string":"{}"}}.
/// </summary>
internal static class PreferencesJson
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    public static string Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes what it still holds, so its block must close before the
        // buffer is turned into text; otherwise the end of the JSON would be missing.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumber(IntTag, i);
                        break;
                    // 0.5 is written as the number 0.5, while NaN falls to the next case and
                    // becomes the string "NaN", which ReadValue parses back under the same
                    // culture.
                    case float f when float.IsFinite(f):
                        writer.WriteNumber(FloatTag, f);
                        break;
                    case float f:
                        // JSON has no NaN or infinity; keep them as their invariant names.
                        writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        writer.WriteString(StringTag, s);
                        break;
                    default:
                        throw new InvalidOperationException($"Preference '{key}' holds an unsupported {value.GetType().Name}.");
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Every entry that reads well; each bad or repeated key is left out (a repeated key keeps its last readable value)
    /// and described in <paramref name="problems"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is not a preferences file at all.</exception>
    public static Dictionary<string, object> Read(string text, out List<string> problems)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }

        // The values put in the dictionary are plain ints, floats and strings, so none of them
        // depends on the document once it is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"expected an object, found {root.ValueKind}");

            problems = [];
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in root.EnumerateObject())
            {
                // A repeat is only reported, not skipped. ReadValue throws before the assignment
                // happens, so a bad repeat leaves the earlier value: int 1, int 2, then int "x"
                // under one key gives 2 and three problems.
                if (!seen.Add(entry.Name)) problems.Add($"preference '{entry.Name}' appears more than once; the last readable one is kept");
                try
                {
                    values[entry.Name] = ReadValue(entry.Name, entry.Value);
                }
                catch (FormatException e)
                {
                    problems.Add(e.Message);
                }
            }
            return values;
        }
    }

    /// <summary>
    /// Accepts exactly one tagged member; an empty object or a second member makes the entry bad.
    /// </summary>
    private static object ReadValue(string key, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Bad(key, $"expected a typed value, found {element.ValueKind}");
        using var members = element.EnumerateObject();
        if (!members.MoveNext()) throw Bad(key, "has no value");
        var member = members.Current;
        if (members.MoveNext()) throw Bad(key, "has more than one value");

        var value = member.Value;
        // Tag and JSON kind must both fit: an "int" of 1.5 or 3000000000 fails TryGetInt32 and
        // drops to the last arm. The arms share no common type, so each result is boxed as its own
        // type; with only int and float arms, ints would widen to float.
        return member.Name switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            FloatTag when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => f,
            FloatTag when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named) => named,
            StringTag when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw Bad(key, $"'{member.Name}' value {value.GetRawText()} is not valid"),
        };
    }

    private static FormatException Bad(string key, string problem) => new($"preference '{key}' {problem}");
}
