/*
 * Writes the hub's tune as note patterns for three instruments and renders them into one clip,
 * which is kept and shared after the first request.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik;

/// <summary>The hub's music: a gentle four-bar loop of soft triangles and a round bass, made once.</summary>
internal static class HubMusic
{
    /// <summary>
    /// Make runs on the first read of Loop, not at start-up.
    /// </summary>
    private static readonly Lazy<AudioClip> loop = new(Make);

    public static AudioClip Loop => loop.Value;

    internal static AudioClip Make()
    {
        var bell = new Instrument(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.35f, 0.3f), 0.16f) { LowPassHz = 4500f };
        var pad = new Instrument(Waveform.Sine, new Envelope(0.15f, 0.4f, 0.6f, 0.6f), 0.07f);
        var bass = new Instrument(Waveform.Sine, new Envelope(0.01f, 0.25f, 0.5f, 0.2f), 0.2f) { LowPassHz = 900f };
        // Four beats of two steps make 8 entries between bar lines, and the tracks must agree on
        // that to stay aligned. Sixteen beats at tempo 96 last 10 seconds.
        return new Sequencer(tempo: 96f, bars: 4, stepsPerBeat: 2)
            .Track(bell, "E5 . G5 . A5 - G5 . | E5 . D5 . C5 - . . | D5 . E5 . G5 - E5 . | D5 . C5 . D5 - - .")
            .Track(pad, "C4+E4+G4 - - - - - - - | A3+C4+E4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - -")
            .Track(bass, "C3 . . . G2 . . . | A2 . . . E2 . . . | F2 . . . C3 . . . | G2 . . . D3 . . .")
            .Render("hub music");
    }
}
