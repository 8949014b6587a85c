namespace DavoZadevor.Engine.Audio;

/// <summary>A finished mono sound: float samples in -1..1 at a fixed rate. Made by the synth; never changes.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    internal AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => Name;
}
