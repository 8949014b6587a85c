namespace Tovik.Match;

/// <summary>An interstitial is asked for at the third start in a row, each within 30 s of game time of the last.</summary>
public sealed class ReplayAdRule
{
    public const float Window = 30f;
    public const int StartsInRow = 3;

    private float replayTimer;
    private int replayConsecutiveCount;

    /// <summary>True when this start should ask for an interstitial.</summary>
    public bool Start()
    {
        replayTimer = Window;
        replayConsecutiveCount++;
        if (replayConsecutiveCount < StartsInRow) return false;
        replayConsecutiveCount = 0;
        return true;
    }

    public void Tick(float dt)
    {
        replayTimer -= dt;
        if (replayTimer <= 0f) replayConsecutiveCount = 0;
    }
}
