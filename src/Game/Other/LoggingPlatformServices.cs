using System.Net.NetworkInformation;
using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The desktop stand-in: URL opening and the review flow are log lines; reachability is the system's answer.</summary>
public sealed class LoggingPlatformServices : IPlatformServices
{
    public void OpenUrl(string url) => Log.Info($"open url {url}");

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public ReviewStep RequestReviewFlow()
    {
        Log.Info("review flow requested");
        return Completed();
    }

    public ReviewStep LaunchReviewFlow(ReviewStep request)
    {
        Log.Info("review flow shown");
        return Completed();
    }

    private static ReviewStep Completed()
    {
        var step = new ReviewStep();
        step.Complete(ReviewErrorCode.NoError);
        return step;
    }
}
