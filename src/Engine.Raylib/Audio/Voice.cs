/*
 * Adds to a raylib sound what the player needs to find and control it: its source, its clip or
 * one-shot role and its paused state. ClipVoices hands the same voice out again later, so Start
 * overwrites all of these for each new sound.
 */
using DavoZadevor.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib.Audio;

/// <summary>One playable copy of an uploaded clip and the source it is sounding for.</summary>
internal sealed class Voice(Sound sound)
{
    /// <summary>
    /// Kept from Start so later volume changes stay in proportion: a scale of 0.5 and a volume of
    /// 0.8 set 0.4.
    /// </summary>
    private float scale = 1f;
    private bool paused;

    public Sound Sound { get; } = sound;
    public int Source { get; private set; }
    public bool IsClip { get; private set; }

    /// <summary>Listed among the voices sounding (playing or paused).</summary>
    public bool Listed { get; set; }

    /// <summary>
    /// Raylib reports a paused sound as not playing; without the flag Update would drop it and
    /// Resume could no longer reach it.
    /// </summary>
    public bool Finished => !paused && !IsSoundPlaying(Sound);

    public void Start(in AudioCommand command, bool isClip)
    {
        Source = command.Source;
        IsClip = isClip;
        scale = command.Scale;
        paused = false;
        SetSoundVolume(Sound, command.Volume * scale);
        SetSoundPitch(Sound, command.Pitch);
        PlaySound(Sound);
    }

    public void SetVolume(float volume) => SetSoundVolume(Sound, volume * scale);

    public void SetPitch(float pitch) => SetSoundPitch(Sound, pitch);

    public void Pause()
    {
        // A sound that has already ended must not be marked paused, or it would never count as
        // finished and would stay listed.
        if (!IsSoundPlaying(Sound)) return;
        paused = true;
        PauseSound(Sound);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        ResumeSound(Sound);
    }

    public void Stop()
    {
        paused = false;
        StopSound(Sound);
    }
}
