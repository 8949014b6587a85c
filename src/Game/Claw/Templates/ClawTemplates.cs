using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;

namespace Tovik.Claw.Builders;

/// <summary>Registers the claw machine and every prize of the catalogue as templates, and builds the scene's claw sounds.</summary>
public static class ClawTemplates
{
    public const string MachinePath = MachineTemplate.Path;

    public static void RegisterAll()
    {
        Templates.Register(MachinePath, MachineTemplate.Build);
        PrizeTemplates.RegisterAll();
    }

    /// <summary>
    /// The hub scene's audio manager with the claw's effects; <paramref name="music"/> is the scene's music, which
    /// becomes the default the music switch returns to.
    /// </summary>
    public static AudioManager BuildAudioManager(AudioClip? music)
    {
        // Built in one scope so the manager wakes with its sources and clips in place.
        using var scope = World.Current.Building();
        var o = new SceneObject("AudioManager");
        var audio = o.AddComponent<AudioManager>();
        audio.sfxSource = o.AddComponent<AudioSource>();
        audio.bgmSource = o.AddComponent<AudioSource>();
        audio.bgmSource.Clip = music;
        audio.bgmSource.Loop = true;
        audio.btnClip = ClawSounds.Click;
        audio.startClip = ClawSounds.Start;
        audio.moveClip = ClawSounds.Move;
        audio.openClip = ClawSounds.Open;
        audio.wrongClip = ClawSounds.Wrong;
        audio.finishClip = ClawSounds.Finish;
        audio.bounceClip = ClawSounds.Bounce;
        audio.grabClip = ClawSounds.Grab;
        audio.playClawClip = ClawSounds.PlayClaw;
        audio.shakeClip = ClawSounds.Shake;
        audio.eggCrackingClip = ClawSounds.EggCracking;
        return audio;
    }
}
