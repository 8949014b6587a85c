using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// The save-record JSON of <see cref="JsonRecord"/>, with the records' contracts taken from generated metadata
/// when given (no reflection to build them), else built by reflection. Both write the same text.
/// </summary>
public sealed class JsonRecordFormat
{
    // The options cache each type's contract, so it is built once per type.
    private readonly JsonSerializerOptions options;

    /// <param name="generated">Contracts for every record type this format is used for and what they hold; null to build them by reflection.</param>
    public JsonRecordFormat(IJsonTypeInfoResolver? generated = null) => options = new JsonSerializerOptions
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = (generated ?? new DefaultJsonTypeInfoResolver()).WithAddedModifier(RecordContract.Apply),
    };

    public string Serialize<T>(T record) => JsonSerializer.Serialize(record, options);

    /// <exception cref="JsonRecordException">The text is not valid JSON or does not fit <typeparamref name="T"/>.</exception>
    public T Deserialize<T>(string json)
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, options);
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
    public T Salvage<T>(string json, out IReadOnlyList<string> problems)
    {
        var salvage = new RecordSalvage(options);
        var record = (T)salvage.Read(typeof(T), json);
        problems = salvage.Problems;
        return record;
    }
}
