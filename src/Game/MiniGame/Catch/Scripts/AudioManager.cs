/*
 * Gives the roping game static calls for its sound effects, so that callers such as CatchManager
 * need no reference to the scene's object. Each call reads its clip from the inherited current
 * instance and hands it to the inherited PlaySfx. When there is no instance, or the scene has left
 * a clip unset, PlaySfx receives null. A new effect needs both a clip field and a method that
 * plays it.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Cowboy;

/// <summary>The roping game's sounds and music; effects are silent while sound is off, the music plays only above volume 0.</summary>
public sealed class AudioManager : SceneAudioManager<AudioManager>
{
    // Set by the scene.
    public AudioClip? pushClip;
    public AudioClip? runClip;
    public AudioClip? throwClip;
    public AudioClip? addClip;
    public AudioClip? matchClip;
    public AudioClip? resistClip;
    public AudioClip? dragClip;
    public AudioClip? drag2Clip;
    public AudioClip? breakClip;
    public AudioClip? jumpClip;
    public AudioClip? successClip;
    public AudioClip? failClip;

    public static void PlayPushClick() => PlaySfx(instance?.pushClip);

    public static void PlayRun() => PlaySfx(instance?.runClip);

    public static void PlayThrow() => PlaySfx(instance?.throwClip);

    public static void PlayAdd() => PlaySfx(instance?.addClip);

    public static void PlayMatch() => PlaySfx(instance?.matchClip);

    public static void PlayResist() => PlaySfx(instance?.resistClip);

    public static void PlayDrag() => PlaySfx(instance?.dragClip);

    public static void PlayDrag2() => PlaySfx(instance?.drag2Clip);

    public static void PlayBreak() => PlaySfx(instance?.breakClip);

    public static void PlayJump() => PlaySfx(instance?.jumpClip);

    public static void PlaySuccess() => PlaySfx(instance?.successClip);

    public static void PlayFail() => PlaySfx(instance?.failClip);
}
