namespace DavoZadevor.Engine.Audio;

/// <summary>A pitch wobble: <see cref="Rate"/> times a second, <see cref="Semitones"/> either side. The default is none.</summary>
public readonly record struct Vibrato(float Rate, float Semitones)
{
    public bool IsNone => Rate <= 0f || Semitones == 0f;

    /// <summary>The frequency multiplier at <paramref name="t"/> seconds.</summary>
    public float FactorAt(float t) => MathF.Exp(Semitones * LnTwoTwelfth * MathF.Sin(MathF.Tau * Rate * t));

    private const float LnTwoTwelfth = 0.0577622650f; // ln(2) / 12: one semitone as a natural log
}
