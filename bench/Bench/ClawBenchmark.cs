/*
 * Measures what the claw machine costs per frame by booting a fresh rig for each phase, letting it
 * settle and then timing the phase on it. Run calls Measure three times; Measure gets a Rig from
 * Boot, runs an optional warm-up outside the timing, and divides time and allocated bytes by the
 * frame count the phase returns. The phases drive the game through the host's pointer and the
 * claw's own methods. The rigs share one temporary data folder and Boot replaces global state such
 * as ClawRun.Current, so the phases have to run one after another.
 */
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
/// stepped headless at the run's time scale in three phases: settled with the claw idle; the claw steered back and
/// forth by a held drag; and whole tries, each steering over the highest prize, grabbing it, carrying it over the
/// chute and letting it go until the try ends. Time and bytes allocated per frame, and the process's peak memory.
/// </summary>
internal static class ClawBenchmark
{
    private const int Frames = 3000;
    private const int SettleFrames = 600;
    private const int SteerTurnFrames = 90;
    private const int TriesTimed = 6;
    /// <summary>
    /// Caps each single wait or steering move, not the whole try, so a claw that gets stuck ends
    /// the wait instead of hanging the benchmark.
    /// </summary>
    private const int TryFrameLimit = 1800;
    private const float AimTolerance = 0.2f;
    private const float Dropped = 0.5f;

    // A press on the glass, clear of the deck's buttons, and how far the drag leans from it.
    private static readonly Vector2 SteerFrom = new(270f, 560f);
    private const float SteerLean = 40f;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var idle = Measure(folder, Settled);
            var steering = Measure(folder, Steering);
            var grabbing = Measure(folder, Grabbing, FirstClaim);
            Console.WriteLine($"claw: {idle.Prizes} prizes at time scale {Constant.TimeScale}");
            Print("settled, claw idle", idle);
            Print("steering", steering);
            Print($"grabbing ({TriesTimed} tries)", grabbing);
            Console.WriteLine($"  peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Print(string phase, Result r) =>
        Console.WriteLine($"  {phase,-20} {r.Frames,5} frames: {r.MsPerFrame:F4} ms/frame, {r.BytesPerFrame:F1} bytes/frame");

    private readonly record struct Result(int Prizes, int Frames, double MsPerFrame, double BytesPerFrame);

    private sealed record Rig(HeadlessHost Host, ClawMachine Machine, BenchRun Run)
    {
        public ClawController Claw => Machine.claw;
    }

    /// <summary>
    /// The phase must return the number of frames it really stepped, since both averages are
    /// divided by it. The byte counter is a running total for this thread, so the difference of two
    /// readings gives the phase's share, and allocations on other threads are not in it.
    /// </summary>
    private static Result Measure(string folder, Func<Rig, int> phase, Action<Rig>? warmUp = null)
    {
        var rig = Boot(folder);
        rig.Host.RunFrames(SettleFrames);
        warmUp?.Invoke(rig);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var frames = phase(rig);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Result(rig.Run.Prizes.Count, frames, watch.Elapsed.TotalMilliseconds / frames, bytes / (double)frames);
    }

    private static int Settled(Rig rig)
    {
        rig.Host.RunFrames(Frames);
        return Frames;
    }

    private static int Steering(Rig rig)
    {
        var host = rig.Host;
        host.Press(SteerFrom);
        for (var frame = 0; frame < Frames; frame++)
        {
            var towards = frame / SteerTurnFrames % 2 == 0 ? 1f : -1f;
            // The lean changes side every 90 frames, and frame % 2 adds a pixel on odd frames so
            // that the pointer moves on every frame. Frame 88 puts x at 270 + 40 = 310, frame 89
            // at 311 and frame 90 at 230.
            host.MoveTo(SteerFrom + new Vector2(towards * SteerLean + frame % 2, 0f));
            host.RunFrames(1);
        }
        host.Release();
        return Frames;
    }

    /// <summary>Every grab holds, so each try carries its prize to the chute; the first claim warms up the storage save.</summary>
    private static void FirstClaim(Rig rig)
    {
        // The draw stays in place for the timed tries as well, because the warm-up and the phase
        // share one rig.
        rig.Claw.Draw = () => 99;
        Tries(rig, 1);
    }

    private static int Grabbing(Rig rig) => Tries(rig, TriesTimed);

    /// <summary>
    /// Returns the frames stepped over all tries, which can be fewer tries than asked for: the loop
    /// ends early once no unclaimed prize is left.
    /// </summary>
    private static int Tries(Rig rig, int tries)
    {
        var claw = rig.Claw;
        var frames = 0;
        for (var t = 0; t < tries; t++)
        {
            frames += RunWhile(rig, () => !claw.IsPlaying, TryFrameLimit);
            if (Highest(rig.Run) is not { } target) break;
            frames += SteerTo(rig, target.Pos.X);
            claw.Grab();
            // Read before another frame is stepped, so it is the height the claw hangs at before
            // it goes down.
            var top = claw.craveTF.Position.Y;
            // Two waits follow the claw down and up. The first is needed because the claw is still
            // at the top right after Grab, where the second wait's condition would already be
            // false and the carry would start too soon.
            frames += RunWhile(rig, () => claw.craveTF.Position.Y > top - Dropped, TryFrameLimit);
            frames += RunWhile(rig, () => claw.craveTF.Position.Y < top - 1e-3f, TryFrameLimit);
            frames += SteerTo(rig, claw.sGroundCollider.Transform.Position.X);
            claw.Release();
            frames += RunWhile(rig, () => !claw.IsPlaying, TryFrameLimit);
        }
        return frames;
    }

    /// <summary>
    /// Holds a drag towards x until the claw is within AimTolerance or the limit is reached, then
    /// lets go. The count starts at 1 for the frame after the press and gains 1 for the frame after
    /// the release, so a claw already in place costs 2 frames.
    /// </summary>
    private static int SteerTo(Rig rig, float x)
    {
        var host = rig.Host;
        var claw = rig.Claw;
        host.Press(SteerFrom);
        host.RunFrames(1);
        var frames = 1;
        for (; frames < TryFrameLimit && MathF.Abs(claw.craveTF.Position.X - x) > AimTolerance; frames++)
        {
            var towards = x > claw.craveTF.Position.X ? 1f : -1f;
            host.MoveTo(SteerFrom + new Vector2(towards * SteerLean + frames % 2, 0f));
            host.RunFrames(1);
        }
        host.Release();
        host.RunFrames(1);
        return frames + 1;
    }

    /// <summary>
    /// The condition is tested before each frame, so a wait that is already over costs 0 frames.
    /// </summary>
    private static int RunWhile(Rig rig, Func<bool> condition, int limit)
    {
        var frames = 0;
        for (; frames < limit && condition(); frames++) rig.Host.RunFrames(1);
        return frames;
    }

    /// <summary>
    /// Returns null when every prize is claimed or the list is empty; of two equally high prizes
    /// the earlier one in the list wins.
    /// </summary>
    private static ClawPrize? Highest(BenchRun run)
    {
        ClawPrize? best = null;
        foreach (var prize in run.Prizes)
            if (!prize.hasClaimed && (best == null || prize.Pos.Y > best.Pos.Y)) best = prize;
        return best;
    }

    private static Rig Boot(string folder)
    {
        var host = GameBoot.Headless(new BootSettings { DataDir = folder, Seed = 7, Services = new ServiceSettings() },
            new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc)));
        DataManager.Load();
        // Set after Load, so it replaces whatever value the load brought in.
        DataManager.userData.winCount = 5;
        new SceneObject("Assets").AddComponent<AssetHolder>();
        var run = new BenchRun();
        ClawRun.Current = run;
        Utils.CheckPlay = (_, _) => true;
        var machine = Templates.Instantiate(ClawTemplates.MachinePath)!.GetComponent<ClawMachine>()!;
        // The root belongs to the machine, so it can only be handed over once the machine exists;
        // until then GetItemLeft has no root to count.
        run.Root = machine.prizeRoot;
        Fill(machine, run);
        machine.claw.Init();
        machine.claw.Play();
        machine.claw.movement = int.MaxValue;
        // Starts another try whenever one stops, which is what the waits on IsPlaying in Tries
        // rely on.
        machine.claw.onStop += _ => machine.claw.Play();
        return new Rig(host, machine, run);
    }

    /// <summary>
    /// Puts one prize on each spawn point: the egg, up to six normal prizes, then items taken in
    /// turn. The egg and normal prizes go in whatever the number of points, so spawnRoot needs at
    /// least as many children as those. Every second prize is mirrored in x.
    /// </summary>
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
