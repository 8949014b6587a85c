using System.Diagnostics;
using DavoZadevor.Engine;
using Tovik.Wool;

namespace DavoZadevor.Bench;

/// <summary>
/// The wool model on boards met in play (new boards and boards after turns, the big tile and locks among them):
/// the move search by colour patterns and by played slides, and one turn's refill with every cascade it sets
/// off. Time and bytes allocated per board, best of a few rounds; also how often the two searches disagree.
/// </summary>
internal static class WoolBenchmark
{
    private const int Boards = 2000;
    private const int Rounds = 3;
    private const int TurnsPerGame = 40;

    public static int Run()
    {
        Log.Quiet = true;
        Clock.Current = new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));
        EngineRandom.Seed(1);
        var positions = Collect(new Random(7));

        var patterns = Best(() => Measure(positions, b => MovePatterns.HasMove(b)));
        var slides = Best(() => Measure(positions, b => MoveSimulation.HasMove(b)));
        var playable = positions.Where(p => p.pickIndex >= 0).ToList();
        var refill = Best(() => Measure(playable, (b, p) => Cascade(b, p)));

        var withBig = positions.Count(p => BoardRecord.Load(p.record).IsBigTileInPlay);
        var results = positions.Select(p => MoveSearch.CheckGameOver(BoardRecord.Load(p.record))).ToList();
        Console.WriteLine($"wool: {positions.Count} boards from play, {withBig} with the big tile in play (best of {Rounds})");
        Console.WriteLine($"  move search, patterns: {patterns.Micros:F2} us/board, {patterns.Bytes:F0} bytes/board");
        Console.WriteLine($"  move search, slides:   {slides.Micros:F2} us/board, {slides.Bytes:F0} bytes/board");
        Console.WriteLine($"  slide, resolution, refill and cascades: {refill.Micros:F2} us/board, {refill.Bytes:F0} bytes/board ({playable.Count} boards with a move)");
        Console.WriteLine($"  patterns say a move the slides do not: {results.Count(r => r.byPatterns && !r.bySlides)}; " +
            $"slides find a move the patterns miss: {results.Count(r => !r.byPatterns && r.bySlides)}");
        return 0;
    }

    private readonly record struct Result(double Micros, double Bytes);

    // A settled board and a slide on it that makes a group (none when the board has no move).
    private sealed record Position(JWool record, int pickIndex, bool horizontal, bool positive);

    private static Result Best(Func<Result> measure)
    {
        var best = measure();
        for (var round = 1; round < Rounds; round++)
        {
            var result = measure();
            if (result.Micros < best.Micros) best = result;
        }
        return best;
    }

    private static Result Measure(List<Position> positions, Func<WoolBoard, bool> search) =>
        Measure(positions, (board, _) => search(board));

    // Boards are loaded before the clock starts; only the work on them is timed.
    private static Result Measure(List<Position> positions, Action<WoolBoard, Position> work)
    {
        EngineRandom.Seed(3);
        var boards = positions.Select(p => BoardRecord.Load(p.record)).ToList();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < boards.Count; i++) work(boards[i], positions[i]);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new(watch.Elapsed.TotalMicroseconds / boards.Count, bytes / (double)boards.Count);
    }

    // The slide, its resolution, and each refill and cascade until the board shows no centre.
    private static void Cascade(WoolBoard board, Position position)
    {
        board.selection.SetupMainTile(board.allTiles[position.pickIndex]);
        var slide = SlideMove.TryStart(board, position.horizontal, position.positive)!;
        while (!slide.IsFinished) slide.Step();
        var resolver = new MatchResolver(board, WoolGame.DefaultTotalTileType, bigRate: 25);
        resolver.ClearTiles(board.affectedTiles);
        while (true)
        {
            var refill = new Refill(board);
            while (!refill.IsFinished) refill.Pass();
            board.FindAllNeighbors();
            board.hasBigTileJustAdded = false;
            if (!GameUtils.CheckMatchColor(board.allTiles)) return;
            new MatchResolver(board, WoolGame.DefaultTotalTileType, bigRate: 25).ClearTiles(board.allTiles);
        }
    }

    // Games from level 3 on (the big tile and locks come in), each turn a random slide that makes a group.
    private static List<Position> Collect(Random choice)
    {
        var positions = new List<Position>();
        while (positions.Count < Boards)
        {
            var game = new WoolGame();
            game.SetPlayType(choice.Next(2) == 0 ? PlayType.Classic : PlayType.Expert);
            game.PlayNew();
            for (var up = 0; up < 2; up++)
            {
                game.StartLevelUp();
                game.FinishLevelUp();
            }
            for (var turn = 0; turn < TurnsPerGame && positions.Count < Boards; turn++)
            {
                var board = game.board;
                var moves = Moves(board);
                var (pick, horizontal, positive) = moves.Count == 0 ? (-1, false, false) : moves[choice.Next(moves.Count)];
                positions.Add(new(game.ToRecord(), pick, horizontal, positive));
                if (pick < 0) break;
                if (!PlayTurn(game, pick, horizontal, positive)) break;
            }
        }
        return positions;
    }

    private static List<(int pick, bool horizontal, bool positive)> Moves(WoolBoard board)
    {
        var moves = new List<(int, bool, bool)>();
        for (var i = 0; i < board.allTiles.Count; i++)
        {
            foreach (var horizontal in new[] { true, false })
            {
                foreach (var positive in new[] { true, false })
                {
                    if (MoveSimulation.MakesGroup(board, board.allTiles[i], horizontal, positive)) moves.Add((i, horizontal, positive));
                }
            }
        }
        return moves;
    }

    // False when the game cannot go on from here without the scene (no move left).
    private static bool PlayTurn(WoolGame game, int pick, bool horizontal, bool positive)
    {
        game.board.selection.SetupMainTile(game.board.allTiles[pick]);
        var slide = game.TryStartSlide(horizontal, positive)!;
        while (!slide.IsFinished) slide.Step();
        game.board.selection.CheckMainTile();
        game.Resolve(game.board.affectedTiles);
        while (true)
        {
            var refill = game.BeginRefill();
            while (!refill.IsFinished) refill.Pass();
            switch (game.EndRefill())
            {
                case RefillOutcome.Cascade:
                    game.Resolve(game.board.allTiles);
                    continue;
                case RefillOutcome.LevelUp:
                    game.StartLevelUp();
                    game.FinishLevelUp();
                    return true;
                case RefillOutcome.Play:
                    return true;
                default:
                    return false;
            }
        }
    }
}
