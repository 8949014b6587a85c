namespace Tovik.ClawMatch;

/// <summary>Whether the closed hands keep what they caught: the fail rate against a percent draw, and the pity rule.</summary>
public static class CatchRule
{
    public static float FailRate(Mode mode, Difficulty difficulty) => mode == Mode.Dual
        ? (int)difficulty * 5 + 25
        : difficulty == Difficulty.Easy ? 50 : 60;

    /// <param name="draw">A percent draw from 0 to 99.</param>
    public static bool Holds(float failRate, int failedCount, int draw) => !(failRate > draw && failedCount < Config.PityAfter);
}
