/*
 * Renders short songs with Sequencer and checks the clip as a seamless loop: its length, the step
 * from last sample to first, and a note's tail wrapped round to the start. The last tests check
 * that Track refuses bad patterns as they are added, before any Render.
 */
using DavoZadevor.Engine.Audio;

namespace DavoZadevor.Engine.Tests.Audio;

public sealed class SequencerTests
{
    private const int Rate = 22050;
    private static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.7f, 0.1f), 0.4f) { LowPassHz = 900f };
    private static readonly Instrument Pad = new(Waveform.Sine, new Envelope(0.3f, 0.2f, 0.8f, 0.6f), 0.15f);
    private static readonly Instrument Melody = new(Waveform.SoftSquare, new Envelope(0.005f, 0.15f, 0.4f, 0.15f), 0.2f) { Vibrato = new Vibrato(5f, 0.15f) };

    /// <summary>
    /// Two bars at 120 beats a minute last 4 s. The bass and melody patterns have 16 steps and
    /// repeat for the second bar; the pad spells out 32.
    /// </summary>
    private static Sequencer Song() => new Sequencer(tempo: 120f, bars: 2)
        .Track(Bass, "C2 . . . G2 . . . A2 . . . F2 - - -")
        .Track(Pad, "C4+E4+G4 - - - - - - - - - - - - - - - | A3+C4+F4 - - - - - - - - - - - - - - -")
        .Track(Melody, ". . E5 G5 C6 - . . A5 . G5 . E5 - - .");

    [Fact]
    public void A_loop_lasts_its_bars_at_its_tempo()
    {
        var clip = Song().Render("song", Rate);

        Assert.Equal(4f, clip.Length, 0.0001f);
        Assert.Equal(4 * Rate, clip.Samples.Length);
        Assert.Equal(Rate, clip.SampleRate);
    }

    [Fact]
    public void The_wrap_from_last_sample_to_first_is_no_bigger_a_step_than_any_inside_the_loop()
    {
        var s = Song().Render("song", Rate).Samples;
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));

        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, $"seam {Math.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }

    [Fact]
    public void A_note_still_ringing_at_the_end_carries_on_at_the_start()
    {
        // The note starts on the last of 16 steps, 0.125 s before the end of a 2 s bar, and its
        // attack alone takes 0.3 s, so most of it must sound after the wrap.
        var clip = new Sequencer(tempo: 120f, bars: 1).Track(Pad, ". . . . . . . . . . . . . . . C4").Render("tail", Rate);
        var s = clip.Samples;

        Assert.True(SynthTests.Peak(s[..(Rate / 10)]) > 0.02f);
        Assert.True(Math.Abs(s[0] - s[^1]) < 0.02f);
    }

    [Theory]
    [InlineData("C4 . .")]
    [InlineData("")]
    public void A_pattern_that_does_not_repeat_evenly_over_the_loop_is_refused(string pattern) =>
        Assert.Throws<ArgumentException>(() => new Sequencer(120f, 1).Track(Bass, pattern));

    [Fact]
    public void A_word_that_is_not_a_note_is_refused() =>
        Assert.Throws<FormatException>(() => new Sequencer(120f, 1).Track(Bass, "C4 H4 . ."));
}
