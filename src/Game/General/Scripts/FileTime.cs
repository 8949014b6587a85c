using DavoZadevor.Engine;

namespace Tovik;

/// <summary>Guards the file times of the save records (100 ns counts since 1601-01-01 UTC).</summary>
public static class FileTime
{
    private static readonly long MaxValue = DateTime.MaxValue.ToFileTimeUtc();

    /// <summary>A value the time conversions accept; anything else was damaged on disk and reads as "never".</summary>
    public static long Sanitise(long fileTime) => fileTime >= 0 && fileTime <= MaxValue ? fileTime : 0;

    /// <summary>
    /// A stored time more than a day ahead of <paramref name="utcNow"/> was written by a clock that ran ahead
    /// (or was damaged): it reads as now, so it cannot lock a countdown or a daily claim for years.
    /// </summary>
    public static long NotAhead(long fileTime, DateTime utcNow, string field)
    {
        var now = utcNow.ToFileTimeUtc();
        if (fileTime - now <= TimeSpan.TicksPerDay) return fileTime;
        Log.Warning($"Stored time {field} lies more than a day ahead of now ({DateTime.FromFileTimeUtc(fileTime):u}); it is taken as now.");
        return now;
    }

    /// <summary>Sanitised, then not ahead of the clock's now.</summary>
    public static long Load(long fileTime, string field) => NotAhead(Sanitise(fileTime), Clock.UtcNow, field);

    /// <summary><paramref name="time"/> + <paramref name="span"/>, held at the last representable instant.</summary>
    public static DateTime Add(DateTime time, TimeSpan span) =>
        span > DateTime.MaxValue - time ? DateTime.SpecifyKind(DateTime.MaxValue, time.Kind) : time + span;
}
