using DavoZadevor.Engine.Hosting;

namespace Tovik;

/// <summary>The device services of the host the game runs on; the host's platform answers at once, so every review step is complete.</summary>
public sealed class HostPlatformServices(IPlatform platform) : IPlatformServices
{
    public void OpenUrl(string url) => platform.OpenUrl(url);

    public bool IsNetworkReachable => platform.IsNetworkReachable;

    public ReviewStep RequestReviewFlow()
    {
        platform.RequestReviewFlow();
        return Completed();
    }

    public ReviewStep LaunchReviewFlow(ReviewStep request)
    {
        platform.LaunchReviewFlow();
        return Completed();
    }

    private static ReviewStep Completed()
    {
        var step = new ReviewStep();
        step.Complete(ReviewErrorCode.NoError);
        return step;
    }
}
