namespace DavoZadevor.Engine.Audio;

/// <summary>A burst of seeded noise (hiss, thud, rattle), held for <see cref="Hold"/> seconds and shaped by <see cref="Envelope"/>.</summary>
public readonly record struct Noise(float Hold, Envelope Envelope, float Gain = 0.3f, int Seed = 1)
{
    /// <summary>When set, the noise is low-passed at this many hertz: low values thud, high values hiss.</summary>
    public float LowPassHz { get; init; }

    public float Duration => Hold + Envelope.Release;

    internal void AddTo(Span<float> target, int sampleRate)
    {
        var source = new NoiseGenerator(Seed);
        var filtered = LowPassHz > 0f;
        var filter = new LowPass(filtered ? LowPassHz : 1f, sampleRate);
        var gain = filtered ? Gain * filter.NoiseMakeUpGain : Gain;
        for (var i = 0; i < target.Length; i++)
        {
            var t = (float)i / sampleRate;
            var sample = filtered ? filter.Process(source.Next()) : source.Next();
            target[i] += gain * Envelope.Level(t, Hold) * sample;
        }
    }
}
