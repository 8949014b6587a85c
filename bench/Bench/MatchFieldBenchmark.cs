/*
 * Measures the dual claw game under a full load of charms. Run boots the game on a temporary data
 * folder, starts a match, adds the extra charms, lets them settle and then times the frames while
 * pressing the grab button at a fixed interval. The folder is deleted even when a step throws.
 */
using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using Tovik;
using Tovik.ClawMatch;

namespace DavoZadevor.Bench;

using Mode = Tovik.ClawMatch.Mode;

/// <summary>
/// The "ClawMatch/ClawMatch" machine in dual mode on Hard, its field topped up with one of every charm, stepped
/// headless for 3,000 frames with both claws grabbing try after try: time and bytes allocated per frame, and the
/// process's peak memory.
/// </summary>
internal static class MatchFieldBenchmark
{
    private const int Frames = 3000;
    private const int SettleFrames = 300;
    private const int FramesPerTry = 360;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var host = GameBoot.Headless(new BootSettings { DataDir = folder, Seed = 7, Services = new ServiceSettings() },
                new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc)));
            DataManager.Load();
            Utils.CheckPlay = (_, _) => true;
            GameManager.Play(Difficulty.Hard, Mode.Dual, true);
            // The manager is read only after these frames, and the code below relies on the
            // instance being there by then.
            host.RunFrames(30);
            var manager = GameManager.instance!;
            for (var i = 0; i < manager.charmList.Count; i++)
            {
                var charm = SceneObject.Instantiate(manager.charmList[i], manager.charmRoot);
                // Lays the charms out in rows of six, 2.1 apart and 1.8 between rows: charm 7 goes
                // to x = -2.4, y = 10.8.
                charm.Transform.Position = new Vector3(-4.5f + i % 6 * 2.1f, 9f + i / 6 * 1.8f, 0f);
                charm.SetActive(true);
                // The field keeps its own record of charms, so a copy under charmRoot is also
                // added here.
                manager.Field.Add(charm);
            }
            host.RunFrames(SettleFrames);

            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var frame = 0; frame < Frames; frame++)
            {
                // Frame 0 counts too, so the button is pressed 9 times in 3,000 frames, the last
                // at frame 2,880.
                if (frame % FramesPerTry == 0) manager.grabBtn.OnClick.Invoke();
                host.RunFrames(1);
            }
            watch.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // Everything taken from the manager is printed before the loop is reset.
            Console.WriteLine($"claw-match: dual on Hard, {manager.Charms.Count} charms left of {manager.charmList.Count} templates, {Frames} frames");
            Console.WriteLine($"  both claws grabbing every {FramesPerTry} frames: {watch.Elapsed.TotalMilliseconds / Frames:F4} ms/frame, {bytes / (double)Frames:F1} bytes/frame");
            Console.WriteLine($"  peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
            GameLoop.Reset();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
