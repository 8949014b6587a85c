using System.Text.Json;
using System.Text.Json.Serialization;

namespace DavoZadevor.Engine.Services;

/// <summary>
/// How the desktop stand-ins for the ads, consent and analytics services behave. Read from an optional
/// <see cref="FileName"/> in the data directory; keys left out keep their defaults.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public AdBehaviour Interstitial { get; init; } = AdBehaviour.Fill;

    public AdBehaviour Rewarded { get; init; } = AdBehaviour.Fill;

    /// <summary>Real seconds an ad or the banner takes to load.</summary>
    public float AdLoadSeconds { get; init => field = Math.Max(0f, value); } = 1f;

    /// <summary>Real seconds an ad plays before it can be closed.</summary>
    public float AdCountdownSeconds { get; init => field = Math.Max(0f, value); } = 5f;

    public int BannerHeightPixels { get; init => field = Math.Max(0, value); } = 50;

    public OverlayMode Overlays { get; init; } = OverlayMode.Interactive;

    public ConsentMode Consent { get; init; } = ConsentMode.NotRequired;

    public bool AnalyticsAvailable { get; init; } = true;

    /// <summary>Turns on keyboard shortcuts meant for testing screens by hand; off in a normal run.</summary>
    public bool DebugKeys { get; init; }

    /// <summary>The settings in <paramref name="directory"/>; defaults when the file is missing or cannot be read.</summary>
    public static ServiceSettings Load(string directory)
    {
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return new ServiceSettings();
        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Json) ?? new ServiceSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read {path} ({e.Message}); using the default service settings");
            return new ServiceSettings();
        }
    }
}
