using DavoZadevor.Engine.Audio;

namespace Tovik.Claw.Builders;

/// <summary>
/// The music of the order board and the egg store and the prize wheel's ticking, synthesised once: soft
/// triangles and sines, quiet under the effects.
/// </summary>
internal static class RewardSounds
{
    private static readonly Lazy<AudioClip> shopMusic = new(MakeShopMusic);
    private static readonly Lazy<AudioClip> eggMusic = new(MakeEggMusic);
    private static readonly Lazy<AudioClip> wheelFast = new(() => Ticks("wheel fast", 12, 1f));
    private static readonly Lazy<AudioClip> wheelNormal = new(() => Ticks("wheel normal", 5, 1f));

    /// <summary>A bouncy loop for the order board.</summary>
    public static AudioClip ShopMusic => shopMusic.Value;

    /// <summary>A twinkly loop for the egg store.</summary>
    public static AudioClip EggMusic => eggMusic.Value;

    /// <summary>One second of quick ticks, seamless when looped, while the wheel runs fast.</summary>
    public static AudioClip WheelFast => wheelFast.Value;

    /// <summary>One second of slower ticks while the wheel slows down.</summary>
    public static AudioClip WheelNormal => wheelNormal.Value;

    private static AudioClip MakeShopMusic()
    {
        var pluck = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.12f, 0.3f, 0.15f), 0.15f) { LowPassHz = 5000f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.01f, 0.15f, 0.5f, 0.1f), 0.2f) { LowPassHz = 900f };
        return new Sequencer(tempo: 112f, bars: 4, stepsPerBeat: 2)
            .Track(pluck, "C5 E5 G5 E5 A5 . G5 . | F5 A5 C6 A5 G5 . E5 . | D5 F5 A5 F5 G5 . E5 . | D5 E5 C5 . . . . .")
            .Track(bass, "C3 . G2 . C3 . G2 . | F2 . C3 . F2 . C3 . | D3 . A2 . G2 . D3 . | G2 . B2 . C3 . . .")
            .Render("order board music");
    }

    private static AudioClip MakeEggMusic()
    {
        var bell = new Instrument(Waveform.Sine, new Envelope(0.005f, 0.3f, 0.25f, 0.4f), 0.16f);
        var pad = new Instrument(Waveform.Triangle, new Envelope(0.2f, 0.4f, 0.5f, 0.6f), 0.06f) { LowPassHz = 2500f };
        return new Sequencer(tempo: 88f, bars: 4, stepsPerBeat: 2)
            .Track(bell, "A5 . E5 . C6 . B5 . | A5 . F5 . E5 - . . | G5 . D5 . B5 . A5 . | G5 . E5 . A5 - . .")
            .Track(pad, "A3+C4+E4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - - | E3+G3+B3 - - - - - - -")
            .Render("egg store music");
    }

    private static AudioClip Ticks(string name, int perSecond, float seconds)
    {
        // A silent tone as long as the clip, so the loop repeats on the second.
        var synth = new Synth().Add(new Tone(Waveform.Sine, 100f, seconds, new Envelope(0f, 0f, 1f, 0f), 0f));
        var count = (int)(perSecond * seconds);
        for (var i = 0; i < count; i++)
        {
            synth.Add(new Tone(Waveform.Triangle, 1400f, 0.02f, new Envelope(0.001f, 0.015f, 0.1f, 0.02f), 0.22f), i * seconds / count);
            synth.Add(new Noise(0.01f, new Envelope(0.001f, 0.008f, 0f, 0.01f), 0.06f, Seed: 9 + i) { LowPassHz = 2500f }, i * seconds / count);
        }
        return synth.ToClip(name);
    }
}
