namespace Tovik.Match;

/// <summary>A booster spent on a tile: the tiles it clears, in the order they were added.</summary>
public sealed record BoosterUse(ItemType Type, MatchTile Tile, IReadOnlyList<MatchTile> Area);

/// <summary>Which tiles each booster clears, and how its cascade starts.</summary>
public static class BoosterArea
{
    /// <summary>Fills the emptied set with the booster's tiles around <paramref name="tile"/>.</summary>
    public static void Collect(Board board, MatchTile tile, ItemType type, MatchSet matches)
    {
        matches.Reset();
        switch (type)
        {
            case ItemType.Bomb:
                for (var y = tile.TileY - Constant.BombSize; y <= tile.TileY + Constant.BombSize; y++)
                {
                    for (var x = tile.TileX - Constant.BombSize; x <= tile.TileX + Constant.BombSize; x++)
                    {
                        var hit = board.GetTile(x, y);
                        if (hit is not null) matches.Add(hit);
                    }
                }
                break;
            case ItemType.Shuffle:
                foreach (var any in board.Tiles) matches.Add(any);
                break;
            case ItemType.Lightning:
                foreach (var same in board.Tiles)
                {
                    if (same.TypeId == tile.TypeId) matches.Add(same);
                }
                break;
            case ItemType.Hammer:
                matches.Add(tile);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "not a booster");
        }
    }

    /// <summary>A shuffle's own pops count for no target.</summary>
    public static bool CountsTargets(ItemType type) => type != ItemType.Shuffle;

    public static float CascadeDelay(ItemType type) => type switch
    {
        ItemType.Lightning => Timing.LightningDelay,
        ItemType.Hammer => Timing.HammerDelay,
        _ => 0f,
    };
}
