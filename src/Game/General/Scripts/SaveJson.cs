using System.Text.Json.Serialization;
using DavoZadevor.Engine.Storage;
using Tovik.Wool;

namespace Tovik;

/// <summary>The save records' JSON, their contracts generated at build time so the first save builds none.</summary>
internal static class SaveJson
{
    public static readonly JsonRecordFormat Format = new(SaveJsonContext.Default);
}

[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(SpinProgressData))]
[JsonSerializable(typeof(MissionProgressData))]
[JsonSerializable(typeof(JWool))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
