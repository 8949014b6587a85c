/*
 * Synthesises the game's clips in code and returns them in an array indexed by GameManager's clip
 * constants, which BrickBreakerScene hands to the controller. Single notes go through Blip, while
 * the others build their own Synth, all with the same envelope.
 */
using DavoZadevor.Engine.Audio;

namespace BrickBreaker;

/// <summary>The brick breaker's short, soft clips, by the controller's clip numbers.</summary>
public static class BrickSounds
{
    private static readonly Envelope Pluck = new(0.005f, 0.06f, 0.3f, 0.08f);

    public static AudioClip?[] Create()
    {
        // Each clip constant must be below 6, and a slot left unassigned stays null.
        var clips = new AudioClip?[6];
        clips[GameManager.ClipBrick] = Blip("brick", 880, 0.05f);
        clips[GameManager.ClipBounce] = Blip("bounce", 520, 0.03f);
        clips[GameManager.ClipPaddle] = Blip("paddle", 660, 0.04f);
        // The pitch falls an octave, from 440 to 220.
        clips[GameManager.ClipLost] = new Synth().Add(new Tone(Waveform.Triangle, 440, 0.25f, Pluck, 0.4f) { EndFrequency = 220 }).ToClip("lost");
        clips[GameManager.ClipBox] = new Synth().Add(new Tone(Waveform.Sine, 700, 0.06f, Pluck, 0.4f))
            .Add(new Tone(Waveform.Sine, 1050, 0.08f, Pluck, 0.4f), 0.07f).ToClip("box");
        // The three notes rise through a C major chord.
        clips[GameManager.ClipStart] = new Synth().Add(new Tone(Waveform.Triangle, 523, 0.08f, Pluck, 0.35f))
            .Add(new Tone(Waveform.Triangle, 659, 0.08f, Pluck, 0.35f), 0.1f)
            .Add(new Tone(Waveform.Triangle, 784, 0.14f, Pluck, 0.35f), 0.2f).ToClip("start");
        return clips;
    }

    private static AudioClip Blip(string name, float frequency, float hold) =>
        new Synth().Add(new Tone(Waveform.Sine, frequency, hold, Pluck, 0.35f)).ToClip(name);
}
