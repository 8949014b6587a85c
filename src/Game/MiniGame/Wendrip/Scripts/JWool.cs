namespace Tovik.Wool;

/// <summary>
/// A wool save: the tiles in play in list order, then the tiles out of play, and the counters. The field
/// names and their order are the file's keys.
/// </summary>
public sealed class JWool
{
    public List<JTile> tiles = [];
    public int score;
    public int level;
    public int totalLife;
    public int totalTileType;
    public int totalScoreForNextLv;
}
