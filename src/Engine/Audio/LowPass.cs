namespace DavoZadevor.Engine.Audio;

/// <summary>Two one-pole low-pass stages in a row: a gentle 12 dB per octave roll-off that cannot ring.</summary>
internal struct LowPass(float cutoffHz, int sampleRate)
{
    private readonly float coefficient = 1f - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate);
    private float first;
    private float second;

    /// <summary>Gain that brings filtered white noise back to about the loudness it had unfiltered.</summary>
    public readonly float NoiseMakeUpGain => MathF.Sqrt((2f - coefficient) / coefficient);

    public float Process(float sample)
    {
        first += coefficient * (sample - first);
        second += coefficient * (first - second);
        return second;
    }

    public void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
