using System.Numerics;
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

/// <summary>
/// Boards drawn as pictures, top row first: letters are kinds (A = 0 to J = 9), '.' is a filler that never makes a group
/// with itself (kinds C to G in a pattern with no two equal neighbours). Kinds A and B are the targets.
/// </summary>
internal static class BoardPicture
{
    public const int KindCount = 10;

    public static int[] Kinds(params string[] rowsTopDown)
    {
        Assert.Equal(Constant.BoardHeight, rowsTopDown.Length);
        var kinds = new int[Board.CellCount];
        for (var y = 0; y < Constant.BoardHeight; y++)
        {
            var row = rowsTopDown[Constant.BoardHeight - 1 - y];
            Assert.Equal(Constant.BoardWidth, row.Length);
            for (var x = 0; x < Constant.BoardWidth; x++)
            {
                kinds[Board.GetTileIdx(x, y)] = row[x] == '.' ? Filler(x, y) : row[x] - 'A';
            }
        }
        return kinds;
    }

    public static Board Parse(params string[] rowsTopDown) => new(KindCount, Kinds(rowsTopDown));

    /// <summary>The given rows at the bottom left; the rest of the board is filler.</summary>
    public static string[] Corner(params string[] rowsTopDown) =>
    [
        .. Enumerable.Repeat("........", Constant.BoardHeight - rowsTopDown.Length),
        .. rowsTopDown.Select(row => row.PadRight(Constant.BoardWidth, '.')),
    ];

    public static int Filler(int x, int y) => 2 + (x + 2 * y) % 5;
}

/// <summary>Always picks the first choice: shuffles leave lists as they are and ranges give their minimum.</summary>
internal sealed class FirstChoiceRandom : Random
{
    public override int Next(int maxValue) => maxValue - 1;

    public override int Next(int minValue, int maxValue) => minValue;
}

/// <summary>The board's kinds from a picture, then refills from a list (a filler kind once it runs out).</summary>
internal sealed class ScriptedDraws(int[] board, params int[] refills) : IMatchDraws
{
    private int drawn;

    public int Kind(int kindCount)
    {
        var i = drawn++;
        if (i < board.Length) return board[i];
        i -= board.Length;
        return i < refills.Length ? refills[i] : BoardPicture.Filler(i, 0);
    }

    public Random Pass() => new FirstChoiceRandom();
}

internal sealed class FakeStore : IBoosterStore
{
    public readonly Dictionary<ItemType, int> Amounts = new()
    {
        [ItemType.Bomb] = 2, [ItemType.Shuffle] = 2, [ItemType.Lightning] = 2, [ItemType.Hammer] = 2,
    };

    public int Saves;

    public int Amount(ItemType type) => Amounts.GetValueOrDefault(type);

    public void AddAmount(ItemType type, int amount) => Amounts[type] = Amount(type) + amount;

    public int Coins { get; set; }

    public void SpendCoins(int amount) => Coins -= amount;

    public void Save() => Saves++;
}

internal sealed class RecordingView : IMatchView
{
    public readonly List<(float Time, string What, bool Busy)> Log = [];
    public readonly List<CascadePlan> Plans = [];
    public readonly List<(int Kind, bool Counted)> Reductions = [];
    public readonly List<BoosterUse> Uses = [];
    public int Time = -1;
    public float Now;
    public bool Busy;

    public float TimeOf(string what) => Log.First(e => e.What == what).Time;

    public bool Has(string what) => Log.Exists(e => e.What == what);

    private void Add(string what) => Log.Add((Now, what, Busy));

    public void BusyChanged(bool busy)
    {
        if (busy != Busy) Log.Add((Now, busy ? "busy" : "idle", busy));
        Busy = busy;
    }

    public void TimeShown(int seconds) => Time = seconds;

    public void TileSelected(MatchTile tile) => Add($"select {tile.TileX},{tile.TileY}");

    public void SwapStarted(SwapMove move) => Add("swap");

    public void SwapUndone(SwapMove move) => Add("undo");

    public void PopsStarted(CascadePlan plan)
    {
        Plans.Add(plan);
        Add("pops");
    }

    public void FallsStarted(CascadePlan plan) => Add("falls");

    public void TargetReduced(int kind, bool counted) => Reductions.Add((kind, counted));

    public void BoosterUsed(BoosterUse use)
    {
        Uses.Add(use);
        Add($"booster {use.Type}");
    }

    public void HammerStruck() => Add("hammer");

    public void GameEnded(bool won) => Add(won ? "won" : "lost");

    public void WinShown() => Add("win panel");
}

/// <summary>A game on a pictured board with target counters far to the right, stepped in 1/60 s frames.</summary>
internal sealed class MatchRig
{
    public const float Frame = 1f / 60f;

    public readonly FakeStore Store = new();
    public readonly RecordingView View = new();
    public readonly MatchGame Game;
    public readonly GameStart FirstStart;
    public float Elapsed;

    public MatchRig(string[] picture, params int[] refills)
    {
        Game = new MatchGame(BoardPicture.KindCount, new ScriptedDraws(BoardPicture.Kinds(picture), refills), Store, View,
            kind => new Vector2(20f, 2f * kind));
        FirstStart = Game.Play();
    }

    public Board Board => Game.Board;

    public MatchTile Tile(int x, int y) => Board.GetTile(x, y)!;

    public void Frames(int count, PointerFrame pointer = default)
    {
        for (var i = 0; i < count; i++)
        {
            Elapsed += Frame;
            View.Now = Elapsed;
            Game.Step(Frame, pointer);
            pointer = PointerFrame.None;
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public static Vector2 At(int x, int y) => new(x * Constant.TileWidth, y * Constant.TileHeight + 0.1f);

    public void Press(int x, int y) => Frames(1, new PointerFrame(true, false, false, At(x, y)));

    public void DragTo(int x, int y) => Frames(1, new PointerFrame(false, false, true, At(x, y)));

    public void Release() => Frames(1, new PointerFrame(false, true, false, default));

    public void Swipe(int x, int y, int toX, int toY)
    {
        Press(x, y);
        DragTo(toX, toY);
    }

    /// <summary>Steps until the board has been idle for a frame.</summary>
    public void Settle(float limit = 60f)
    {
        var end = Elapsed + limit;
        do Frames(1); while (Game.IsAnim && Elapsed < end);
        Assert.False(Game.IsAnim, "the board never came to rest");
    }
}
