namespace DavoZadevor.Engine.Services;

/// <summary>
/// The stand-in services the game reaches. Until the host installs its own, they run on default settings and
/// keep analytics in memory only; an engine reset returns to that.
/// </summary>
public static class ServiceRegistry
{
    static ServiceRegistry()
    {
        Install(new ServiceSettings());
        GameLoop.Resetting += () => Install(new ServiceSettings());
    }

    public static ServiceSettings Settings { get; private set; } = null!;

    public static AdService Ads { get; private set; } = null!;

    public static ConsentService Consent { get; private set; } = null!;

    public static AnalyticsService Analytics { get; private set; } = null!;

    /// <summary>Fresh services on <paramref name="settings"/>; analytics go to a file in <paramref name="dataDirectory"/> when given.</summary>
    public static void Install(ServiceSettings settings, string? dataDirectory = null)
    {
        Settings = settings;
        Analytics?.Close();
        Ads = new AdService(settings);
        Consent = new ConsentService(settings);
        Analytics = new AnalyticsService(settings, dataDirectory == null ? null : Path.Combine(dataDirectory, AnalyticsService.FileName));
    }
}
