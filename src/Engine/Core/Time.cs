namespace DavoZadevor.Engine;

/// <summary>Frame time. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float SinceStart { get; private set; }
    public static float UnscaledSinceStart { get; private set; }
    public static int FrameCount { get; private set; }
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Longest frame step the game sees, so a stall does not explode physics or tweens.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal static void Advance(float unscaledDt)
    {
        UnscaledDeltaTime = Math.Min(Math.Max(unscaledDt, 0f), MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        SinceStart += DeltaTime;
        UnscaledSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = SinceStart = UnscaledSinceStart = 0f;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}
