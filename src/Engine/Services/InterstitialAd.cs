/*
 * Gives the show-once flow of FullScreenAd a public Show that takes no reward callback.
 */
namespace DavoZadevor.Engine.Services;

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdService service, string unitId, AdBehaviour behaviour) : base(service, unitId, behaviour) { }

    internal override string Title => "Interstitial ad";

    public void Show() => Open();
}
