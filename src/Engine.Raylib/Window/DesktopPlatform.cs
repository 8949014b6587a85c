using System.Net.NetworkInformation;
using DavoZadevor.Engine.Hosting;

namespace DavoZadevor.Engine.Raylib;

/// <summary>The desktop's platform: web pages open in the browser, the network is the system's answer, and there is no store review form to show.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Opens absolute http and https addresses only; anything else is logged and left alone.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"not a web address, not opened: {url}");
            return;
        }
        Log.Info($"open url {uri.AbsoluteUri}");
        Raylib_cs.Raylib.OpenURL(uri.AbsoluteUri);
    }

    public void RequestReviewFlow() => Log.Info("review flow requested");

    public void LaunchReviewFlow() => Log.Info("review flow shown");
}
