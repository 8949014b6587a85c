namespace DavoZadevor.Engine.Audio;

/// <summary>
/// Builds one sound effect: tones, noise and other clips laid at start times and summed, then filtered.
/// The sound grows to fit whatever is added.
/// </summary>
public sealed class Synth(int sampleRate = 44100)
{
    private float[] samples = new float[sampleRate / 4];
    private int length;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Seconds of sound so far.</summary>
    public float Seconds => (float)length / SampleRate;

    /// <param name="at">Start time in seconds.</param>
    public Synth Add(in Tone tone, float at = 0f)
    {
        tone.AddTo(Reserve(at, SamplesFor(tone.Duration)), SampleRate);
        return this;
    }

    /// <param name="at">Start time in seconds.</param>
    public Synth Add(in Noise noise, float at = 0f)
    {
        noise.AddTo(Reserve(at, SamplesFor(noise.Duration)), SampleRate);
        return this;
    }

    /// <summary>Layers a finished clip of the same sample rate over this sound.</summary>
    public Synth Mix(AudioClip clip, float at = 0f, float gain = 1f)
    {
        if (clip.SampleRate != SampleRate)
            throw new ArgumentException($"{clip.Name} is at {clip.SampleRate} Hz, this sound at {SampleRate} Hz", nameof(clip));
        var source = clip.Samples;
        var target = Reserve(at, source.Length);
        for (var i = 0; i < source.Length; i++) target[i] += gain * source[i];
        return this;
    }

    /// <summary>Softens everything added so far above <paramref name="cutoffHz"/>.</summary>
    public Synth LowPass(float cutoffHz)
    {
        new LowPass(cutoffHz, SampleRate).Apply(samples.AsSpan(0, length));
        return this;
    }

    public AudioClip ToClip(string name)
    {
        var finished = samples[..length];
        Headroom.Apply(finished);
        return new AudioClip(name, SampleRate, finished);
    }

    private int SamplesFor(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    private Span<float> Reserve(float at, int count)
    {
        var start = (int)MathF.Round(Math.Max(at, 0f) * SampleRate);
        var end = start + count;
        if (end > samples.Length) Array.Resize(ref samples, Math.Max(end, samples.Length * 2));
        length = Math.Max(length, end);
        return samples.AsSpan(start, count);
    }
}
