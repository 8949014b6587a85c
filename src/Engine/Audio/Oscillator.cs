namespace DavoZadevor.Engine.Audio;

/// <summary>One cycle of each waveform, starting at zero and rising, so every shape crosses zero at the same phases.</summary>
internal static class Oscillator
{
    private static readonly float[] SquareHarmonicWeights = [1f, 0.27f, 0.13f, 0.07f];

    /// <param name="phase">Position in the cycle, 0 (inclusive) to 1.</param>
    public static float Sample(Waveform wave, float phase, float frequency, int sampleRate) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => phase < 0.25f ? 4f * phase : phase < 0.75f ? 2f - 4f * phase : 4f * phase - 4f,
        _ => SoftSquare(phase, frequency, sampleRate),
    };

    private static float SoftSquare(float phase, float frequency, int sampleRate)
    {
        // Odd harmonics by the recurrence sin((k+2)x) = 2cos(2x)sin(kx) - sin((k-2)x): one sine call, not four.
        var fundamental = MathF.Sin(phase * MathF.Tau);
        var twiceCos2X = 2f * (1f - 2f * fundamental * fundamental);
        var previous = -fundamental;
        var current = fundamental;
        var sum = 0f;
        var nyquist = sampleRate * 0.5f;
        for (var i = 0; i < SquareHarmonicWeights.Length; i++)
        {
            // Harmonics past the Nyquist limit would fold back as off-key whistles.
            if ((2 * i + 1) * frequency >= nyquist) break;
            sum += SquareHarmonicWeights[i] * current;
            (previous, current) = (current, twiceCos2X * current - previous);
        }
        return sum;
    }
}
