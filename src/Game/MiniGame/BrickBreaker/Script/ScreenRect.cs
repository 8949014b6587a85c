namespace BrickBreaker;

/// <summary>A GUI rectangle, y downward from the top; it holds x in [left, left + width) and y in [top, top + height).</summary>
public readonly record struct ScreenRect(double Left, double Top, double Width, double Height)
{
    public bool Contains(double x, double y) => x >= Left && x < Left + Width && y >= Top && y < Top + Height;
}
