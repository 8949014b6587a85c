using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Compact JSON for plain save records: public instance fields in declaration order, enums as numbers.
/// Reading starts from the record's parameterless constructor, so missing keys keep their
/// initialisers; unknown keys are ignored; a null list or nested record reads as a fresh empty one.
/// </summary>
public static class JsonRecord
{
    // The options cache each type's contract, so reflection happens once per type.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordContract.Apply } },
    };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonRecordException">The text is not valid JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string json)
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new JsonRecordException($"Cannot read {typeof(T).Name}: {e.Message}", e);
        }
        return record ?? throw new JsonRecordException($"Cannot read {typeof(T).Name}: the text is null.");
    }

    /// <summary>
    /// Reads what fits: a field (or list element, or nested field) that does not fit keeps its initialiser
    /// (a bad list element is left out) and is described in <paramref name="problems"/>.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not JSON, or not an object.</exception>
    public static T Salvage<T>(string json, out IReadOnlyList<string> problems)
    {
        var salvage = new RecordSalvage(Options);
        var record = (T)salvage.Read(typeof(T), json);
        problems = salvage.Problems;
        return record;
    }
}
