namespace DavoZadevor.Engine.Services;

/// <summary>One sent analytics event: a name and at most one string parameter.</summary>
public readonly record struct AnalyticsEvent(string Name, string? Parameter = null, string? Value = null);
