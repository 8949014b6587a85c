using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;

namespace DavoZadevor.Bench;

/// <summary>
/// A grab's reach test among many prizes: boxes resting in rows, and a circle query after one prize moved by
/// script, as the claw asks every frame of a try. Time and bytes per query, for 12 and for 200 prizes.
/// </summary>
internal static class QueryBenchmark
{
    private const int Queries = 20_000;

    public static int Run()
    {
        Console.WriteLine($"queries: {Queries} circle queries, one prize moved by script before each");
        foreach (var prizes in new[] { 12, 200 })
        {
            var (ms, bytes) = Measure(prizes);
            Console.WriteLine($"  {prizes,3} prizes: {ms * 1000.0:F2} us/query, {bytes:F1} bytes/query");
        }
        return 0;
    }

    private static (double Ms, double Bytes) Measure(int count)
    {
        GameLoop.Reset();
        var host = new HeadlessHost();
        var floor = new SceneObject("floor");
        floor.Transform.Position2 = new Vector2(0f, -1f);
        floor.AddComponent<BoxShape>().Size = new Vector2(200f, 1f);
        var prizes = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject($"prize {i}");
            o.Transform.Position2 = new Vector2(i % 20 - 10f, i / 20 * 1.1f);
            o.AddComponent<Body>();
            o.AddComponent<BoxShape>().Size = new Vector2(0.8f, 0.8f);
            prizes[i] = o.Transform;
        }
        host.RunFrames(120);

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var q = 0; q < Queries; q++)
        {
            var moved = prizes[q % count];
            moved.Position2 += new Vector2(q % 2 == 0 ? 0.001f : -0.001f, 0f);
            PhysicsQuery.OverlapCircle(new Vector2(0f, 0.5f), 0.6f);
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (watch.Elapsed.TotalMilliseconds / Queries, bytes / (double)Queries);
    }
}
