namespace DavoZadevor.Engine.Audio;

/// <summary>
/// A pitched note: a waveform at <see cref="Frequency"/> Hz, held for <see cref="Hold"/> seconds and shaped by
/// <see cref="Envelope"/>; it sounds for <see cref="Duration"/> in all.
/// </summary>
public readonly record struct Tone(Waveform Wave, float Frequency, float Hold, Envelope Envelope, float Gain = 0.5f)
{
    /// <summary>When set, the pitch glides from <see cref="Frequency"/> to this over the whole tone (a chirp or a drop).</summary>
    public float EndFrequency { get; init; }

    public Vibrato Vibrato { get; init; }

    public float Duration => Hold + Envelope.Release;

    internal void AddTo(Span<float> target, int sampleRate)
    {
        var glides = EndFrequency > 0f && EndFrequency != Frequency;
        var glideRatio = glides ? EndFrequency / Frequency : 1f;
        var duration = Duration;
        var phase = 0f;
        for (var i = 0; i < target.Length; i++)
        {
            var t = (float)i / sampleRate;
            var frequency = Frequency;
            // An even glide in pitch, not in hertz, is what the ear hears as smooth.
            if (glides) frequency *= MathF.Pow(glideRatio, t / duration);
            if (!Vibrato.IsNone) frequency *= Vibrato.FactorAt(t);
            target[i] += Gain * Envelope.Level(t, Hold) * Oscillator.Sample(Wave, phase, frequency, sampleRate);
            phase += frequency / sampleRate;
            if (phase >= 1f) phase -= 1f;
        }
    }
}
