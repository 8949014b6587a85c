namespace Tovik;

/// <summary>Guards the file times of the save records (100 ns counts since 1601-01-01 UTC).</summary>
public static class FileTime
{
    private static readonly long MaxValue = DateTime.MaxValue.ToFileTimeUtc();

    /// <summary>A value the time conversions accept; anything else was damaged on disk and reads as "never".</summary>
    public static long Sanitise(long fileTime) => fileTime >= 0 && fileTime <= MaxValue ? fileTime : 0;
}
