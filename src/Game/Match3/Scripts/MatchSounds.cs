/*
 * Builds the match-3 scene's audio in code instead of loading it. Each clip sits in a Lazy, so it
 * is synthesised at the first read of its property and the same clip is returned from then on. The
 * short sounds mix tones and noise in a Synth, while the music is written as note patterns for a
 * Sequencer.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Match;

/// <summary>The board's short sounds and the scene's music loop, each made once.</summary>
public static class MatchSounds
{
    private static readonly Envelope Pluck = new(0.005f, 0.08f, 0.35f, 0.12f);
    private static readonly Envelope Soft = new(0.01f, 0.05f, 0.6f, 0.1f);

    /// <summary>
    /// The second, higher tone enters at 0.07 s, just before the first one's 0.08 s are over, so
    /// the two run together without a gap.
    /// </summary>
    private static readonly Lazy<AudioClip> match = new(() => new Synth()
        .Add(new Tone(Waveform.Triangle, 659.25f, 0.08f, Pluck, 0.4f))
        .Add(new Tone(Waveform.Triangle, 987.77f, 0.14f, Pluck, 0.35f), 0.07f)
        .LowPass(6000f).ToClip("match match"));
    private static readonly Lazy<AudioClip> select = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 880f, 0.05f, Pluck, 0.35f)).ToClip("match select"));
    /// <summary>
    /// The pitch slides up from 520 to 700 for a swap; the fall sound slides down instead.
    /// </summary>
    private static readonly Lazy<AudioClip> move = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 520f, 0.1f, Soft, 0.4f) { EndFrequency = 700f }).ToClip("match move"));
    private static readonly Lazy<AudioClip> fall = new(() => new Synth()
        .Add(new Tone(Waveform.Sine, 600f, 0.18f, Soft, 0.3f) { EndFrequency = 320f }).ToClip("match fall"));
    /// <summary>
    /// The fixed seed gives the same noise each time the clip is built; the bomb and lightning have
    /// seeds of their own.
    /// </summary>
    private static readonly Lazy<AudioClip> hammer = new(() => new Synth()
        .Add(new Noise(0.05f, new Envelope(0.001f, 0.04f, 0.1f, 0.06f), 0.4f, Seed: 41) { LowPassHz = 1500f })
        .Add(new Tone(Waveform.Sine, 160f, 0.12f, Pluck, 0.45f) { EndFrequency = 90f })
        .ToClip("match hammer"));
    private static readonly Lazy<AudioClip> bomb = new(() => new Synth()
        .Add(new Noise(0.4f, new Envelope(0.002f, 0.2f, 0.2f, 0.3f), 0.45f, Seed: 42) { LowPassHz = 900f })
        .Add(new Tone(Waveform.Sine, 110f, 0.3f, Soft, 0.4f) { EndFrequency = 50f })
        .ToClip("match bomb"));
    private static readonly Lazy<AudioClip> lightning = new(() => new Synth()
        .Add(new Noise(0.25f, new Envelope(0.001f, 0.1f, 0.3f, 0.15f), 0.3f, Seed: 43) { LowPassHz = 5000f })
        .Add(new Tone(Waveform.Triangle, 1200f, 0.2f, Soft, 0.2f) { EndFrequency = 400f })
        .ToClip("match lightning"));
    private static readonly Lazy<AudioClip> shuffle = new(() =>
    {
        var synth = new Synth();
        // Six tones of 0.05 s, each starting as the one before ends: the pitch climbs in steps of
        // 60 from 523.25 to 823.25, and the last starts at 0.25 s.
        for (var i = 0; i < 6; i++) synth.Add(new Tone(Waveform.Triangle, 523.25f + 60f * i, 0.05f, Pluck, 0.3f), i * 0.05f);
        return synth.LowPass(5000f).ToClip("match shuffle");
    });
    private static readonly Lazy<AudioClip> music = new(() =>
    {
        var bell = new Instrument(Waveform.Triangle, new Envelope(0.01f, 0.15f, 0.3f, 0.25f), 0.15f) { LowPassHz = 5000f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.01f, 0.2f, 0.5f, 0.2f), 0.2f) { LowPassHz = 900f };
        // Both tracks must fill the same grid: 4 bars of 8 steps, at 2 steps a beat, make 16
        // beats, or about 8.6 s at tempo 112. A step added to or dropped from one pattern would
        // shift its later notes against the other.
        return new Sequencer(tempo: 112f, bars: 4, stepsPerBeat: 2)
            .Track(bell, "G5 . E5 . C5 . E5 . | F5 . D5 . B4 . D5 . | E5 . C5 . A4 . C5 . | D5 . G4 . B4 - . .")
            .Track(bass, "C3 . . . G2 . . . | G2 . . . D3 . . . | A2 . . . E2 . . . | G2 . . . G2 . . .")
            .Render("match music");
    });

    public static AudioClip Match => match.Value;
    public static AudioClip Select => select.Value;
    public static AudioClip Move => move.Value;
    public static AudioClip Fall => fall.Value;
    public static AudioClip Hammer => hammer.Value;
    public static AudioClip Bomb => bomb.Value;
    public static AudioClip Lightning => lightning.Value;
    public static AudioClip Shuffle => shuffle.Value;
    public static AudioClip Music => music.Value;
}
