using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The app's store page. The address is a setting; only a web address is ever opened.</summary>
public static class StoreLink
{
    public const string DefaultAddress = "https://store.example.com/apps/details?id=com.tovik.davozadevor";

    static StoreLink() => GameLoop.Resetting += () => Address = DefaultAddress;

    public static string Address { get; set; } = DefaultAddress;

    public static void Open()
    {
        if (!IsWebAddress(Address))
        {
            Log.Warning($"store address is not a web address: {Address}");
            return;
        }
        PlatformServices.Current.OpenUrl(Address);
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
