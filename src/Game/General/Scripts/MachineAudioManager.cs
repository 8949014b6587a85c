using DavoZadevor.Engine.Audio;

namespace Tovik;

/// <summary>The effects a side claw machine plays (the claw-match and the key machine); silent while sound is off.</summary>
public abstract class MachineAudioManager<TSelf> : SceneAudioManager<TSelf> where TSelf : MachineAudioManager<TSelf>
{
    // Set by the template.
    public AudioClip? startClip;
    public AudioClip? moveClip;
    public AudioClip? openClip;
    public AudioClip? selectClip;
    public AudioClip? wrongClip;
    public AudioClip? matchClip;
    public AudioClip? continueClip;
    public AudioClip? finishClip;

    public static void PlayStart() => PlaySfx(instance?.startClip);

    public static void PlayMove() => PlaySfx(instance?.moveClip);

    public static void PlayOpen() => PlaySfx(instance?.openClip);

    public static void PlaySelect() => PlaySfx(instance?.selectClip);

    public static void PlayWrong() => PlaySfx(instance?.wrongClip);

    public static void PlayMatch() => PlaySfx(instance?.matchClip);

    public static void PlayContinue() => PlaySfx(instance?.continueClip);

    public static void PlayFinish() => PlaySfx(instance?.finishClip);
}
