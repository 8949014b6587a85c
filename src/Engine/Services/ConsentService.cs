namespace DavoZadevor.Engine.Services;

/// <summary>
/// The desktop stand-in for the ad-consent service: an information update, then, when consent is required,
/// a small form. Every answer comes on the main thread in a later frame, as a real service's would.
/// </summary>
public sealed class ConsentService
{
    private readonly ServiceSettings settings;
    private SceneObject? formView;
    private Action<ServiceError?>? dismissed;

    internal ConsentService(ServiceSettings settings) => this.settings = settings;

    public ConsentStatus Status { get; private set; }

    public bool IsFormAvailable { get; private set; }

    /// <summary>The form is on screen, waiting for the player.</summary>
    public bool IsFormShowing => dismissed != null;

    public void RequestInfoUpdate(Action<ServiceError?> completed) => MainThread.Post(() =>
    {
        if (settings.Consent == ConsentMode.Fail)
        {
            completed(new ServiceError("The consent information could not be updated."));
            return;
        }
        var required = settings.Consent == ConsentMode.Required;
        if (Status != ConsentStatus.Obtained) Status = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
        IsFormAvailable = required;
        completed(null);
    });

    public void LoadForm(Action<ConsentForm?, ServiceError?> loaded) => MainThread.Post(() =>
    {
        if (IsFormAvailable) loaded(new ConsentForm(this), null);
        else loaded(null, new ServiceError("No consent form is available."));
    });

    /// <summary>The player agrees on the open form (a test's command).</summary>
    public void Agree()
    {
        var done = dismissed;
        if (done == null) return;
        dismissed = null;
        Status = ConsentStatus.Obtained;
        if (formView.IsAlive()) SceneObject.Destroy(formView);
        formView = null;
        done(null);
    }

    internal void Present(Action<ServiceError?> onDismissed)
    {
        if (IsFormShowing)
        {
            onDismissed(new ServiceError("The consent form is already showing."));
            return;
        }
        dismissed = onDismissed;
        switch (settings.Overlays)
        {
            case OverlayMode.AtOnce:
                Agree();
                break;
            case OverlayMode.Interactive:
                formView = ConsentFormView.Open(Agree);
                break;
        }
    }
}
