/*
 * Measures the match-3 rules without any drawing, by feeding pointer frames straight to a
 * MatchGame. Run repeats Measure and keeps the fastest round; Measure seeds everything, warms up
 * and then times a run of Swap calls. The game reports to a CountingView, whose counters become
 * the kept swaps and cascades, and uses a BenchStore that stores nothing, so no saving is in the
 * timing.
 */
using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Match;

namespace DavoZadevor.Bench;

/// <summary>
/// 10,000 random drags of a tile onto a neighbour on the match-3 model, each stepped in 1/60 s frames until the
/// board rests again (a swap back, or a cascade and every further cascade it sets off); a new game starts when
/// the time runs out. Time and bytes allocated per swap, best of a few rounds.
/// </summary>
internal static class MatchBenchmark
{
    private const int Swaps = 10_000;
    private const int WarmUpSwaps = 500;
    private const int Rounds = 3;
    private const int Kinds = 6;
    private const float Frame = 1f / 60f;

    public static int Run()
    {
        Result best = default;
        for (var round = 0; round < Rounds; round++)
        {
            var result = Measure();
            // The first round is always taken, because the default result has a time of 0 that no
            // real round could beat.
            if (round == 0 || result.MicrosPerSwap < best.MicrosPerSwap) best = result;
        }
        Console.WriteLine($"match: {Swaps} random swaps on an 8 x 7 board of {Kinds} kinds, stepped at 60 frames/s (best of {Rounds})");
        Console.WriteLine($"  {best.MicrosPerSwap:F2} us/swap, {best.BytesPerSwap:F0} bytes/swap, {best.FramesPerSwap:F1} frames/swap");
        // Max guards the division when no swap was kept.
        Console.WriteLine($"  {best.Accepted * 100.0 / Swaps:F1}% of swaps kept, {best.Cascades / (double)Math.Max(best.Accepted, 1):F2} cascades per kept swap, {best.Games} games");
        return 0;
    }

    private readonly record struct Result(double MicrosPerSwap, double BytesPerSwap, double FramesPerSwap, int Accepted, int Cascades, int Games);

    // Every round plays the same games: the clock, the engine's draws and the choice of swaps start alike.
    private static Result Measure()
    {
        GameLoop.Reset();
        Clock.Current = new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));
        EngineRandom.Seed(1);
        var choice = new Random(7);
        var view = new CountingView();
        var game = new MatchGame(Kinds, new ClockDraws(), new BenchStore(), view, kind => new Vector2(12f, 3f + 2f * kind));
        game.Play();
        for (var i = 0; i < WarmUpSwaps; i++) Swap(game, choice);

        // Clears the warm-up's counts, so the figures cover only the timed swaps.
        view.Reset();
        var games = 0;
        var frames = 0L;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Swaps; i++)
        {
            // Checked between swaps, so the restart is part of the measured time. The counter
            // holds the restarts and leaves out the game that was already running.
            if (game.HasDone)
            {
                game.Play();
                games++;
            }
            frames += Swap(game, choice);
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Kept swaps are not reported as such, so they are those started less those undone.
        return new Result(watch.Elapsed.TotalMicroseconds / Swaps, bytes / (double)Swaps, frames / (double)Swaps,
            view.Swaps - view.Undone, view.Cascades, games);
    }

    private static readonly (int Dx, int Dy)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// Plays one whole swap and returns the frames it took, at least 3: two for the drag, one for
    /// each frame of animation and one to end the pointer's gesture.
    /// </summary>
    private static int Swap(MatchGame game, Random choice)
    {
        int x, y, toX, toY;
        do
        {
            x = choice.Next(Constant.BoardWidth);
            y = choice.Next(Constant.BoardHeight);
            var (dx, dy) = steps[choice.Next(steps.Length)];
            (toX, toY) = (x + dx, y + dy);
        }
        while (game.Board.GetTile(toX, toY) is null);

        game.Step(Frame, new PointerFrame(true, false, false, Cell(x, y)));
        game.Step(Frame, new PointerFrame(false, false, true, Cell(toX, toY)));
        var frames = 2;
        // Stepping until the animation ends lets the next swap start on a board at rest.
        while (game.IsAnim)
        {
            game.Step(Frame, PointerFrame.None);
            frames++;
        }
        game.Step(Frame, new PointerFrame(false, true, false, default));
        return frames + 1;
    }

    /// <summary>
    /// Column 3 gives 3 tile widths while row 3 gives 3.5 tile heights, so only y has the half tile
    /// added.
    /// </summary>
    private static Vector2 Cell(int x, int y) => new(x * Constant.TileWidth, (y + 0.5f) * Constant.TileHeight);

    /// <summary>
    /// Reports no boosters and no coins, and ignores every change.
    /// </summary>
    private sealed class BenchStore : IBoosterStore
    {
        public int Amount(ItemType type) => 0;

        public void AddAmount(ItemType type, int amount) { }

        public int Coins => 0;

        public void SpendCoins(int amount) { }

        public void Save() { }
    }

    private sealed class CountingView : IMatchView
    {
        public int Swaps;
        public int Undone;
        public int Cascades;

        public void Reset() => Swaps = Undone = Cascades = 0;

        public void BusyChanged(bool busy) { }

        public void TimeShown(int seconds) { }

        public void TileSelected(MatchTile tile) { }

        public void SwapStarted(SwapMove move) => Swaps++;

        public void SwapUndone(SwapMove move) => Undone++;

        public void PopsStarted(CascadePlan plan) => Cascades++;

        public void FallsStarted(CascadePlan plan) { }

        public void TargetReduced(int kind, bool counted) { }

        public void BoosterUsed(BoosterUse use) { }

        public void HammerStruck() { }

        public void GameEnded(bool won) { }

        public void WinShown() { }
    }
}
