namespace DavoZadevor.Engine.Hosting;

/// <summary>A platform that opens nothing: every ask is a log line, and the network is as the run says.</summary>
public sealed class LoggingPlatform : IPlatform
{
    public bool IsNetworkReachable { get; set; } = true;

    public void OpenUrl(string url) => Log.Info($"open url {url}");

    public void RequestReviewFlow() => Log.Info("review flow requested");

    public void LaunchReviewFlow() => Log.Info("review flow shown");
}
