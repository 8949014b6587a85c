using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;

namespace Tovik.Wool;

/// <summary>The wool scene's effect and music players; the puzzle's clips are the controller's.</summary>
public sealed class AudioManager : BaseAudioManager
{
    public static AudioManager? instance;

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
