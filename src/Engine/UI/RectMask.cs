namespace DavoZadevor.Engine.UI;

/// <summary>Clips everything below its object, world sprites included, to its rect, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    public bool Enabled { get; set; } = true;
}
