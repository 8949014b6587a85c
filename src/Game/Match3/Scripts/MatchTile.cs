using System.Numerics;

namespace Tovik.Match;

/// <summary>
/// One board piece. Its id stays with it for the whole game: a matched piece comes back as a refill, so the
/// scene keeps one tile object per id.
/// </summary>
public sealed class MatchTile(int id, int tileX, int tileY, int typeId)
{
    public int Id { get; } = id;

    public int TileX { get; internal set; } = tileX;

    /// <summary>A refill waits at row 7 or above until the board settles.</summary>
    public int TileY { get; internal set; } = tileY;

    public int TypeId { get; internal set; } = typeId;

    /// <summary>The local position of the tile's cell under the board's root.</summary>
    public Vector3 Pos => Board.GetTilePos(TileX, TileY);

    public bool IsNeighbor(MatchTile other) => Math.Abs(TileX - other.TileX) + Math.Abs(TileY - other.TileY) == 1;
}
