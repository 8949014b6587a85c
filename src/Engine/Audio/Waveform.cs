namespace DavoZadevor.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square built from its first few odd harmonics, rolled off so it stays round rather than buzzy.</summary>
    SoftSquare,
}
