namespace DavoZadevor.Engine.Services;

/// <summary>The answer of the analytics readiness check.</summary>
public enum AnalyticsReadiness
{
    Available,
    Unavailable,
}
