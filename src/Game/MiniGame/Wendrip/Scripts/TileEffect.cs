namespace Tovik.Wool;

public enum TileEffectKind
{
    Bomb,
    Destroy,
}

/// <summary>An effect the scene plays where a tile stood when it was cleared; size is the tile's type number.</summary>
public readonly record struct TileEffect(TileEffectKind kind, TilePos pos, int size);
