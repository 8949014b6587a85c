namespace DavoZadevor.Engine.Storage;

/// <summary>The text given to <see cref="JsonRecord.Deserialize{T}"/> is not a record of that type.</summary>
public sealed class JsonRecordException(string message, Exception? inner = null) : Exception(message, inner);
