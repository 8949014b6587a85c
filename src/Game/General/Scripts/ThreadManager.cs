using System.Collections.Concurrent;
using DavoZadevor.Engine;

namespace Tovik;

/// <summary>
/// Runs actions queued from any thread (the ads service's reward callbacks) on the main thread, one per frame,
/// and advances <see cref="GameTimer"/>. The first one keeps itself across scene loads; later ones remove themselves.
/// </summary>
public sealed class ThreadManager : Script
{
    private static ThreadManager? instance;

    // Static, so a reward that arrives before any manager has woken is kept, not lost or crashed on.
    private static readonly ConcurrentQueue<Action> actions = new();

    static ThreadManager() => GameLoop.Resetting += () =>
    {
        instance = null;
        actions.Clear();
    };

    public static void AddActions(Action action) => actions.Enqueue(action);

    /// <summary>Makes the manager when no scene has made one yet.</summary>
    public static void Ensure()
    {
        if (!instance.IsAlive()) new SceneObject(nameof(ThreadManager)).AddComponent<ThreadManager>();
    }

    protected override void OnWake()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        Owner.KeepOnSceneLoad();
    }

    protected override void OnUpdate()
    {
        if (instance != this) return;
        if (actions.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "queued main-thread action"); }
        }
        GameTimer.value += Time.UnscaledDeltaTime;
    }
}
