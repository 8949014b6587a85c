using DavoZadevor.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib.Audio;

/// <summary>
/// A clip uploaded once, with a few aliases of the same samples so quick repeats overlap instead of cutting
/// each other off.
/// </summary>
internal sealed class ClipVoices : IDisposable
{
    private const int MaxVoices = 4;

    private readonly Sound sound;
    private readonly List<Voice> voices = new(MaxVoices);
    private int nextToSteal;

    public unsafe ClipVoices(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            sound = LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            });
        }
        voices.Add(new Voice(sound));
    }

    /// <summary>A free voice, a new alias, or when all are busy the one started longest ago.</summary>
    public Voice Take()
    {
        foreach (var voice in voices)
            if (!voice.Listed || voice.Finished) return voice;
        if (voices.Count < MaxVoices)
        {
            var alias = new Voice(LoadSoundAlias(sound));
            voices.Add(alias);
            return alias;
        }
        var stolen = voices[nextToSteal];
        nextToSteal = (nextToSteal + 1) % MaxVoices;
        stolen.Stop();
        return stolen;
    }

    public void Dispose()
    {
        for (var i = 1; i < voices.Count; i++) UnloadSoundAlias(voices[i].Sound);
        UnloadSound(sound);
        voices.Clear();
    }
}
