/*
 * Checks how service settings are read from a file in the data folder and how a reset restores the
 * defaults. Each test gets its own temporary folder and a fresh log capture, because a bad file
 * shows itself only as a warning line beside default settings. Dispose stops the capture and
 * removes the folder.
 */
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Tests.Storage;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class ServiceSettingsTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public ServiceSettingsTests()
    {
        GameLoop.Reset();
        Log.StartCapture();
    }

    public void Dispose()
    {
        Log.StopCapture();
        folder.Dispose();
    }

    /// <summary>
    /// Columns are the file text (null for no file), the expected settings and whether a warning is
    /// logged. Comments, trailing commas and any casing of keys and enum names are accepted.
    /// Negative numbers become 0 silently, while an unknown enum name, or a number in place of a
    /// name, warns.
    /// </summary>
    public static TheoryData<string?, ServiceSettings, bool> Files => new()
    {
        { null, new ServiceSettings(), false },
        { "{}", new ServiceSettings(), false },
        {
            """
            {
              // a hand-edited file
              "rewarded": "noFill", "Overlays": "AtOnce", "bannerHeightPixels": 90, "debugKeys": true,
            }
            """,
            new ServiceSettings { Rewarded = AdBehaviour.NoFill, Overlays = OverlayMode.AtOnce, BannerHeightPixels = 90, DebugKeys = true },
            false
        },
        { "{\"adLoadSeconds\": -3, \"bannerHeightPixels\": -1}", new ServiceSettings { AdLoadSeconds = 0f, BannerHeightPixels = 0 }, false },
        { "{\"consent\": \"sometimes\"}", new ServiceSettings(), true },
        { "{\"consent\": 1}", new ServiceSettings(), true },
        { "not json", new ServiceSettings(), true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LoadKeepsDefaultsForWhatTheFileDoesNotSay(string? text, ServiceSettings expected, bool warns)
    {
        if (text != null) File.WriteAllText(folder.File(ServiceSettings.FileName), text);

        var settings = ServiceSettings.Load(folder.Path);

        Assert.Equal(expected, settings);
        Assert.Equal(warns, Log.CapturedLines().Any(line => line.StartsWith("[warning]", StringComparison.Ordinal)));
    }

    [Fact]
    public void ResetReturnsToDefaultServicesWithoutAFile()
    {
        ServiceRegistry.Install(new ServiceSettings { Rewarded = AdBehaviour.NoFill }, folder.Path);

        GameLoop.Reset();
        // The event is logged after the reset, so the empty folder shows that the default services
        // no longer write to the folder given to Install.
        ServiceRegistry.Analytics.LogEvent("after_reset");

        Assert.Equal(new ServiceSettings(), ServiceRegistry.Settings);
        Assert.Empty(folder.FileNames());
    }
}
