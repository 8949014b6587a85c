namespace DavoZadevor.Engine.Audio;

/// <summary>
/// Plays clips from an object: one clip at a time (looped or not) plus any number of one-shots over it.
/// Playback follows the audio clock, so <see cref="IsPlaying"/> and <see cref="Time"/> hold with or without a
/// sound device. Deactivating or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private enum State { Stopped, Playing, Paused }

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;
    private int id;
    private State state;
    private bool playingLoop;
    private float runStartedAt;
    private float playedBeforeRun;
    private float oneShotsEndAt;

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops the old clip; one-shots ring on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (state != State.Stopped)
            {
                state = State.Stopped;
                AudioSystem.Send(new AudioCommand(AudioCommandKind.StopClip, id));
            }
            clip = value;
        }
    }

    /// <summary>0..1; applies at once to the clip and one-shots sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == volume) return;
            volume = clamped;
            SendVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            SendVolume();
        }
    }

    /// <summary>Playback speed, which also shifts the pitch: 2 is an octave up and twice as quick.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var clamped = Math.Clamp(value, 0.1f, 4f);
            if (clamped == pitch) return;
            if (state == State.Playing) BeginRun(Elapsed);
            pitch = clamped;
            if (IsSounding) AudioSystem.Send(new AudioCommand(AudioCommandKind.SetPitch, id, Pitch: pitch));
        }
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; takes effect at the next play.</summary>
    public bool Loop { get; set; }

    /// <summary>The clip is sounding: started, not paused, and not yet at its end unless looping. One-shots do not count.</summary>
    public bool IsPlaying => state == State.Playing && clip != null && (playingLoop || Elapsed < clip.Length);

    public bool IsPaused => state == State.Paused;

    /// <summary>Seconds into the clip; 0 when stopped or finished.</summary>
    public float Time
    {
        get
        {
            if (state == State.Stopped || clip == null || clip.Length <= 0f) return 0f;
            var elapsed = Elapsed;
            if (playingLoop) return elapsed % clip.Length;
            return elapsed < clip.Length ? elapsed : 0f;
        }
    }

    private float EffectiveVolume => mute ? 0f : volume;

    private float Elapsed => state == State.Playing
        ? playedBeforeRun + (AudioSystem.Now - runStartedAt) * pitch
        : playedBeforeRun;

    private bool CanSound => IsAlive && Owner.ActiveInHierarchy;

    /// <summary>Something of this source may still be sounding, so changes are worth passing on.</summary>
    private bool IsSounding => state != State.Stopped || AudioSystem.Now < oneShotsEndAt;

    /// <summary>Starts <see cref="Clip"/> from the beginning. Does nothing without a clip or on an inactive object.</summary>
    public void Play()
    {
        if (clip == null || !CanSound) return;
        state = State.Playing;
        playingLoop = Loop;
        BeginRun(0f);
        AudioSystem.Send(new AudioCommand(AudioCommandKind.Play, id, clip, EffectiveVolume, Pitch: pitch, Loop: playingLoop));
        AudioSystem.Record(new PlayedSound(clip, Name, EffectiveVolume, playingLoop, OneShot: false));
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever is sounding, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!CanSound) return;
        var scale = Math.Max(volumeScale, 0f);
        oneShotsEndAt = Math.Max(oneShotsEndAt, AudioSystem.Now + oneShot.Length / pitch);
        AudioSystem.Send(new AudioCommand(AudioCommandKind.PlayOneShot, id, oneShot, EffectiveVolume, scale, pitch));
        AudioSystem.Record(new PlayedSound(oneShot, Name, EffectiveVolume * scale, Loop: false, OneShot: true));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        if (!IsSounding) return;
        state = State.Stopped;
        oneShotsEndAt = 0f;
        AudioSystem.Send(new AudioCommand(AudioCommandKind.Stop, id));
    }

    /// <summary>Holds the clip and one-shots where they are until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        playedBeforeRun = Elapsed;
        state = State.Paused;
        AudioSystem.Send(new AudioCommand(AudioCommandKind.Pause, id));
    }

    public void Resume()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        BeginRun(playedBeforeRun);
        AudioSystem.Send(new AudioCommand(AudioCommandKind.Resume, id));
    }

    protected internal override void OnAttached()
    {
        // A copy of a playing source starts out silent, under a name of its own.
        id = AudioSystem.NewSourceId();
        state = State.Stopped;
        oneShotsEndAt = 0f;
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) Stop();
    }

    protected internal override void OnRemoved() => Stop();

    private void BeginRun(float alreadyPlayed)
    {
        playedBeforeRun = alreadyPlayed;
        runStartedAt = AudioSystem.Now;
    }

    private void SendVolume()
    {
        if (IsSounding) AudioSystem.Send(new AudioCommand(AudioCommandKind.SetVolume, id, Volume: EffectiveVolume));
    }
}
