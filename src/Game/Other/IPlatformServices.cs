namespace Tovik;

/// <summary>The device services the toolkit reaches: URL opening, the in-app review flow and network reachability.</summary>
public interface IPlatformServices
{
    void OpenUrl(string url);

    bool IsNetworkReachable { get; }

    ReviewStep RequestReviewFlow();

    ReviewStep LaunchReviewFlow(ReviewStep request);
}
