namespace DavoZadevor.Engine.UI.Immediate;

/// <summary>A GUI rectangle in screen pixels, y downward from the top; it holds x in [left, left + width) and y in [top, top + height).</summary>
public readonly record struct GuiRect(double Left, double Top, double Width, double Height)
{
    public bool Contains(double x, double y) => x >= Left && x < Left + Width && y >= Top && y < Top + Height;
}
