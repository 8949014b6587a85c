namespace DavoZadevor.Engine.Raylib;

[Flags]
public enum QuadFlags
{
    None = 0,

    /// <summary>Mirror left-right about the pivot.</summary>
    FlipX = 1,

    /// <summary>Mirror top-bottom about the pivot.</summary>
    FlipY = 2,

    /// <summary>Stretch by the sprite's 9-slice borders, keeping the corners' size.</summary>
    Sliced = 4,

    /// <summary>Draw in shades of grey (locked or unavailable things).</summary>
    Grey = 8,
}
