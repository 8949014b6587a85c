using System.Runtime.InteropServices;

namespace DavoZadevor.Engine.Storage;

/// <summary>The per-user folder where preferences and save files live, named after the program.</summary>
public static class DataDirectory
{
    private static readonly object Gate = new();
    private static string? appName;
    private static string? overridePath;
    private static string? current;

    /// <summary>The program's name, the folder's name in the platform's usual place; the program sets it at boot.</summary>
    public static string? AppName
    {
        get { lock (Gate) return appName; }
        set { lock (Gate) { appName = value; current = null; } }
    }

    /// <summary>A folder chosen on the command line; null for the platform's usual place.</summary>
    public static string? Override
    {
        get { lock (Gate) return overridePath; }
        set { lock (Gate) { overridePath = value; current = null; } }
    }

    /// <summary>The data directory, created the first time it is asked for.</summary>
    /// <exception cref="InvalidOperationException">Neither a folder nor the program's name was given.</exception>
    public static string Current
    {
        get
        {
            lock (Gate)
            {
                if (current is null && string.IsNullOrWhiteSpace(overridePath) && string.IsNullOrWhiteSpace(appName))
                    throw new InvalidOperationException("The data directory needs the program's name or a folder.");
                return current ??= Create(Resolve(
                    appName ?? "",
                    overridePath,
                    CurrentPlatform(),
                    Environment.GetEnvironmentVariable,
                    Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
            }
        }
    }

    internal static void Reset()
    {
        lock (Gate) appName = overridePath = current = null;
    }

    internal static string Resolve(string appName, string? overridePath, OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        // Without a home (HOME unset) the usual places would be relative to wherever the game was started.
        if (!Path.IsPathRooted(home)) home = HomeFallback(appName);
        if (platform == OSPlatform.Windows)
            return Path.Combine(NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), appName);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", appName);

        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        var dataHome = xdg is not null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, appName);
    }

    /// <summary>An absolute folder for a user without a home: the system's temporary folder, one per user.</summary>
    internal static string HomeFallback(string appName) => Path.Combine(Path.GetTempPath(), $"{appName}-{Environment.UserName}");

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
