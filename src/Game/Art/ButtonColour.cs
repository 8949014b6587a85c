namespace Tovik.Art;

/// <summary>The colours the chunky buttons come in.</summary>
public enum ButtonColour
{
    Green,
    Blue,
    Orange,
    Pink,
    Grey,
}
