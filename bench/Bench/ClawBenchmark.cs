using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using Tovik;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace DavoZadevor.Bench;

/// <summary>
/// The "Claw/Claw" machine with a full load of prizes (an egg, six creatures, items on the other spawn points)
/// stepped headless for 3,000 frames at the run's time scale: once settled with the claw idle, once with the claw
/// grabbing try after try. Time and bytes allocated per frame, and the process's peak memory.
/// </summary>
internal static class ClawBenchmark
{
    private const int Frames = 3000;
    private const int SettleFrames = 600;
    private const int FramesPerTry = 420;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var idle = Measure(folder, tries: false);
            var playing = Measure(folder, tries: true);
            Console.WriteLine($"claw: {idle.Prizes} prizes, {Frames} frames at time scale {Constant.TimeScale}");
            Console.WriteLine($"  settled, claw idle:  {idle.MsPerFrame:F4} ms/frame, {idle.BytesPerFrame:F1} bytes/frame");
            Console.WriteLine($"  a grab every {FramesPerTry} frames: {playing.MsPerFrame:F4} ms/frame, {playing.BytesPerFrame:F1} bytes/frame");
            Console.WriteLine($"  peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private readonly record struct Result(int Prizes, double MsPerFrame, double BytesPerFrame);

    private static Result Measure(string folder, bool tries)
    {
        var host = GameBoot.Headless(new BootSettings { DataDir = folder, Seed = 7, Services = new ServiceSettings() },
            new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc)));
        DataManager.Load();
        DataManager.userData.winCount = 5;
        new SceneObject("Assets").AddComponent<AssetHolder>();
        var run = new BenchRun();
        ClawRun.Current = run;
        Utils.CheckPlay = (_, _) => true;
        var machine = Templates.Instantiate(ClawTemplates.MachinePath)!.GetComponent<ClawMachine>()!;
        run.Root = machine.prizeRoot;
        Fill(machine, run);
        machine.claw.Init();
        machine.claw.Play();
        machine.claw.movement = int.MaxValue;
        machine.claw.onStop += _ => machine.claw.Play();
        host.RunFrames(SettleFrames);

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < Frames; frame++)
        {
            if (tries && frame % FramesPerTry == 0) machine.claw.Grab();
            host.RunFrames(1);
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Result(run.Prizes.Count, watch.Elapsed.TotalMilliseconds / Frames, bytes / (double)Frames);
    }

    private static void Fill(ClawMachine machine, BenchRun run)
    {
        var catalogue = PrizeCatalogue.Create();
        List<PrizeData> load = [catalogue.eggPrizes[0], .. catalogue.normalPrizes.Take(6)];
        for (var i = 0; load.Count < machine.spawnRoot.ChildCount; i++) load.Add(catalogue.itemPrizes[i % catalogue.itemPrizes.Length]);
        for (var i = 0; i < load.Count; i++)
        {
            var o = Templates.Instantiate(load[i].prefab, machine.prizeRoot)!;
            o.Transform.Position = machine.spawnRoot.GetChild(i).Position;
            if (i % 2 == 1) o.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            var prize = o.GetComponent<ClawPrize>()!;
            prize.Init();
            prize.staticTimer = 5f;
            run.Prizes.Add(prize);
        }
    }

    private sealed class BenchRun : IClawRun
    {
        public List<ClawPrize> Prizes { get; } = [];

        public Transform Root { get; set; } = null!;

        public List<ClawPrize> GetPrizes() => Prizes;

        public int GetItemLeft() => Root.ChildCount;

        public void RemovePrize(ClawPrize prize) => Prizes.Remove(prize);

        public void CreateVegi(Vector3 position) { }
    }
}
