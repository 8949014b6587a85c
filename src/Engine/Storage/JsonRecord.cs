namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Compact JSON for plain save records: public instance fields in declaration order, enums as numbers.
/// Reading starts from the record's parameterless constructor, so missing keys keep their
/// initialisers; unknown keys are ignored; a null list or nested record reads as a fresh empty one.
/// Contracts come from reflection; <see cref="JsonRecordFormat"/> takes generated ones.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonRecordFormat Reflected = new();

    public static string Serialize<T>(T record) => Reflected.Serialize(record);

    /// <exception cref="JsonRecordException">The text is not valid JSON or does not fit <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string json) => Reflected.Deserialize<T>(json);

    /// <inheritdoc cref="JsonRecordFormat.Salvage{T}"/>
    public static T Salvage<T>(string json, out IReadOnlyList<string> problems) => Reflected.Salvage<T>(json, out problems);
}
