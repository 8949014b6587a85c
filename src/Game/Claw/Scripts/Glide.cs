using DavoZadevor.Engine.Tweens;

namespace Tovik.Claw;

/// <summary>
/// A value easing out from one number to another over a fixed time, restarted at will: the claw's coast, kept in
/// place so steering, which restarts it every frame, makes nothing new.
/// </summary>
internal struct Glide(float seconds)
{
    private readonly float duration = seconds;
    private float from;
    private float to;
    private float elapsed = seconds;

    public readonly bool IsRunning => elapsed < duration;

    public void Start(float start, float end)
    {
        from = start;
        to = end;
        elapsed = 0f;
    }

    /// <summary>Moves on by <paramref name="dt"/> and gives the value there.</summary>
    public float Step(float dt)
    {
        elapsed = MathF.Min(elapsed + dt, duration);
        return from + (to - from) * Eases.Evaluate(Eases.Default, elapsed / duration);
    }
}
