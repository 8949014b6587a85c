/*
 * Tests the manager that carries work from other threads to the main thread and advances the
 * interstitial clock. Actions go into it through the static AddActions, from a worker thread here,
 * and come out as the host runs frames. Ensure brings a manager into being, and it has to remain
 * the single one when scenes change.
 */
using DavoZadevor.Engine;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class ThreadManagerTests : IDisposable
{
    private const int OtherScene = 92;
    private readonly ServiceGame game = new();

    public void Dispose() => game.Dispose();

    private static void QueueFromWorker(params Action[] actions)
    {
        var worker = new Thread(() => { foreach (var action in actions) ThreadManager.AddActions(action); });
        worker.Start();
        // Waiting for the worker means the actions are queued, in the order given, before the test
        // runs a frame.
        worker.Join();
    }

    /// <summary>
    /// The queue must hold actions while no manager exists yet. After Ensure, one frame runs the
    /// first and leaves the second for the next frame.
    /// </summary>
    [Fact]
    public void ActionsQueuedBeforeAnyManagerRunOneAFrameOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string name, int thread)>();

        QueueFromWorker(
            () => ran.Add(("first", Environment.CurrentManagedThreadId)),
            () => ran.Add(("second", Environment.CurrentManagedThreadId)));
        ThreadManager.Ensure();
        game.Host.RunFrames(1);
        Assert.Equal([("first", mainThread)], ran);
        game.Host.RunFrames(1);

        Assert.Equal([("first", mainThread), ("second", mainThread)], ran);
    }

    /// <summary>
    /// The loaded scene brings a second manager. Sixty frames must add 1 second; two managers
    /// ticking would add 2, and scaled time would add 0 because TimeScale is 0.
    /// </summary>
    [Fact]
    public void TimerAdvancesOnUnscaledTimeOncePerFrameAcrossSceneLoads()
    {
        Scenes.Register(OtherScene, () => new SceneObject("Late").AddComponent<ThreadManager>());
        ThreadManager.Ensure();
        game.Host.RunFrames(1);
        Time.TimeScale = 0f;
        GameTimer.value = 0f;

        Scenes.LoadNow(OtherScene);
        game.Host.RunFrames(60);

        Assert.Equal(1f, GameTimer.value, 3);
        Assert.Single(World.Current.FindAll<ThreadManager>());
    }

    /// <summary>
    /// A full clock lets the first interstitial of a session pass the time check without a wait.
    /// </summary>
    [Fact]
    public void ClockStartsFull() => Assert.Equal(Constant.TimeBtwInterstitial, GameTimer.value);
}
