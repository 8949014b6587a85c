/*
 * Holds the match game's clips and gives each a static play method, so callers need no reference
 * to the manager; the method reads the clip from the current instance and passes it to PlaySfx.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Match;

/// <summary>The match-3 scene's sounds and music.</summary>
public sealed class AudioManager : SceneAudioManager<AudioManager>
{
    // Set by the scene.
    public AudioClip? matchClip;
    public AudioClip? selectClip;
    public AudioClip? moveClip;
    public AudioClip? fallClip;
    public AudioClip? hammerClip;
    public AudioClip? bombClip;
    public AudioClip? lightningClip;
    public AudioClip? shuffleClip;

    /// <summary>
    /// With no instance, the ?. passes null on to PlaySfx instead of throwing here.
    /// </summary>
    public static void PlayMatchClip() => PlaySfx(instance?.matchClip);

    public static void PlaySelectClip() => PlaySfx(instance?.selectClip);

    public static void PlayMoveClip() => PlaySfx(instance?.moveClip);

    public static void PlayFallClip() => PlaySfx(instance?.fallClip);

    public static void PlayHammerClip() => PlaySfx(instance?.hammerClip);

    public static void PlayLightningClip() => PlaySfx(instance?.lightningClip);

    public static void PlayBombClip() => PlaySfx(instance?.bombClip);

    public static void PlayShuffleClip() => PlaySfx(instance?.shuffleClip);
}
