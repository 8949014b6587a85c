using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;

namespace Tovik.Claw;

/// <summary>
/// The ad-consent steps before the banner: an information update, then the form when consent is required.
/// Every way out, a failure included, ends in loading the ads, so consent never blocks them.
/// </summary>
internal static class AdConsent
{
    public static void Run(Action loadAds)
    {
        var consent = ServiceRegistry.Consent;
        consent.RequestInfoUpdate(error =>
        {
            if (error != null)
            {
                Log.Error("Consent update failed: " + error.Message);
                loadAds();
            }
            else if (consent.IsFormAvailable && consent.Status == ConsentStatus.Required)
            {
                LoadForm(consent, loadAds);
            }
            else
            {
                loadAds();
            }
        });
    }

    private static void LoadForm(ConsentService consent, Action loadAds) => consent.LoadForm((form, error) =>
    {
        if (error != null || form == null)
        {
            Log.Error("Form load failed: " + error?.Message);
            loadAds();
            return;
        }
        form.Show(dismissError =>
        {
            if (dismissError != null) Log.Error("Form show failed or dismissed with error: " + dismissError.Message);
            loadAds();
        });
    });
}
