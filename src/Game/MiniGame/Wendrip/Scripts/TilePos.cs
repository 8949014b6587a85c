namespace Tovik.Wool;

/// <summary>
/// A tile's world position in whole units: a cell is 2 units wide, so a normal tile at rest stands on even
/// coordinates and the big tile, centred on a cell corner, on odd ones.
/// </summary>
public readonly record struct TilePos(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
