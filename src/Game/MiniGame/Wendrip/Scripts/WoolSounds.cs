/*
 * Builds the puzzle's sounds from code instead of loading audio files. Private Lazy fields hold
 * the recipes, and the public properties at the end read their Value: the first read runs the
 * recipe, later reads return the same clip. The recipes share three envelopes, so a change to one
 * of those is heard in several clips. A recipe that throws keeps its exception, and later reads
 * throw it again instead of retrying.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Wool;

/// <summary>
/// The wool puzzle's own clips and music, each made once: muffled sines and felted noise, so the board sounds soft,
/// like yarn, never sharp.
/// </summary>
public static class WoolSounds
{
    // Woolly: slow attacks, gentle tails, everything low-passed.
    private static readonly Envelope Tuft = new(0.012f, 0.06f, 0.4f, 0.1f);
    /// <summary>
    /// Shapes noise only, in the move, fall and big clips.
    /// </summary>
    private static readonly Envelope Puff = new(0.02f, 0.1f, 0.2f, 0.16f);
    /// <summary>
    /// For the longer tones: the last note of match, explosion and explosive.
    /// </summary>
    private static readonly Envelope Hum = new(0.03f, 0.08f, 0.6f, 0.2f);

    /// <summary>
    /// Noise layers are filtered by their own LowPassHz before the closing LowPass, here 1400 and
    /// then 3000. Each noise in this class has its own fixed seed, 71 to 76.
    /// </summary>
    private static readonly Lazy<AudioClip> move = new(() => new Synth()
        .Add(new Noise(0.04f, Puff, 0.22f, Seed: 71) { LowPassHz = 1400f })
        .Add(new Tone(Waveform.Sine, 440f, 0.04f, Tuft, 0.22f) { EndFrequency = 520f })
        .LowPass(3000f).ToClip("wool move"));
    /// <summary>
    /// A rising C major chord, C5, E5, G5, entering at 0, 0.06 and 0.12, so the notes overlap
    /// instead of sounding as one.
    /// </summary>
    private static readonly Lazy<AudioClip> match = new(() => new Synth()
        .Add(new Tone(Waveform.Triangle, 523.25f, 0.07f, Tuft, 0.3f))
        .Add(new Tone(Waveform.Triangle, 659.25f, 0.07f, Tuft, 0.3f), 0.06f)
        .Add(new Tone(Waveform.Sine, 783.99f, 0.12f, Hum, 0.28f), 0.12f)
        .LowPass(3500f).ToClip("wool match"));
    private static readonly Lazy<AudioClip> bounce = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 330f, 0.06f, Tuft, 0.32f) { EndFrequency = 440f, Vibrato = new Vibrato(12f, 0.4f) })
        .LowPass(2500f).ToClip("wool bounce"));
    /// <summary>
    /// Not named after its property in lower case like the others, because lock is a C# keyword.
    /// </summary>
    private static readonly Lazy<AudioClip> lockSound = new(() => new Synth()
        .Add(new Noise(0.03f, new Envelope(0.004f, 0.05f, 0.1f, 0.08f), 0.3f, Seed: 72) { LowPassHz = 900f })
        .Add(new Tone(Waveform.Sine, 196f, 0.08f, Tuft, 0.34f) { EndFrequency = 150f })
        .LowPass(2000f).ToClip("wool lock"));
    private static readonly Lazy<AudioClip> fall = new(() => new Synth()
        .Add(new Noise(0.03f, Puff, 0.18f, Seed: 73) { LowPassHz = 700f })
        .Add(new Tone(Waveform.Sine, 392f, 0.05f, Tuft, 0.2f) { EndFrequency = 294f })
        .LowPass(2200f).ToClip("wool fall"));
    /// <summary>
    /// The tone drops one octave, from C3 to C2, under the noise.
    /// </summary>
    private static readonly Lazy<AudioClip> explosion = new(() => new Synth()
        .Add(new Noise(0.25f, new Envelope(0.01f, 0.18f, 0.25f, 0.3f), 0.4f, Seed: 74) { LowPassHz = 600f })
        .Add(new Tone(Waveform.Sine, 130.81f, 0.25f, Hum, 0.36f) { EndFrequency = 65.41f })
        .LowPass(1800f).ToClip("wool explosion"));
    private static readonly Lazy<AudioClip> big = new(() =>
    {
        var synth = new Synth().Add(new Noise(0.12f, Puff, 0.25f, Seed: 75) { LowPassHz = 1000f });
        float[] notes = [392f, 493.88f, 587.33f, 783.99f];
        // The four notes of a G major chord enter at 0.05, 0.11, 0.17 and 0.23, just after the
        // noise starts.
        for (var i = 0; i < notes.Length; i++) synth.Add(new Tone(Waveform.Triangle, notes[i], 0.06f, Tuft, 0.26f), 0.05f + i * 0.06f);
        return synth.LowPass(3200f).ToClip("wool big");
    });
    /// <summary>
    /// The second tone is exactly an octave above the first one's starting pitch.
    /// </summary>
    private static readonly Lazy<AudioClip> explosive = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 587.33f, 0.18f, Hum, 0.28f) { EndFrequency = 880f, Vibrato = new Vibrato(7f, 0.5f) })
        .Add(new Tone(Waveform.Triangle, 1174.66f, 0.08f, Tuft, 0.12f), 0.12f)
        .LowPass(3500f).ToClip("wool explosive"));
    private static readonly Lazy<AudioClip> click = new(() => new Synth()
        .Add(new Noise(0.015f, new Envelope(0.003f, 0.03f, 0.1f, 0.04f), 0.2f, Seed: 76) { LowPassHz = 1800f })
        .Add(new Tone(Waveform.Sine, 660f, 0.03f, Tuft, 0.3f))
        .LowPass(3000f).ToClip("wool click"));
    private static readonly Lazy<AudioClip> music = new(() =>
    {
        var felt = new Instrument(Waveform.Triangle, new Envelope(0.03f, 0.2f, 0.35f, 0.3f), 0.12f) { LowPassHz = 2400f, Vibrato = new Vibrato(5f, 0.08f) };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.03f, 0.25f, 0.5f, 0.25f), 0.16f) { LowPassHz = 700f };
        // Four bars of 4 beats at 2 steps a beat make 32 steps, so each track needs 8 symbols
        // between bar lines; at 92 beats a minute that is about 10.4 seconds.
        return new Sequencer(tempo: 92f, bars: 4, stepsPerBeat: 2)
            .Track(felt, "E5 . G5 . A5 - G5 . | E5 . D5 . C5 - . . | D5 . E5 . G5 . E5 . | D5 - C5 . A4 - . .")
            .Track(bass, "C3 . . . G2 . . . | A2 . . . E2 . . . | F2 . . . C3 . . . | G2 . . . C3 . . .")
            .Render("wool music");
    });

    /// <summary>
    /// Reading a property early, before the sound is needed, moves the cost of synthesis to that
    /// moment.
    /// </summary>
    public static AudioClip Move => move.Value;
    public static AudioClip Match => match.Value;
    public static AudioClip Bounce => bounce.Value;
    public static AudioClip Lock => lockSound.Value;
    public static AudioClip Fall => fall.Value;
    public static AudioClip Explosion => explosion.Value;
    public static AudioClip Big => big.Value;
    public static AudioClip Explosive => explosive.Value;
    public static AudioClip Click => click.Value;
    public static AudioClip Music => music.Value;
}
