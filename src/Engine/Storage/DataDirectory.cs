using System.Runtime.InteropServices;

namespace DavoZadevor.Engine.Storage;

/// <summary>The per-user folder where preferences and save files live.</summary>
public static class DataDirectory
{
    public const string FolderName = "DavoZadevor";

    private static readonly object Gate = new();
    private static string? overridePath;
    private static string? current;

    /// <summary>A folder chosen on the command line; null for the platform's usual place.</summary>
    public static string? Override
    {
        get { lock (Gate) return overridePath; }
        set { lock (Gate) { overridePath = value; current = null; } }
    }

    /// <summary>The data directory, created the first time it is asked for.</summary>
    public static string Current
    {
        get
        {
            lock (Gate)
            {
                return current ??= Create(Resolve(
                    overridePath,
                    CurrentPlatform(),
                    Environment.GetEnvironmentVariable,
                    Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
            }
        }
    }

    internal static string Resolve(string? overridePath, OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        // Without a home (HOME unset) the usual places would be relative to wherever the game was started.
        if (!Path.IsPathRooted(home)) home = HomeFallback();
        if (platform == OSPlatform.Windows)
            return Path.Combine(NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), FolderName);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", FolderName);

        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        var dataHome = xdg is not null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }

    /// <summary>An absolute folder for a user without a home: the system's temporary folder, one per user.</summary>
    internal static string HomeFallback() => Path.Combine(Path.GetTempPath(), $"{FolderName}-{Environment.UserName}");

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static string Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot create data directory {path}: {e.Message}");
        }
        return path;
    }
}
