namespace DavoZadevor.Engine.Services;

/// <summary>
/// A loaded interstitial or rewarded ad: shown once, then spent. <see cref="Closed"/> and
/// <see cref="FailedToShow"/> are raised on the main thread.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdService service;
    private bool spent;

    private protected FullScreenAd(AdService service, string unitId, AdBehaviour behaviour)
    {
        this.service = service;
        UnitId = unitId;
        Behaviour = behaviour;
    }

    public string UnitId { get; }

    /// <summary>The load's response description, for the log.</summary>
    public string ResponseInfo => $"desktop stand-in {Title.ToLowerInvariant()} for {UnitId}";

    public event Action? Closed;

    public event Action<ServiceError>? FailedToShow;

    /// <summary>Loaded, not yet shown and not destroyed.</summary>
    public bool CanShow() => !spent;

    /// <summary>Forgets an ad that has not been shown; one on screen stays until it closes.</summary>
    public void Destroy() => spent = true;

    private protected AdBehaviour Behaviour { get; }

    internal abstract string Title { get; }

    private protected void Open()
    {
        if (!CanShow())
        {
            FailedToShow?.Invoke(new ServiceError("The ad has already been shown or destroyed."));
            return;
        }
        spent = true;
        if (Behaviour == AdBehaviour.FailToShow)
        {
            FailedToShow?.Invoke(new ServiceError("The ad failed to show."));
            return;
        }
        if (!service.Present(this)) FailedToShow?.Invoke(new ServiceError("Another ad is on screen."));
    }

    /// <summary>The player closed the ad after watching it.</summary>
    internal void Finish()
    {
        OnWatched();
        Closed?.Invoke();
    }

    private protected virtual void OnWatched() { }
}
