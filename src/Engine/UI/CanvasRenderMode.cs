namespace DavoZadevor.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the screen and draws after every world sprite; canvas world space is screen pixels.</summary>
    ScreenOverlay,

    /// <summary>
    /// Covers the camera's view on a plane in front of it and sorts with world sprites by its sorting layer and
    /// order; canvas world space is world units, so UI and world positions mix. Without a camera it acts as an overlay.
    /// </summary>
    ScreenCamera,

    /// <summary>Placed in the world by its own transform and size, seen through the camera.</summary>
    World,
}
