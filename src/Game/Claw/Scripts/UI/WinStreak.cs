namespace Tovik.Claw;

/// <summary>The win streak as the run panels tell it: what the player stands to lose, and the loss itself.</summary>
internal static class WinStreak
{
    public const string NoStreakText = "Win streaks unlock extra bonuses!";
    public const string LoseStreakText = "Your streak and bonuses will be lost!";

    public static string Warning(int streak) => streak <= 0 ? NoStreakText : LoseStreakText;

    /// <summary>A run given up with prizes left ends the streak.</summary>
    public static void Lose()
    {
        var user = DataManager.userData;
        user.winStreak = 0;
        user.Save();
    }
}
