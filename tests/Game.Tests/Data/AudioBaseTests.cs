/*
 * Tests how the base audio manager applies the saved volumes to its sources. Each test boots the
 * game data, adjusts the settings in memory, builds a manager on a scene object and lets a
 * headless host run time forward. Effects take their level at once, while music starts silent and
 * fades in.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Hosting;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class AudioBaseTests
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gives the tests a public way to start a second fade through IncreaseVolume.
    /// </summary>
    private sealed class SceneAudio : BaseAudioManager
    {
        public void FadeIn() => IncreaseVolume();
    }

    /// <summary>
    /// Both sources are assigned before the host runs a frame, so the manager finds them when it
    /// starts; without music, bgmSource stays unset.
    /// </summary>
    private static SceneAudio MakeAudio(bool withMusic)
    {
        var owner = new SceneObject("AudioManager");
        var audio = owner.AddComponent<SceneAudio>();
        audio.sfxSource = owner.AddComponent<AudioSource>();
        if (withMusic) audio.bgmSource = owner.AddComponent<AudioSource>();
        return audio;
    }

    /// <summary>
    /// The music ends at 0.3 times the saved value, so 0.4 gives 0.12, while effects use the saved
    /// value unscaled.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.3f)]
    [InlineData(0.5f, 0.4f, 0.5f, 0.12f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void TheSceneStartsAtTheSavedLevelsWithTheMusicFadedIn(float sound, float music, float effects, float musicVolume)
    {
        using var game = DataGame.Booted(Noon);
        DataManager.userData.sound = sound;
        DataManager.userData.music = music;
        var host = new HeadlessHost();
        var audio = MakeAudio(withMusic: true);

        host.RunFrames(1);
        Assert.Equal(effects, audio.sfxSource.Volume);
        Assert.Equal(0f, audio.bgmSource!.Volume);

        host.RunSeconds(0.4f + 1.2f + 0.1f);
        Assert.Equal(musicVolume, audio.bgmSource.Volume, 4);
    }

    [Fact]
    public void AFadeStartedDuringAnotherStillEndsAtTheSavedLevel()
    {
        using var game = DataGame.Booted(Noon);
        var host = new HeadlessHost();
        var audio = MakeAudio(withMusic: true);
        host.RunSeconds(1f);
        // Checks that the first fade is really halfway, neither at 0 nor at 0.3; otherwise the
        // second fade would not overlap it.
        Assert.InRange(audio.bgmSource!.Volume, 0.01f, 0.29f);

        audio.FadeIn();
        host.RunSeconds(2f);

        Assert.Equal(0.3f, audio.bgmSource.Volume, 4);
    }

    [Fact]
    public void WithoutAMusicSourceOnlyTheEffectsTakeTheSavedLevel()
    {
        using var game = DataGame.Booted(Noon);
        DataManager.userData.sound = 0.7f;
        var host = new HeadlessHost();
        var audio = MakeAudio(withMusic: false);

        // Runs longer than the 1.7 seconds the fade is given above, so the time when music would
        // fade is covered too.
        host.RunSeconds(2f);

        Assert.Equal(0.7f, audio.sfxSource.Volume);
    }

    /// <summary>
    /// The smallest step above zero counts as on; there is no higher threshold.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    public void SoundIsOnAboveZero(float sound, bool hasSound)
    {
        using var game = DataGame.Booted(Noon);
        DataManager.userData.sound = sound;

        Assert.Equal(hasSound, BaseAudioManager.HasSound());
    }
}
