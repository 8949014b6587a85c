/*
 * Checks the claw machine's sound effects as sample data, and the audio manager that plays them
 * and the music. Playback is read from the static AudioSystem history or from the music source
 * itself.
 */
using DavoZadevor.Engine.Audio;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.Tests.Claw;

[Collection("Game")]
public sealed class ClawSoundTests
{
    public static TheoryData<string, AudioClip> Effects => new()
    {
        { "start", ClawSounds.Start }, { "open", ClawSounds.Open }, { "wrong", ClawSounds.Wrong }, { "finish", ClawSounds.Finish },
        { "bounce", ClawSounds.Bounce }, { "grab", ClawSounds.Grab }, { "play claw", ClawSounds.PlayClaw }, { "shake", ClawSounds.Shake },
        { "egg cracking", ClawSounds.EggCracking }, { "click", ClawSounds.Click },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsShortAudibleAndNeverClips(string name, AudioClip clip)
    {
        // The peak is the largest absolute sample. At least 0.05 rules out a silent clip, and at
        // most 1 keeps it within full scale.
        var peak = 0f;
        foreach (var sample in clip.Samples) peak = MathF.Max(peak, MathF.Abs(sample));

        Assert.True(clip.Length is > 0.02f and < 1.2f, $"{name} lasts {clip.Length} s");
        Assert.InRange(peak, 0.05f, 1f);
    }

    [Fact]
    public void APrizeReachingTheChuteRingsTheFinishOnlyWhileSoundIsOn()
    {
        using var game = new ClawFixture();
        ClawTemplates.BuildAudioManager(null);
        game.Start();

        game.Add("COIN", -4.1f, -4f);
        game.Host.RunSeconds(2f);
        Assert.Contains(AudioSystem.History, played => played.Clip == ClawSounds.Finish);

        ClawFixture.User.sound = 0f;
        // The count is taken after the switch-off and before the second prize. Two reported stops
        // prove that this prize did arrive, so a count that has not grown means it was muted.
        var finishes = AudioSystem.History.Count(played => played.Clip == ClawSounds.Finish);
        game.Add("DIAMOND", -4.1f, -4f);
        game.Host.RunSeconds(2f);

        Assert.Equal(2, game.Stops.Count);
        Assert.True(AudioSystem.History.Count(played => played.Clip == ClawSounds.Finish) <= finishes);
    }

    [Fact]
    public void TheMusicSwitchReturnsToTheScenesMusic()
    {
        // Effect clips serve as music here; what matters is that the very same clip object comes
        // back and is playing.
        using var game = new ClawFixture();
        var music = ClawSounds.Start;
        var audio = ClawTemplates.BuildAudioManager(music);
        game.Host.RunFrames(1);

        AudioManager.ChangeBGM(ClawSounds.Shake);
        Assert.Same(ClawSounds.Shake, audio.bgmSource!.Clip);
        AudioManager.RevertBGM();

        Assert.Same(music, audio.bgmSource.Clip);
        Assert.True(audio.bgmSource.IsPlaying);
    }
}
