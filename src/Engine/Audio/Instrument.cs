namespace DavoZadevor.Engine.Audio;

/// <summary>How a sequencer track sounds: every note it plays is a tone of this waveform, envelope and gain.</summary>
public readonly record struct Instrument(Waveform Wave, Envelope Envelope, float Gain = 0.25f)
{
    /// <summary>When set, each note is low-passed at this many hertz (a mellow pad or a round bass).</summary>
    public float LowPassHz { get; init; }

    public Vibrato Vibrato { get; init; }

    internal Tone ToneFor(float frequency, float hold) => new(Wave, frequency, hold, Envelope, Gain) { Vibrato = Vibrato };
}
