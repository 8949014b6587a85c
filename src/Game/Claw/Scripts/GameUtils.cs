namespace Tovik.Claw;

/// <summary>The rewarded-video gate of the claw screens and two message shortcuts.</summary>
public static class GameUtils
{
    private const string ErrorTitle = "ERROR";

    /// <summary>
    /// Shows a rewarded ad that pays <paramref name="callback"/>. A forced call restarts the interstitial clock
    /// first, even when no ad is ready (and the callback then never runs); otherwise the callback runs at once.
    /// </summary>
    public static void ShowVideo(Action? callback, bool force = true)
    {
        if (!force)
        {
            callback?.Invoke();
            return;
        }
        GameTimer.value = 0f;
        AdmobManager.Instance.ShowRewardedAd(callback);
    }

    public static void ShowFailedAds() =>
        MessagePopup.ShowView(ErrorTitle, "Internet is not connected or ads is not loaded. Please try again!", null, null);

    public static void ShowNoInternet() =>
        MessagePopup.ShowView(ErrorTitle, "PLEASE CONNECT THE INTERNET TO PLAY THIS!", null, null);
}
