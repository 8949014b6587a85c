namespace DavoZadevor.Engine.Services;

/// <summary>A loaded consent form.</summary>
public sealed class ConsentForm
{
    private readonly ConsentService service;

    internal ConsentForm(ConsentService service) => this.service = service;

    /// <summary>Shows the form; <paramref name="dismissed"/> runs when the player has answered.</summary>
    public void Show(Action<ServiceError?> dismissed) => service.Present(dismissed);
}
