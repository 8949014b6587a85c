using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>The pointer as a handler sees it. One instance is reused; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The finger; the mouse is 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>The object that took the current or last press (the one with the press or click handler).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The top-most UI object under the pointer, or null.</summary>
    public SceneObject? HoveredObject { get; internal set; }

    public bool Dragging { get; internal set; }
}
