using DavoZadevor.Engine.Audio;

namespace Tovik.House;

/// <summary>The house's music and effects; effects play only while the player has sound on.</summary>
public sealed class AudioManager : SceneAudioManager<AudioManager>
{
    // Set by the scene.
    internal AudioClip decoBoughtClip = null!;
    internal AudioClip decoClickClip = null!;
    internal AudioClip decoSnapClip = null!;
    internal AudioClip decoSelectClip = null!;

    public static void PlayDecoBoughtClip() => PlaySfx(instance?.decoBoughtClip);

    public static void PlayDecoClickClip() => PlaySfx(instance?.decoClickClip);

    public static void PlayDecoSnapClip() => PlaySfx(instance?.decoSnapClip);

    public static void PlayDecoSelectClip() => PlaySfx(instance?.decoSelectClip);
}
