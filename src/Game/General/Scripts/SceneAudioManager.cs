using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;

namespace Tovik;

/// <summary>
/// A scene's audio manager as its static operations reach it: <see cref="instance"/> is the one woken last, until
/// it is destroyed or the game resets. The music, where the scene has any, starts with the scene.
/// </summary>
public abstract class SceneAudioManager<TSelf> : BaseAudioManager where TSelf : SceneAudioManager<TSelf>
{
    public static TSelf? instance;

    static SceneAudioManager() => GameLoop.Resetting += () => instance = null;

    public static void PlaySfx(AudioClip? clip) => PlayOn(instance, clip);

    public static void PlayBtnClick() => PlaySfx(instance?.btnClip);

    /// <summary>Plays the music while the saved music level is above 0, and stops it otherwise.</summary>
    public static void ToggleBGM() => ToggleMusic(instance);

    protected override void OnWake() => instance = (TSelf)this;

    protected override void OnStart()
    {
        base.OnStart();
        ToggleBGM();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }
}
