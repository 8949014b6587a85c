using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Reads a record field by field: a field or nested field that does not fit keeps the value the record starts
/// with, a list element with anything bad in it is left out, and each such spot is described, so one damaged
/// value never costs the rest of the record.
/// </summary>
internal sealed class RecordSalvage(JsonSerializerOptions options)
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    /// <exception cref="JsonRecordException">The text is not JSON, or not an object.</exception>
    public object Read(Type type, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new JsonRecordException($"Cannot read {type.Name}: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonRecordException($"Cannot read {type.Name}: expected an object, found {document.RootElement.ValueKind}");
            return ReadObject(options.GetTypeInfo(type), document.RootElement, "");
        }
    }

    private object ReadObject(JsonTypeInfo info, JsonElement element, string path)
    {
        var record = info.CreateObject!();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            var at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (!seen.Add(member.Name)) problems.Add($"{at} appears more than once; the last readable one is kept");
            var property = info.Properties.FirstOrDefault(p => p.Name == member.Name);
            if (property?.Set is null) continue;
            if (TryRead(property.PropertyType, member.Value, at, out var value)) property.Set(record, value);
        }
        return record;
    }

    private bool TryRead(Type type, JsonElement element, string path, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null && !type.IsValueType) return true;
        if (ElementType(type) is { } itemType) return TryReadList(type, itemType, element, path, out value);
        var info = options.GetTypeInfo(type);
        // A record made through a constructor with arguments is read whole.
        if (info.Kind == JsonTypeInfoKind.Object && info.CreateObject is not null)
        {
            if (element.ValueKind == JsonValueKind.Object)
            {
                value = ReadObject(info, element, path);
                return true;
            }
            problems.Add($"{path} should be an object, found {element.ValueKind}");
            return false;
        }
        try
        {
            value = element.Deserialize(info);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            problems.Add($"{path} value {Shorten(element.GetRawText())} does not fit a {type.Name}");
            return false;
        }
    }

    private bool TryReadList(Type type, Type itemType, JsonElement element, string path, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{path} should be a list, found {element.ValueKind}");
            return false;
        }
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            // An element is kept whole or not at all: a stock entry without its id is no entry.
            var before = problems.Count;
            if (TryRead(itemType, item, $"{path}[{index}]", out var read) && problems.Count == before) items.Add(read);
            else problems.Add($"{path}[{index}] is left out");
            index++;
        }
        if (!type.IsArray)
        {
            value = items;
            return true;
        }
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        value = array;
        return true;
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";
}
