/*
 * Static calls reach the scene's manager through the inherited instance and hand PlaySfx the clip
 * held in the matching field, so callers need no reference of their own. Music goes through the
 * inherited bgmSource: ChangeBGM swaps its clip, and RevertBGM puts back the one OnWake
 * remembered.
 */
using DavoZadevor.Engine.Audio;

namespace Tovik.Claw;

/// <summary>The hub scene's music and the claw machine's sounds; every operation is silent while sound is off.</summary>
public sealed class AudioManager : SceneAudioManager<AudioManager>
{
    // Set by the scene.
    public AudioClip? startClip;
    public AudioClip? moveClip;
    public AudioClip? openClip;
    public AudioClip? wrongClip;
    public AudioClip? finishClip;
    public AudioClip? bounceClip;
    public AudioClip? grabClip;
    public AudioClip? playClawClip;
    public AudioClip? shakeClip;
    public AudioClip? eggCrackingClip;

    private AudioClip? defaultBgm;

    public static void PlayFinish() => PlaySfx(instance?.finishClip);

    public static void PlayWrong() => PlaySfx(instance?.wrongClip);

    public static void PlayGrab() => PlaySfx(instance?.grabClip);

    public static void PlayBounce() => PlaySfx(instance?.bounceClip);

    public static void PlayShake() => PlaySfx(instance?.shakeClip);

    public static void PlayEggCracking() => PlaySfx(instance?.eggCrackingClip);

    public static void PlayPlayClaw() => PlaySfx(instance?.playClawClip);

    public static void ChangeBGM(AudioClip clip)
    {
        // Without a manager or a music source the call has no effect.
        if (instance?.bgmSource is not { } music) return;
        music.Clip = clip;
        music.Play();
        instance.IncreaseVolume();
    }

    public static void RevertBGM()
    {
        // The extra IsAlive test makes a late call on a destroyed manager do nothing.
        if (instance?.bgmSource is not { } music || !instance.IsAlive) return;
        music.Clip = instance.defaultBgm;
        music.Play();
        instance.IncreaseVolume();
    }

    public static void SetSoundVolume(float value) => instance?.MSetSoundVolume(value);

    public static void SetMusicVolume(float value) => instance?.MSetMusicVolume(value);

    protected override void OnWake()
    {
        base.OnWake();
        // Taken on waking, before ChangeBGM can replace the clip; null when there is no source.
        defaultBgm = bgmSource?.Clip;
    }
}
