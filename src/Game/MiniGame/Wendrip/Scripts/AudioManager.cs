using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;

namespace Tovik.Wool;

/// <summary>The wool scene's sounds and music.</summary>
public sealed class AudioManager : BaseAudioManager
{
    public static AudioManager? instance;

    // Set by the scene.
    public AudioClip? moveClip;
    public AudioClip? matchClip;
    public AudioClip? bounchClip;
    public AudioClip? lockClip;
    public AudioClip? downClip;
    public AudioClip? explosionClip;

    static AudioManager() => GameLoop.Resetting += () => instance = null;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        ToggleBGM();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static void PlaySfx(AudioClip? clip) => PlayOn(instance, clip);

    public static void PlayBtnClick() => PlaySfx(instance?.btnClip);

    public static void ToggleBGM() => ToggleMusic(instance);
}
