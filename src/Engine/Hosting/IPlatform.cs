namespace DavoZadevor.Engine.Hosting;

/// <summary>What the machine a host runs on offers the game: opening a web page, the store's review form and the network's state.</summary>
public interface IPlatform
{
    void OpenUrl(string url);

    bool IsNetworkReachable { get; }

    void RequestReviewFlow();

    void LaunchReviewFlow();
}
