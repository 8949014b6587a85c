namespace DavoZadevor.Engine.Audio;

public enum AudioCommandKind
{
    /// <summary>Start the source's clip from the beginning, replacing the one it was playing.</summary>
    Play,

    /// <summary>Start a clip over whatever the source is already playing.</summary>
    PlayOneShot,

    /// <summary>Stop the source's clip; its one-shots ring on.</summary>
    StopClip,

    /// <summary>Stop the source's clip and its one-shots.</summary>
    Stop,

    Pause,
    Resume,
    SetVolume,
    SetPitch,

    /// <summary>Silence every source (the game was reset).</summary>
    StopEverything,
}

/// <summary>
/// One change for the backend to carry out. <see cref="Volume"/> is the source's volume with mute applied; a
/// one-shot sounds at <see cref="Volume"/> times <see cref="Scale"/> and keeps its scale through later volume changes.
/// </summary>
public readonly record struct AudioCommand(
    AudioCommandKind Kind,
    int Source,
    AudioClip? Clip = null,
    float Volume = 1f,
    float Scale = 1f,
    float Pitch = 1f,
    bool Loop = false);
