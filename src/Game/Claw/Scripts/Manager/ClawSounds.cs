/*
 * Builds each effect from tones and filtered noise and hands it out as an AudioClip, with no sound
 * files involved. Every effect sits in a Lazy field: the first read of its property runs the
 * recipe, and later reads return that same clip, so all users share one object. Arpeggio and Chirp
 * are recipes shared by several effects, while the others have a recipe of their own.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Claw;

/// <summary>The claw machine's effects, synthesised once per process: short, bright and soft.</summary>
public static class ClawSounds
{
    /// <summary>
    /// Shared by the arpeggios, the wrong sound and the crack's tone, so a change here reshapes all
    /// of them.
    /// </summary>
    private static readonly Envelope Pluck = new(0.005f, 0.08f, 0.35f, 0.12f);
    /// <summary>
    /// Shared by both chirps and the low tone of the shake.
    /// </summary>
    private static readonly Envelope Soft = new(0.01f, 0.05f, 0.6f, 0.1f);

    private static readonly Lazy<AudioClip> start = new(() => Arpeggio("claw start", [523.25f, 659.25f, 783.99f], 0.07f, 0.14f));
    private static readonly Lazy<AudioClip> move = new(MakeMove);
    private static readonly Lazy<AudioClip> open = new(() => Chirp("claw open", 520f, 780f, 0.12f));
    private static readonly Lazy<AudioClip> wrong = new(MakeWrong);
    private static readonly Lazy<AudioClip> finish = new(() => Arpeggio("claw finish", [659.25f, 783.99f, 1046.5f, 1318.5f], 0.08f, 0.3f));
    private static readonly Lazy<AudioClip> bounce = new(MakeBounce);
    private static readonly Lazy<AudioClip> grab = new(() => Chirp("claw grab", 440f, 880f, 0.16f));
    private static readonly Lazy<AudioClip> playClaw = new(() => Arpeggio("claw play", [392f, 523.25f, 659.25f, 783.99f], 0.06f, 0.2f));
    private static readonly Lazy<AudioClip> shake = new(MakeShake);
    private static readonly Lazy<AudioClip> eggCracking = new(MakeCrack);
    private static readonly Lazy<AudioClip> click = new(() => new Synth()
        .Add(new Tone(Waveform.Triangle, 1174.7f, 0.02f, new Envelope(0.002f, 0.02f, 0.2f, 0.04f), 0.35f))
        .Add(new Noise(0.01f, new Envelope(0.001f, 0.01f, 0f, 0.01f), 0.08f) { LowPassHz = 3000f })
        .ToClip("click"));

    public static AudioClip Start => start.Value;

    /// <summary>A seamless hum for looping while the claw is steered.</summary>
    public static AudioClip Move => move.Value;

    public static AudioClip Open => open.Value;
    public static AudioClip Wrong => wrong.Value;
    public static AudioClip Finish => finish.Value;
    public static AudioClip Bounce => bounce.Value;
    public static AudioClip Grab => grab.Value;
    public static AudioClip PlayClaw => playClaw.Value;
    public static AudioClip Shake => shake.Value;
    public static AudioClip EggCracking => eggCracking.Value;
    public static AudioClip Click => click.Value;

    private static AudioClip Arpeggio(string name, float[] notes, float step, float lastHold)
    {
        var synth = new Synth();
        for (var i = 0; i < notes.Length; i++)
        {
            // Only the last note rings longer. For the start sound, notes begin at 0, 0.07 and
            // 0.14 s, and the last is held 0.14 s, to 0.28 s.
            var hold = i == notes.Length - 1 ? lastHold : step;
            synth.Add(new Tone(Waveform.Triangle, notes[i], hold, Pluck, 0.4f), i * step);
            // A quieter sine one octave up brightens each note.
            synth.Add(new Tone(Waveform.Sine, notes[i] * 2f, hold, Pluck, 0.12f), i * step);
        }
        return synth.LowPass(6000f).ToClip(name);
    }

    /// <summary>
    /// Both end frequencies are scaled alike, so the upper tone stays an octave above the lower
    /// through the sweep: opening runs 520 to 780 Hz under 1040 to 1560 Hz.
    /// </summary>
    private static AudioClip Chirp(string name, float from, float to, float hold) => new Synth()
        .Add(new Tone(Waveform.Sine, from, hold, Soft, 0.45f) { EndFrequency = to })
        .Add(new Tone(Waveform.Triangle, from * 2f, hold, Soft, 0.1f) { EndFrequency = to * 2f })
        .ToClip(name);

    private static AudioClip MakeMove()
    {
        // Whole cycles of every partial in exactly one second, so the loop has no seam.
        var steady = new Envelope(0f, 0f, 1f, 0f);
        // At 110 and 220 Hz both tones finish a cycle exactly at 1 s; 110.5 Hz would stop half a
        // cycle off and click at each repeat. Check this again when changing a pitch or the
        // length.
        return new Synth()
            .Add(new Tone(Waveform.Triangle, 110f, 1f, steady, 0.18f) { Vibrato = new Vibrato(6f, 0.15f) })
            .Add(new Tone(Waveform.Sine, 220f, 1f, steady, 0.08f))
            .Add(new Noise(1f, steady, 0.03f, Seed: 11) { LowPassHz = 500f })
            .ToClip("claw move");
    }

    /// <summary>
    /// Two sagging notes, the second lower; it starts at 0.14 s, just after the first one's 0.12 s
    /// hold.
    /// </summary>
    private static AudioClip MakeWrong() => new Synth()
        .Add(new Tone(Waveform.Triangle, 392f, 0.12f, Pluck, 0.4f) { EndFrequency = 370f })
        .Add(new Tone(Waveform.Triangle, 311.1f, 0.22f, Pluck, 0.4f) { EndFrequency = 277.2f }, 0.14f)
        .LowPass(3500f)
        .ToClip("claw wrong");

    /// <summary>
    /// The rising sine gives the spring, and the short muffled noise under it gives the knock.
    /// </summary>
    private static AudioClip MakeBounce() => new Synth()
        .Add(new Tone(Waveform.Sine, 180f, 0.06f, new Envelope(0.003f, 0.05f, 0.3f, 0.08f), 0.5f) { EndFrequency = 320f })
        .Add(new Noise(0.03f, new Envelope(0.001f, 0.03f, 0f, 0.03f), 0.12f, Seed: 3) { LowPassHz = 900f })
        .ToClip("claw bounce");

    private static AudioClip MakeShake()
    {
        var synth = new Synth();
        // Eight rattles 0.07 s apart, the last at 0.49 s. Each has its own seed, 20 to 27, and the
        // cut-off cycles through 1400, 1600 and 1800 Hz, so they don't sound like one repeated
        // burst.
        for (var i = 0; i < 8; i++)
            synth.Add(new Noise(0.03f, new Envelope(0.002f, 0.03f, 0.2f, 0.05f), 0.22f, Seed: 20 + i) { LowPassHz = 1400f + 200f * (i % 3) }, i * 0.07f);
        // The low rumble starts with the first rattle and holds 0.5 s, long enough to lie under
        // the start of the last.
        return synth.Add(new Tone(Waveform.Sine, 90f, 0.5f, Soft, 0.25f) { Vibrato = new Vibrato(14f, 1f) }).ToClip("claw shake");
    }

    /// <summary>
    /// Two snaps, the second at 0.07 s being shorter, quieter and duller; the rising tone is held
    /// from 0.02 to 0.06 s, between their starts.
    /// </summary>
    private static AudioClip MakeCrack() => new Synth()
        .Add(new Noise(0.04f, new Envelope(0.001f, 0.03f, 0.1f, 0.06f), 0.35f, Seed: 5) { LowPassHz = 2600f })
        .Add(new Noise(0.03f, new Envelope(0.001f, 0.02f, 0.1f, 0.05f), 0.25f, Seed: 6) { LowPassHz = 1800f }, 0.07f)
        .Add(new Tone(Waveform.Sine, 660f, 0.04f, Pluck, 0.15f) { EndFrequency = 990f }, 0.02f)
        .ToClip("egg cracking");
}
