namespace Tovik;

/// <summary>A grid direction; the first four are the straight neighbours, then the diagonals.</summary>
public enum Direction
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    UpLeft = 4,
    UpRight = 5,
    DownLeft = 6,
    DownRight = 7,
    Center = 8,
}
