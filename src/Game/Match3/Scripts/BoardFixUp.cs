using Tovik.Extension;

namespace Tovik.Match;

/// <summary>Re-kinds every tile of a group of three or more on a new board, so none is left.</summary>
public static class BoardFixUp
{
    /// <summary>A tile and its four neighbours rule out at most 5 kinds; one more must be left to pick.</summary>
    public const int MinKinds = 6;

    public static void CheckInitialMatch(Board board, Random rng)
    {
        var neighbors = new List<MatchTile>(4);
        var candidates = new List<int>(board.KindCount);
        foreach (var tile in board.Tiles)
        {
            var group = board.GetLinkedMatch(tile);
            if (group.Count < Constant.MinMatchCount) continue;
            foreach (var member in group.Items)
            {
                neighbors.Clear();
                board.GetNeighbors(member, neighbors);
                candidates.Clear();
                for (var kind = 0; kind < board.KindCount; kind++)
                {
                    if (kind != member.TypeId && !neighbors.Exists(n => n.TypeId == kind)) candidates.Add(kind);
                }
                candidates.Shuffle(rng);
                member.TypeId = candidates[0];
            }
        }
    }
}
