namespace Tovik;

/// <summary>Waits that double after each failure up to a ceiling, and start over after a success.</summary>
public sealed class RetryBackoff
{
    private readonly float firstSeconds;
    private readonly float maxSeconds;
    private float next;

    public RetryBackoff(float firstSeconds, float maxSeconds)
    {
        this.firstSeconds = firstSeconds;
        this.maxSeconds = maxSeconds;
        next = firstSeconds;
    }

    /// <summary>The wait before the next try; the one after it is twice as long.</summary>
    public float NextDelay()
    {
        var delay = next;
        next = Math.Min(next * 2f, maxSeconds);
        return delay;
    }

    public void Reset() => next = firstSeconds;
}
