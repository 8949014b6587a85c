namespace Tovik.Wool;

/// <summary>What one resolution cleared and scored, and what the scene shows and plays for it.</summary>
public sealed class Resolution
{
    /// <summary>The tiles cleared, in the order they were recycled.</summary>
    public List<Tile> allMatchTiles = [];

    public List<List<Tile>> blocks = [];

    /// <summary>The recycled tiles waiting above the board, in order.</summary>
    public List<Tile> extraTiles = [];

    public List<TileEffect> effects = [];

    /// <summary>Tiles that became explosive and stayed on the board.</summary>
    public List<Tile> newExplosives = [];

    public int blockScore;

    public int blastScore;

    public bool hasExplosion;

    public bool bigTileBroke;

    public bool bigTileAdded;

    public int Score => blockScore + blastScore;
}
