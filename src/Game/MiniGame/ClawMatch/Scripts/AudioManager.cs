using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;

namespace Tovik.ClawMatch;

/// <summary>The claw-match machine's effects; every player is silent while sound is off.</summary>
public sealed class AudioManager : BaseAudioManager
{
    public static AudioManager? instance;

    // Set by the template.
    public AudioClip? startClip;
    public AudioClip? moveClip;
    public AudioClip? openClip;
    public AudioClip? selectClip;
    public AudioClip? wrongClip;
    public AudioClip? matchClip;
    public AudioClip? continueClip;
    public AudioClip? finishClip;

    static AudioManager() => GameLoop.Resetting += () => instance = null;

    public static void PlaySfx(AudioClip? clip) => PlayOn(instance, clip);

    public static void PlayBtnClick() => PlaySfx(instance?.btnClip);
    public static void PlayStart() => PlaySfx(instance?.startClip);
    public static void PlayMove() => PlaySfx(instance?.moveClip);
    public static void PlayOpen() => PlaySfx(instance?.openClip);
    public static void PlaySelect() => PlaySfx(instance?.selectClip);
    public static void PlayWrong() => PlaySfx(instance?.wrongClip);
    public static void PlayMatch() => PlaySfx(instance?.matchClip);
    public static void PlayContinue() => PlaySfx(instance?.continueClip);
    public static void PlayFinish() => PlaySfx(instance?.finishClip);

    protected override void OnWake() => instance = this;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }
}
