namespace DavoZadevor.Engine.Audio;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1. The note sounds for its hold time, then
/// releases from wherever the envelope had reached.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t <= hold) return Held(t);
        if (Release <= 0f) return 0f;
        var x = (t - hold) / Release;
        if (x >= 1f) return 0f;
        // A squared fall sounds like a natural fade rather than a ramp that stops dead.
        return Held(hold) * (1f - x) * (1f - x);
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        var intoDecay = t - Attack;
        if (intoDecay < Decay) return 1f - (1f - Sustain) * (intoDecay / Decay);
        return Sustain;
    }
}
