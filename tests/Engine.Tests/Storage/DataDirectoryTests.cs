/*
 * Checks which folder is chosen for saved data on each platform. Resolve receives the platform,
 * the environment lookup and the home folder as arguments, so one machine can test every case
 * without changing its own variables. Expected paths are built with Path.Combine to match the
 * separators of the system running the test.
 */
using System.Runtime.InteropServices;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// Columns are the override, platform, XDG_DATA_HOME, APPDATA and expected path. An empty or
    /// relative XDG value is ignored, and OSX does not use it at all. An override wins over
    /// everything, gets no application name added, and is made absolute if relative.
    /// </summary>
    public static TheoryData<string?, string, string?, string?, string> Cases => new()
    {
        { null, "LINUX", "/data/xdg", null, Path.Combine("/data/xdg", "DavoZadevor") },
        { null, "LINUX", null, null, Path.Combine(Home, ".local", "share", "DavoZadevor") },
        { null, "LINUX", "", null, Path.Combine(Home, ".local", "share", "DavoZadevor") },
        { null, "LINUX", "relative/xdg", null, Path.Combine(Home, ".local", "share", "DavoZadevor") },
        { null, "WINDOWS", null, @"C:\Users\ana\AppData\Roaming", Path.Combine(@"C:\Users\ana\AppData\Roaming", "DavoZadevor") },
        { null, "WINDOWS", null, null, Path.Combine(Home, "AppData", "Roaming", "DavoZadevor") },
        { null, "OSX", "/data/xdg", null, Path.Combine(Home, "Library", "Application Support", "DavoZadevor") },
        { "/srv/saves", "LINUX", "/data/xdg", null, "/srv/saves" },
        { "saves", "OSX", null, null, Path.GetFullPath("saves") },
    };

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    public void WithoutAHomeTheFolderIsStillAbsolute(string home)
    {
        // With no variables and no absolute home, the usual Linux subfolders hang under
        // HomeFallback instead.
        var path = DataDirectory.Resolve("DavoZadevor", null, OSPlatform.Linux, _ => null, home);

        Assert.True(Path.IsPathRooted(path), path);
        Assert.Equal(Path.Combine(DataDirectory.HomeFallback("DavoZadevor"), ".local", "share", "DavoZadevor"), path);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ResolvesThePlatformsUsualPlaceUnlessOverridden(string? overridePath, string platform, string? xdgDataHome, string? appData, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        var path = DataDirectory.Resolve("DavoZadevor", overridePath, OSPlatform.Create(platform), name => environment.GetValueOrDefault(name), Home);

        Assert.Equal(expected, path);
    }
}
