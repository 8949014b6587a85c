namespace Tovik.Claw;

/// <summary>When the day's missions turn over: at the UTC midnight that ends the UTC day they were made on.</summary>
public static class MissionCountdown
{
    public static DateTime TurnOver(long lastMissionTime) =>
        DateTime.SpecifyKind(FileTime.Add(DateTime.FromFileTimeUtc(FileTime.Sanitise(lastMissionTime)).Date, TimeSpan.FromDays(1)), DateTimeKind.Utc);

    /// <summary>Whole seconds from <paramref name="utcNow"/> to <paramref name="turnOver"/>; negative once it has passed.</summary>
    public static float SecondsLeft(DateTime turnOver, DateTime utcNow) => (float)Math.Floor((turnOver - utcNow).TotalSeconds);
}
