namespace Tovik.Wool;

/// <summary>A tile's kind; the number is also its half-size in hit tests and its size factor.</summary>
public enum TileType
{
    Normal = 1,
    Big = 2,
}
