using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Tweens;

namespace Tovik;

/// <summary>
/// Base of every scene's audio manager: an effects source and an optional music source that take the saved
/// volumes when the scene starts, the music fading in.
/// </summary>
public abstract class BaseAudioManager : Script
{
    private const float MusicScale = 0.3f;
    private const float FadeSeconds = 1.2f;
    private const float FadeDelay = 0.4f;

    // Set by the scene.
    protected internal AudioSource sfxSource = null!;
    protected internal AudioSource? bgmSource;
    protected internal AudioClip? btnClip;

    private Tween? tweener;

    public static bool HasSound() => DataManager.userData.sound > 0f;

    protected override void OnStart()
    {
        MSetSoundVolume(DataManager.userData.sound);
        MSetMusicVolume(DataManager.userData.music);
        if (bgmSource is not null) IncreaseVolume();
    }

    protected override void OnDestroyed() => tweener?.Kill();

    /// <summary>Plays an effect once on the manager's effects source, unless sound is off or the manager is gone.</summary>
    protected static void PlayOn(BaseAudioManager? manager, AudioClip? clip)
    {
        if (clip == null || manager == null || !manager.IsAlive || !HasSound()) return;
        manager.sfxSource.PlayOneShot(clip);
    }

    /// <summary>Plays the music while the saved music level is above 0, and stops it otherwise.</summary>
    protected static void ToggleMusic(BaseAudioManager? manager)
    {
        if (manager?.bgmSource is not { } music) return;
        if (DataManager.userData.music > 0f) music.Play();
        else music.Stop();
    }

    protected void MSetSoundVolume(float value) => sfxSource.Volume = value;

    protected void MSetMusicVolume(float value)
    {
        if (bgmSource is not null) bgmSource.Volume = value * MusicScale;
    }

    /// <summary>
    /// Fades the music in from silence to the saved level. The target is the saved level, not the current volume,
    /// so a fade started during another one still ends at full level.
    /// </summary>
    protected void IncreaseVolume()
    {
        if (bgmSource is null) return;
        tweener?.Kill();
        var source = bgmSource;
        var target = DataManager.userData.music * MusicScale;
        source.Volume = 0f;
        tweener = Tween.To(() => source.Volume, v => source.Volume = v, target, FadeSeconds)
            .SetDelay(FadeDelay)
            .SetTarget(source)
            .OnComplete(() => tweener = null);
    }
}
