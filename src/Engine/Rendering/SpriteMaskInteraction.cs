namespace DavoZadevor.Engine.Rendering;

/// <summary>How a world sprite reacts to the sprite masks in the scene.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
