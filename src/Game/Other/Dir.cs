namespace Tovik;

/// <summary>A four-way swipe direction.</summary>
public enum Dir
{
    None = -1,
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
}
