namespace Tovik.Claw;

/// <summary>A delay counted down by frame time that runs out once; starting it again replaces what was left.</summary>
internal struct Countdown
{
    private float left;

    public void Start(float seconds) => left = seconds;

    /// <summary>Counts <paramref name="dt"/> off a running delay; true on the frame it runs out.</summary>
    public bool Ran(float dt)
    {
        if (left <= 0f) return false;
        left -= dt;
        return left <= 0f;
    }
}
