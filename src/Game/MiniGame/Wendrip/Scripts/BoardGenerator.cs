namespace Tovik.Wool;

/// <summary>
/// A new board with no match centre and at least one move, in a bounded number of tries; past the bound a fixed
/// board known to have a move is used, so a new board can never hang the game.
/// </summary>
public static class BoardGenerator
{
    public const int MaxTries = 50;

    public static WoolBoard GenerateMap(int totalTileType) => GenerateMap(() => FreshBoard.Generate(totalTileType));

    /// <summary>Boards from <paramref name="fresh"/> (null for one given up) until one has a move, at most <see cref="MaxTries"/>.</summary>
    internal static WoolBoard GenerateMap(Func<WoolBoard?> fresh)
    {
        for (var attempt = 0; attempt < MaxTries; attempt++)
        {
            var board = fresh();
            if (board is not null && MoveSimulation.HasMove(board)) return board;
        }
        return FreshBoard.Fallback();
    }
}
