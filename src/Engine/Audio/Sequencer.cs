namespace DavoZadevor.Engine.Audio;

/// <summary>
/// A step sequencer for music loops: tracks of note patterns played by instruments at a tempo for a number of
/// bars. Notes still ringing at the end of the loop carry on at its start, so the clip repeats without a seam.
/// </summary>
public sealed class Sequencer
{
    private readonly List<(Instrument Instrument, NoteStep[] Steps)> tracks = [];
    private readonly double stepSeconds;

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="stepsPerBeat">Pattern steps in one beat: 4 makes each step a sixteenth note.</param>
    public Sequencer(float tempo, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        Steps = bars * beatsPerBar * stepsPerBeat;
        stepSeconds = 60.0 / (tempo * stepsPerBeat);
    }

    /// <summary>Steps in the whole loop.</summary>
    public int Steps { get; }

    public float Seconds => (float)(Steps * stepSeconds);

    /// <summary>Adds a track; a pattern shorter than the loop repeats, so its length must divide the loop's steps.</summary>
    public Sequencer Track(Instrument instrument, string pattern)
    {
        var steps = NotePattern.Parse(pattern);
        if (steps.Length == 0 || Steps % steps.Length != 0)
            throw new ArgumentException($"a pattern of {steps.Length} steps does not repeat evenly over {Steps} steps", nameof(pattern));
        tracks.Add((instrument, steps));
        return this;
    }

    /// <summary>Renders the loop; music defaults to 22050 Hz, half the memory of effects with nothing lost for soft tones.</summary>
    public AudioClip Render(string name, int sampleRate = 22050)
    {
        var loop = new float[(int)Math.Round(Steps * stepSeconds * sampleRate)];
        var note = Array.Empty<float>();
        foreach (var (instrument, steps) in tracks)
        {
            for (var step = 0; step < Steps; step++)
            {
                var struck = steps[step % steps.Length];
                if (!struck.Strikes) continue;
                var hold = (float)(HeldSteps(steps, step) * stepSeconds);
                var count = (int)Math.Ceiling((hold + instrument.Envelope.Release) * sampleRate);
                if (note.Length < count) note = new float[count];
                var sound = note.AsSpan(0, count);
                sound.Clear();
                foreach (var frequency in struck.Frequencies) instrument.ToneFor(frequency, hold).AddTo(sound, sampleRate);
                if (instrument.LowPassHz > 0f) new LowPass(instrument.LowPassHz, sampleRate).Apply(sound);
                AddWrapped(loop, (int)Math.Round(step * stepSeconds * sampleRate) % loop.Length, sound);
            }
        }
        Headroom.Apply(loop);
        return new AudioClip(name, sampleRate, loop);
    }

    /// <summary>The struck step and the holds after it, counting on round the loop.</summary>
    private int HeldSteps(NoteStep[] steps, int step)
    {
        var held = 1;
        while (held < Steps && steps[(step + held) % steps.Length].IsHold) held++;
        return held;
    }

    private static void AddWrapped(float[] loop, int start, ReadOnlySpan<float> sound)
    {
        var at = start;
        while (!sound.IsEmpty)
        {
            var run = Math.Min(sound.Length, loop.Length - at);
            var target = loop.AsSpan(at, run);
            for (var i = 0; i < run; i++) target[i] += sound[i];
            sound = sound[run..];
            at = 0;
        }
    }
}
