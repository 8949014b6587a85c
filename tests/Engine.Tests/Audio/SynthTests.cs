/*
 * Checks the samples that Synth produces by measuring them, not by comparing them with stored
 * sound. UpwardCrossings gives the pitch and Peak the loudness, mostly over slices picked so that
 * one stage of the sound is heard alone. Noise is compared sample by sample, and note names are
 * checked directly through Note.Frequency.
 */
using DavoZadevor.Engine.Audio;

namespace DavoZadevor.Engine.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = 44100;
    /// <summary>
    /// Full level from first sample to last, so a measurement sees the tone and not a fade.
    /// </summary>
    private static readonly Envelope Steady = new(0f, 0f, 1f, 0f);

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 220f)]
    [InlineData(Waveform.SoftSquare, 330f)]
    [InlineData(Waveform.SoftSquare, 6000f)]
    public void A_tone_crosses_zero_upwards_once_per_cycle(Waveform wave, float frequency)
    {
        var clip = new Synth(Rate).Add(new Tone(wave, frequency, 1f, Steady)).ToClip("tone");

        // The tone lasts one second, so its crossings equal its frequency, give or take one at the
        // ends.
        Assert.InRange(UpwardCrossings(clip.Samples), frequency - 1, frequency + 1);
    }

    [Fact]
    public void A_glide_starts_at_its_first_frequency_and_ends_at_its_last()
    {
        var clip = new Synth(Rate).Add(new Tone(Waveform.Sine, 400f, 1f, Steady) { EndFrequency = 1600f }).ToClip("chirp");
        var tenth = Rate / 10;

        // Crossings in a tenth of a second, times ten, give the mean frequency of that slice in
        // steps of 10 Hz. The bounds are wide because the glide moves within the slice.
        Assert.InRange(UpwardCrossings(clip.Samples[..tenth]) * 10, 380, 460);
        Assert.InRange(UpwardCrossings(clip.Samples[^tenth..]) * 10, 1450, 1610);
    }

    [Fact]
    public void An_envelope_peaks_at_the_tone_gain_sustains_and_fades_to_silence()
    {
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);
        var clip = new Synth(Rate).Add(new Tone(Waveform.Sine, 500f, 0.3f, envelope, Gain: 0.8f)).ToClip("note");
        var s = clip.Samples;

        // The release comes on top of the tone's duration: 0.3 + 0.2 = 0.5 s.
        Assert.Equal(0.5f, clip.Length, 0.001f);
        // The first 0.05 s hold the end of the attack, at the full gain of 0.8. The slice from 0.2
        // to 0.3 s lies after the decay, at 0.8 * 0.5 = 0.4, and the last 0.01 s are the end of
        // the release.
        Assert.Equal(0.8f, Peak(s[..(Rate / 20)]), 0.02f);
        Assert.Equal(0.4f, Peak(s[(Rate / 5)..(Rate * 3 / 10)]), 0.02f);
        Assert.True(Peak(s[^(Rate / 100)..]) < 0.005f);
    }

    [Theory]
    [InlineData(100f, 0.9f, 1f)]
    [InlineData(5000f, 0f, 0.02f)]
    public void Low_pass_keeps_low_tones_and_softens_high_ones(float frequency, float least, float most)
    {
        var clip = new Synth(Rate).Add(new Tone(Waveform.Sine, frequency, 0.5f, Steady, Gain: 0.5f)).LowPass(400f).ToClip("filtered");

        // Skips the first quarter second, where the filter is still settling, and divides by the
        // gain of 0.5 to get the share of the tone that passed.
        Assert.InRange(Peak(clip.Samples[(Rate / 4)..]) / 0.5f, least, most);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        static AudioClip Hiss(int seed) =>
            new Synth(Rate).Add(new Noise(0.1f, Steady, Seed: seed) { LowPassHz = 2000f }).ToClip("hiss");

        Assert.True(Hiss(7).Samples.SequenceEqual(Hiss(7).Samples));
        Assert.False(Hiss(7).Samples.SequenceEqual(Hiss(8).Samples));
        Assert.True(Peak(Hiss(7).Samples) > 0.1f);
    }

    [Fact]
    public void Layers_that_add_up_past_full_scale_are_scaled_back_under_it()
    {
        var synth = new Synth(Rate);
        // Four equal tones in phase add up to 3.6, far past full scale.
        for (var i = 0; i < 4; i++) synth.Add(new Tone(Waveform.Sine, 200f, 0.2f, Steady, Gain: 0.9f));

        Assert.InRange(Peak(synth.ToClip("loud").Samples), 0.9f, 0.951f);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Db5", 554.37f)]
    [InlineData("Bb2", 116.54f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz) =>
        Assert.Equal(hz, Note.Frequency(name), 0.01f);

    /// <summary>
    /// Counts steps from below zero to zero or above, so a wave that starts at zero has no crossing
    /// at its first sample.
    /// </summary>
    internal static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// The largest absolute sample, or 0 for an empty span; SequencerTests uses it too.
    /// </summary>
    internal static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
