/*
 * Measures the base cost of scripts and tweens in a frame loop without a window. Run builds the
 * objects, steps 120 frames untimed and then averages over 2,000 timed ones.
 */
using System.Diagnostics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Bench;

/// <summary>1,000 objects with an update each, 200 of them also tweening, stepped headless: time and bytes allocated per frame.</summary>
internal static class FrameBenchmark
{
    private sealed class Spinner : Script
    {
        protected internal override void OnUpdate() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    public static int Run()
    {
        GameLoop.Reset();
        var host = new HeadlessHost();
        for (var i = 0; i < 1000; i++)
        {
            var spinner = new SceneObject($"spinner{i}").AddComponent<Spinner>();
            // Every fifth object tweens, and the endless loop keeps all 200 tweens alive through
            // the timing. Durations run from 0.5 to 1.1 s, so the tweens do not all turn round on
            // the same frame: object 10 gets 0.5 + 3 * 0.1 = 0.8 s.
            if (i % 5 == 0) spinner.Transform.MoveLocalYTo(2f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        host.RunFrames(120);

        const int frames = 2000;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(frames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Console.WriteLine($"frame: 1000 scripts + 200 tweens: {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, {bytes / (double)frames:F1} bytes/frame");
        return 0;
    }
}
