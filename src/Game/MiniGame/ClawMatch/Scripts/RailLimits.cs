namespace Tovik.ClawMatch;

/// <summary>The stretch of rail a head may use: the left claw gives up the right end by the spacing, the right claw the left.</summary>
public readonly record struct RailLimits(float Left, float Right)
{
    public static RailLimits For(int idx, float spacing) => idx == 0
        ? new RailLimits(-Config.Width / 2f, Config.Width / 2f - spacing)
        : new RailLimits(spacing - Config.Width / 2f, Config.Width / 2f);

    /// <summary>Where claw <paramref name="idx"/> of <paramref name="amount"/> stands when a game starts.</summary>
    public static float StartX(int idx, int amount) => (idx - amount / 2 * 0.5f) * StartSpacing(amount);

    public static float StartSpacing(int amount) => amount < 2 ? 0f : 6f;
}
