using DavoZadevor.Engine.Audio;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik;

/// <summary>
/// Synthesises the game's clips on worker threads from boot on, the hub's music first, so the hub and the views
/// that play them find them made; one still being made when asked for is waited for, never made twice.
/// </summary>
internal static class SoundWarmUp
{
    private static readonly Func<AudioClip>[] Clips =
    [
        () => HubMusic.Loop,
        () => ClawSounds.Click, () => ClawSounds.Start, () => ClawSounds.Move, () => ClawSounds.Open,
        () => ClawSounds.Wrong, () => ClawSounds.Finish, () => ClawSounds.Bounce, () => ClawSounds.Grab,
        () => ClawSounds.PlayClaw, () => ClawSounds.Shake, () => ClawSounds.EggCracking,
        () => RewardSounds.ShopMusic, () => RewardSounds.EggMusic, () => RewardSounds.WheelFast, () => RewardSounds.WheelNormal,
        () => Wool.WoolSounds.Music, () => Wool.WoolSounds.Move, () => Wool.WoolSounds.Match, () => Wool.WoolSounds.Bounce,
        () => Wool.WoolSounds.Lock, () => Wool.WoolSounds.Fall, () => Wool.WoolSounds.Explosion, () => Wool.WoolSounds.Big,
        () => Wool.WoolSounds.Explosive, () => Wool.WoolSounds.Click,
    ];

    private static Task? running;

    /// <summary>Starts the synthesis once per process; the task ends when every clip is made.</summary>
    public static Task Start() => running ??= Task.WhenAll(Clips.Select(clip => Task.Run(clip)));
}
