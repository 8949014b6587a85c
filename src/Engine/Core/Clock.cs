namespace DavoZadevor.Engine;

/// <summary>The wall clock. Game code reads time only through <see cref="Clock.Current"/> so tests can fix it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime utcNow, TimeZoneInfo? zone = null) : IClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => UtcNow += span;
}

public static class Clock
{
    public static IClock Current { get; set; } = new SystemClock();

    public static DateTime UtcNow => Current.UtcNow;

    /// <summary>Local wall time in the clock's zone, with Kind Local.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Current.UtcNow, Current.LocalZone), DateTimeKind.Local);

    /// <summary>Converts a UTC instant to this clock's local wall time.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Current.LocalZone), DateTimeKind.Local);

    /// <summary>Converts this clock's local wall time to UTC.</summary>
    public static DateTime ToUtc(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Current.LocalZone);
}
