using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The interstitial clock: seconds of unscaled time since it was last reset, advanced by <see cref="ThreadManager"/>.</summary>
public static class GameTimer
{
    private const float AtStart = 60f;

    // Full at start, so the first interstitial the rule allows shows at once.
    public static float value = AtStart;

    static GameTimer() => GameLoop.Resetting += () => value = AtStart;
}
