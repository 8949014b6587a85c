using DavoZadevor.Engine.Audio;

namespace Tovik.MasterKey;

/// <summary>The key machine's sounds; every player is silent while sound is off.</summary>
public sealed class AudioManager : MachineAudioManager<AudioManager>
{
    // Set by the template.
    public AudioClip? touchCharmClip;

    public static void PlayTouchCharm() => PlaySfx(instance?.touchCharmClip);
}
