namespace DavoZadevor.Engine.Services;

public enum ConsentStatus
{
    /// <summary>No information update has completed yet.</summary>
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
