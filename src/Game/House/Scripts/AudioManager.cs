using DavoZadevor.Engine.Audio;

namespace Tovik.House;

/// <summary>The house's music and effects; effects play only while the player has sound on.</summary>
public sealed class AudioManager : BaseAudioManager
{
    public static AudioManager? instance;

    static AudioManager() => DavoZadevor.Engine.GameLoop.Resetting += () => instance = null;

    // Set by the scene.
    internal AudioClip decoBoughtClip = null!;
    internal AudioClip decoClickClip = null!;
    internal AudioClip decoSnapClip = null!;
    internal AudioClip decoSelectClip = null!;

    protected override void OnWake() => instance = this;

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

    public static void ToggleBGM() => ToggleMusic(instance);

    public static void PlaySfx(AudioClip? clip) => PlayOn(instance, clip);

    public static void PlayBtnClick() => PlaySfx(instance?.btnClip);

    public static void PlayDecoBoughtClip() => PlaySfx(instance?.decoBoughtClip);

    public static void PlayDecoClickClip() => PlaySfx(instance?.decoClickClip);

    public static void PlayDecoSnapClip() => PlaySfx(instance?.decoSnapClip);

    public static void PlayDecoSelectClip() => PlaySfx(instance?.decoSelectClip);
}
