using System.Collections.Concurrent;

namespace DavoZadevor.Engine;

/// <summary>Runs actions posted from any thread on the main thread, once per frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void Drain()
    {
        while (Queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "main-thread action"); }
        }
    }

    internal static void Reset() => Queue.Clear();
}
