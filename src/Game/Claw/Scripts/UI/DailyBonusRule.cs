using System.Globalization;

namespace Tovik.Claw;

/// <summary>How one calendar day of the daily bonus shows, from the last claimed day index and the claim's local date.</summary>
public readonly record struct DailyBonusDay(bool IsDone, bool IsToday, bool IsLocked, bool ReadsToday)
{
    public const string TodayText = "Today";
    public const string DayFormat = "Day {0}";

    /// <summary>"Today", or "Day n" counting from 1.</summary>
    public string Label(int day) =>
        ReadsToday ? TodayText : string.Format(CultureInfo.InvariantCulture, DayFormat, day + 1);
}

/// <summary>The daily bonus's calendar rules: one day claimable per calendar day, strictly in order.</summary>
public static class DailyBonusRule
{
    /// <summary>A later calendar date (31 December to 1 January counts); a claim dated after today never makes one.</summary>
    public static bool IsNewDay(DateTime claimed, DateTime now) => claimed.Date < now.Date;

    /// <summary>Day <paramref name="day"/> (0-based) when <paramref name="bonusDay"/> is the last claimed index (-1 before any).</summary>
    public static DailyBonusDay Of(int day, int bonusDay, bool newDay)
    {
        var today = newDay && day == bonusDay + 1;
        return new DailyBonusDay(
            IsDone: bonusDay >= day,
            IsToday: today,
            IsLocked: bonusDay + 1 < day,
            ReadsToday: today || (!newDay && day == bonusDay));
    }
}
