using System.Runtime.CompilerServices;
using DavoZadevor.Engine;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Objects a run and a scene reload destroyed are free for the collector: nothing of ours still holds them.</summary>
[Collection("Game")]
public sealed class ReleasedObjectsTests
{
    [Fact]
    public void NoObjectOfARunOrOfTheHubBeforeAReloadIsStillReachable()
    {
        using var game = new RunGame();
        var before = PlayARunThenReload(game);
        game.Host.RunSeconds(1f);

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        var held = before.Where(o => o.Reference.TryGetTarget(out _)).Select(o => o.Name).ToList();
        Assert.True(held.Count == 0, $"{held.Count} of {before.Count} destroyed objects are still held: {string.Join(", ", held.Distinct().Take(20))}");
    }

    /// <summary>Weak references to every object of the scene as the run left it, all destroyed by the reload.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(WeakReference<SceneObject> Reference, string Name)> PlayARunThenReload(RunGame game)
    {
        game.Tap(RunGame.Main.playBtn.Button);
        game.Host.RunSeconds(1.5f);
        Assert.True(GameManager.IsPlaying);
        game.Claim(AssetHolder.Instance.prizeConfig.normalPrizes[0].id);
        game.Miss();
        var objects = new List<(WeakReference<SceneObject>, string)>();
        foreach (var root in World.Current.Roots.Where(r => !r.SurvivesSceneLoad))
            Gather(root.Transform, objects);
        Scenes.Load(GameScenes.Hub);
        game.Host.RunFrames(2);
        return objects;
    }

    private static void Gather(Transform t, List<(WeakReference<SceneObject>, string)> into)
    {
        into.Add((new WeakReference<SceneObject>(t.Owner), t.Owner.Name));
        foreach (var child in t.Children) Gather(child, into);
    }
}
