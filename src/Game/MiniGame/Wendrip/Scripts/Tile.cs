using DavoZadevor.Engine;

namespace Tovik.Wool;

/// <summary>
/// One wool tile of the board model: kind, colour, lock and explosive flags and its neighbour links.
/// The scene's tile objects mirror it; the rules, the move search and the save read it.
/// </summary>
public sealed class Tile
{
    public const int Left = 0;
    public const int Up = 1;
    public const int Right = 2;
    public const int Down = 3;

    // Highest colour that ShuffleColor steps to before it wraps to 0.
    private const int LastShuffleColor = 6;

    // Centres of the eight normal cells touching the big tile's sides, relative to its centre.
    private static readonly TilePos[] BigTileNeighborOffsets =
    [
        new(-3, -1), new(-1, 3), new(3, 1), new(1, -3),
        new(-3, 1), new(1, 3), new(3, -1), new(-1, -3),
    ];

    public TileType type = TileType.Normal;
    public int color;
    public bool isUnused;

    /// <summary>Rebuilt by <see cref="FindNeighbors"/>; an empty direction holds null.</summary>
    public List<Tile?> neighbors = [];

    public Tile(TilePos pos) => Pos = pos;

    public TilePos Pos { get; set; }

    public int posX => Pos.X;

    public int posY => Pos.Y;

    /// <summary>A locked tile stops every slide of its row or column.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>An explosive tile clears the tiles around it when it is matched.</summary>
    public bool IsEplosive { get; private set; }

    public bool IsBig => type == TileType.Big;

    /// <summary>Links to the tiles around this one as they stand now; the first tile in list order wins a direction.</summary>
    public void FindNeighbors(IReadOnlyList<Tile> allTiles)
    {
        neighbors.Clear();
        switch (type)
        {
            case TileType.Normal:
                neighbors.Add(FirstInWindow(allTiles, -3.5, -1.5, -1.5, 1.5));
                neighbors.Add(FirstInWindow(allTiles, -1.5, 1.5, 1.5, 3.5));
                neighbors.Add(FirstInWindow(allTiles, 1.5, 3.5, -1.5, 1.5));
                neighbors.Add(FirstInWindow(allTiles, -1.5, 1.5, -3.5, -1.5));
                break;
            case TileType.Big:
                foreach (var offset in BigTileNeighborOffsets)
                {
                    var at = new TilePos(posX + offset.X, posY + offset.Y);
                    neighbors.Add(allTiles.FirstOrDefault(t => t.Pos == at));
                }
                break;
        }
    }

    /// <summary>A match centre: two or more neighbours of this colour.</summary>
    public bool HasMatchColor() => neighbors.Count(n => n is not null && n.color == color) >= 2;

    /// <summary>A centre, or touching a centre of the same colour.</summary>
    public bool CanDestroy() => HasMatchColor() || neighbors.Any(n => n is not null && n.color == color && n.HasMatchColor());

    public List<Tile> FindMatchNeighbors() => [.. neighbors.Where(n => n is not null && n.color == color).Select(n => n!)];

    /// <summary>A colour drawn from 0 to <paramref name="totalTileType"/> inclusive.</summary>
    public void ChangeColor(int totalTileType)
    {
        color = EngineRandom.Range(0, totalTileType + 1);
        if (IsBig) Log.Info("--->>>");
    }

    /// <summary>The next colour; 6 and above wrap to 0.</summary>
    public void ShuffleColor() => color = color >= LastShuffleColor ? 0 : color + 1;

    /// <summary>The point lies strictly inside the tile; a point on an edge belongs to no tile.</summary>
    public bool IsInside(float x, float y)
    {
        var half = (int)type;
        return posX - half < x && x < posX + half && posY - half < y && y < posY + half;
    }

    /// <summary>This tile's centre lies strictly within (sizeX, sizeY) of the other tile's centre.</summary>
    public bool IsInside(Tile other, float sizeX, float sizeY) =>
        other.posX - sizeX < posX && posX < other.posX + sizeX && other.posY - sizeY < posY && posY < other.posY + sizeY;

    /// <summary>The big tile and explosive tiles take no lock.</summary>
    public void TryAddLock()
    {
        if (IsBig || IsEplosive) return;
        IsLocked = true;
    }

    public void AddExplosive() => IsEplosive = true;

    public void ResetEffect()
    {
        IsLocked = false;
        IsEplosive = false;
    }

    public override string ToString() => $"{type} {color} at {Pos}";

    private Tile? FirstInWindow(IReadOnlyList<Tile> allTiles, double left, double right, double below, double above)
    {
        foreach (var tile in allTiles)
        {
            var dx = tile.posX - posX;
            var dy = tile.posY - posY;
            if (left < dx && dx < right && below < dy && dy < above) return tile;
        }
        return null;
    }
}
