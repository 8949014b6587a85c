/*
 * Builds the house's sound clips from tones, noise and note patterns instead of loading them. Each
 * public property reads a Lazy, so a clip is rendered at its first use and shared afterwards. The
 * effects share the Knock envelope, so a change to it alters them all.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.House.Builders;

/// <summary>The house's music and effects, synthesised once per process: soft wooden plucks and a slow waltz.</summary>
internal static class HouseSounds
{
    private static readonly Envelope Knock = new(0.003f, 0.06f, 0.2f, 0.08f);

    /// <summary>
    /// Three rising notes start 0.08 apart and the first two last 0.09, so each slightly overlaps
    /// the next.
    /// </summary>
    private static readonly Lazy<AudioClip> bought = new(() => new Synth()
        .Add(new Tone(Waveform.Triangle, 587.3f, 0.09f, Knock, 0.4f))
        .Add(new Tone(Waveform.Triangle, 880f, 0.09f, Knock, 0.4f), 0.08f)
        .Add(new Tone(Waveform.Sine, 1174.7f, 0.25f, Knock, 0.25f), 0.16f)
        .LowPass(5000f)
        .ToClip("house bought"));

    private static readonly Lazy<AudioClip> pick = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 660f, 0.08f, Knock, 0.45f) { EndFrequency = 880f })
        .ToClip("house pick"));

    private static readonly Lazy<AudioClip> snap = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 220f, 0.1f, Knock, 0.5f) { EndFrequency = 160f })
        .Add(new Noise(0.04f, new Envelope(0.001f, 0.03f, 0f, 0.03f), 0.1f, Seed: 5) { LowPassHz = 1200f })
        .Add(new Tone(Waveform.Triangle, 784f, 0.18f, Knock, 0.25f), 0.06f)
        .ToClip("house snap"));

    private static readonly Lazy<AudioClip> select = new(() => new Synth()
        .Add(new Tone(Waveform.Triangle, 987.8f, 0.04f, Knock, 0.3f))
        .ToClip("house select"));

    private static readonly Lazy<AudioClip> music = new(() =>
    {
        var harp = new Instrument(Waveform.Triangle, new Envelope(0.01f, 0.25f, 0.3f, 0.4f), 0.14f) { LowPassHz = 4000f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.01f, 0.3f, 0.4f, 0.3f), 0.18f) { LowPassHz = 800f };
        // Four bars of three steps make 12 beats, about 8.6 seconds at tempo 84. Both tracks fill
        // the same 12 steps, so they stay aligned when the clip loops.
        return new Sequencer(tempo: 84f, bars: 4, beatsPerBar: 3, stepsPerBeat: 1)
            .Track(harp, "G4 B4 D5 | C5 E5 G5 | A4 C5 E5 | D5 B4 G4")
            .Track(bass, "G2 . . | C3 . . | A2 . . | D3 . .")
            .Render("house music");
    });

    public static AudioClip Bought => bought.Value;

    public static AudioClip Pick => pick.Value;

    public static AudioClip Snap => snap.Value;

    public static AudioClip Select => select.Value;

    public static AudioClip Music => music.Value;
}
