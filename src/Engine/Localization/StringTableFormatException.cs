namespace DavoZadevor.Engine.Localization;

/// <summary>A string table file that cannot be read; the message says which table and entry.</summary>
public sealed class StringTableFormatException(string message, Exception? inner = null) : FormatException(message, inner);
