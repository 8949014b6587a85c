using System.Runtime.InteropServices;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before the window library tries: without a display it does not fail
/// cleanly but takes the process down.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>False, with the reason, when there is certainly no display to open a window on.</summary>
    public static bool IsAvailable(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "the DISPLAY environment variable is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                reason = $"cannot connect to display {display}";
                return false;
            }
            _ = close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
