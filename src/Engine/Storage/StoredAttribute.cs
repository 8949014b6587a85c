namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Puts a public property into the JSON written by <see cref="JsonRecord"/>, which otherwise stores
/// only public fields. Stored properties follow the fields of the type that declares them.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
