namespace DavoZadevor.Engine.Services;

/// <summary>A failure reported by a stand-in service, with the text a real service would give.</summary>
public sealed record ServiceError(string Message);
