namespace Tovik.House;

/// <summary>Seconds and heights of a piece's float, snap and shop fly-out, for the scene's tweens.</summary>
public static class DecoTimings
{
    public const float FloatStart = 0.2f;
    public const float FloatCycle = 1.5f;
    public const float FloatHeight = 0.2f;
    public const float FloatStop = 0.5f;
    public const float Snap = 0.5f;
    public const float FlyOut = 0.5f;
    public const float ItemShrink = 0.4f;
    public const float ItemCollapse = 0.4f;
}
