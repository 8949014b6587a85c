namespace DavoZadevor.Engine.Tests.Window;

/// <summary>A fact that opens a window: skipped on a Linux machine with no X display (run it under xvfb-run -a).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay) Skip = "no display: DISPLAY is unset (run the tests under xvfb-run -a)";
    }

    private static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
