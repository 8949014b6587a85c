namespace DavoZadevor.Engine.Storage;

/// <summary>Keeps a public field out of the JSON written by <see cref="JsonRecord"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
