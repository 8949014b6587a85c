namespace Tovik.Tests.Pictures;

/// <summary>Whether a window can open here: not on a Linux machine with no X display (run the tests under xvfb-run -a).</summary>
internal static class Display
{
    public const string Missing = "no display: DISPLAY is unset (run the tests under xvfb-run -a)";

    public static bool Available =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}

public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.Available) Skip = Display.Missing;
    }
}

public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Available) Skip = Display.Missing;
    }
}
