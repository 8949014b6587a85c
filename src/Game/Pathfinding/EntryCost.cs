namespace Tovik.PathFinding;

internal static class EntryCost
{
    /// <summary>The cost of entering a tile, from the search's override when there is one; false when the override walls it off.</summary>
    public static bool TryGet<T>(T tile, Func<T, TileCalc>? recalcTile, out float cost) where T : BaseTile
    {
        if (recalcTile == null)
        {
            cost = tile.cost;
            return true;
        }
        var calc = recalcTile(tile);
        cost = calc.cost;
        return calc.moveable;
    }
}
