using System.Diagnostics;
using DavoZadevor.Engine;
using Tovik;

namespace DavoZadevor.Bench;

/// <summary>
/// Hub -> run -> hub cycles in the window at fixed 1/60 s frames, booted as the program boots, a scripted pilot
/// steering and grabbing: the time from start to the first frame, then main-thread and process CPU per frame,
/// bytes allocated per frame, textures held and resident memory after the cycles. Run under a display.
/// </summary>
internal static class SoakBenchmark
{
    private const int TriesPerRun = 3;

    public static int Run(int cycles) => WindowBoot.InFreshFolder("soak", folder => Measure(folder, cycles));

    private static void Measure(string folder, int cycles)
    {
        var sinceStart = Stopwatch.StartNew();
        using var host = WindowBoot.Start(folder, "DavoZadevor soak");
        // Enough tickets for every try of the soak.
        new UserData { language = "en", ticket = 10_000 }.Save();
        Scenes.LoadNow(GameScenes.Hub);
        host.RunFrames(1);
        var firstFrame = sinceStart.Elapsed.TotalMilliseconds;
        var texturesAtStart = host.Textures.Count;

        var pilot = new Pilot(host);
        // The first cycle warms up; the rest is measured.
        Cycle(pilot);
        var texturesAfterFirst = host.Textures.Count;
        var madeAfterFirst = host.Textures.Made;
        var process = Process.GetCurrentProcess();
        var peakAfterFirst = process.PeakWorkingSet64;
        var mainCpu = MainThreadCpu();
        var processCpu = process.TotalProcessorTime;
        var mainBytes = GC.GetAllocatedBytesForCurrentThread();
        var allBytes = GC.GetTotalAllocatedBytes();
        var frames = pilot.Frames;
        var collections = GC.CollectionCount(2);
        var gcPause = GC.GetTotalPauseDuration();
        var watch = Stopwatch.StartNew();
        for (var i = 1; i < cycles; i++) Cycle(pilot);
        watch.Stop();
        frames = pilot.Frames - frames;
        mainCpu = MainThreadCpu() - mainCpu;
        process.Refresh();
        processCpu = process.TotalProcessorTime - processCpu;
        mainBytes = GC.GetAllocatedBytesForCurrentThread() - mainBytes;
        allBytes = GC.GetTotalAllocatedBytes() - allBytes;
        collections = GC.CollectionCount(2) - collections;
        gcPause = GC.GetTotalPauseDuration() - gcPause;
        var rss = process.WorkingSet64;
        var peak = process.PeakWorkingSet64;

        Console.WriteLine($"soak: {cycles} hub -> run -> hub cycles ({TriesPerRun} tries each), {frames} measured frames at 1/60 s ({frames / 60f:F0} s of game time, {watch.Elapsed.TotalSeconds:F0} s real)");
        Console.WriteLine($"  runs started: {runs}, tries played: {tries}");
        Console.WriteLine($"  start to first frame:  {firstFrame:F0} ms (textures {texturesAtStart})");
        Console.WriteLine($"  wall time per frame:   {watch.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"  main-thread CPU/frame: {mainCpu.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"  process CPU/frame:     {processCpu.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"  bytes/frame:           {mainBytes / (double)frames:F0} main thread, {allBytes / (double)frames:F0} all threads");
        Console.WriteLine($"  full collections:      {collections}, GC pauses {gcPause.TotalMilliseconds / frames:F3} ms/frame");
        Console.WriteLine($"  textures:              {texturesAfterFirst} after the first cycle, {host.Textures.Count} after the last (made in the measured cycles {host.Textures.Made - madeAfterFirst}, {host.Textures.Bytes / (1024.0 * 1024.0):F1} MiB, of it spares {host.Textures.Spares / (1024.0 * 1024.0):F1} MiB)");
        Console.WriteLine($"  named sprites known:   {Tovik.Art.SpriteCache.Count}");
        Console.WriteLine($"  RSS after the soak:    {rss / (1024.0 * 1024.0):F1} MiB (peak {peak / (1024.0 * 1024.0):F1} MiB, {peakAfterFirst / (1024.0 * 1024.0):F1} MiB by the end of the first cycle)");
    }

    private static int runs;
    private static int tries;

    private static void Cycle(Pilot pilot)
    {
        if (pilot.StartRun())
        {
            runs++;
            for (var i = 0; i < TriesPerRun && Tovik.Claw.GameManager.IsPlaying; i++, tries++) pilot.PlayTry();
        }
        Scenes.Load(GameScenes.Hub);
        pilot.RunFrames(1);
    }

    /// <summary>The CPU time of the thread running this (the window's thread), from the kernel's per-thread counters.</summary>
    private static TimeSpan MainThreadCpu()
    {
        var fields = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/stat").Split(") ")[1].Split(' ');
        // utime and stime are the 12th and 13th fields after the command name, in clock ticks.
        var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }
}
