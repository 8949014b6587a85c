/*
 * Checks, for each scene's AudioManager type, which object its static instance refers to as
 * managers are created, destroyed and reset. One test runs through the whole sequence per scene,
 * using delegates that hide the seven unrelated types.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Hosting;

namespace Tovik.Tests.Data;

/// <summary>Every scene's audio manager, as the static operations of its scene find it.</summary>
[Collection("Game")]
public sealed class SceneAudioInstanceTests
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Instance is a function rather than a value, so each call reads the static field or property
    /// as it stands then.
    /// </summary>
    private sealed record Manager(Func<SceneObject, BaseAudioManager> Add, Func<BaseAudioManager?> Instance);

    private static readonly Dictionary<string, Manager> Managers = new()
    {
        ["claw"] = new(o => o.AddComponent<Tovik.Claw.AudioManager>(), () => Tovik.Claw.AudioManager.instance),
        ["claw-match"] = new(o => o.AddComponent<Tovik.ClawMatch.AudioManager>(), () => Tovik.ClawMatch.AudioManager.instance),
        ["key machine"] = new(o => o.AddComponent<Tovik.MasterKey.AudioManager>(), () => Tovik.MasterKey.AudioManager.instance),
        ["roping"] = new(o => o.AddComponent<Tovik.Cowboy.AudioManager>(), () => Tovik.Cowboy.AudioManager.instance),
        ["match-3"] = new(o => o.AddComponent<Tovik.Match.AudioManager>(), () => Tovik.Match.AudioManager.instance),
        ["house"] = new(o => o.AddComponent<Tovik.House.AudioManager>(), () => Tovik.House.AudioManager.instance),
        ["wool"] = new(o => o.AddComponent<Tovik.Wool.AudioManager>(), () => Tovik.Wool.AudioManager.instance),
    };

    /// <summary>
    /// Only names are passed as test data; the test looks up the delegates itself, which gives each
    /// scene a readable case.
    /// </summary>
    public static TheoryData<string> Scenes => [.. Managers.Keys];

    private static BaseAudioManager Make(Manager manager)
    {
        var owner = new SceneObject("AudioManager");
        // The scope closes on return, after sfxSource is set, so whatever runs at its close finds
        // the source assigned.
        using (World.Current.Building())
        {
            var audio = manager.Add(owner);
            audio.sfxSource = owner.AddComponent<AudioSource>();
            return audio;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_reaches_the_manager_woken_last_until_that_one_is_destroyed_or_the_game_resets(string scene)
    {
        var manager = Managers[scene];
        using var game = DataGame.Booted(Noon);
        var host = new HeadlessHost();
        var older = Make(manager);
        var newer = Make(manager);
        Assert.Same(newer, manager.Instance());

        SceneObject.Destroy(older.Owner);
        host.RunFrames(1);
        // Destroying the older manager must not clear the instance, which by now belongs to the
        // newer one; clearing without comparing would leave the scene without sound.
        Assert.Same(newer, manager.Instance());

        SceneObject.Destroy(newer.Owner);
        host.RunFrames(1);
        Assert.Null(manager.Instance());

        Make(manager);
        // Reset has to drop the instance at once: no Destroy is called and no frame is run.
        GameLoop.Reset();
        Assert.Null(manager.Instance());
    }
}
