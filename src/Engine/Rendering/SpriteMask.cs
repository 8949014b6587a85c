using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// A rectangular mask: <see cref="Size"/> centred on the object, scaled and turned by its transform, gives a clip
/// rectangle in world space (its bounds, when turned). Renderers that interact with masks are clipped to it.
/// </summary>
public sealed class SpriteMask : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Width and height before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public RectF WorldRect => Geometry.Bounds(new RectF(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y), Transform.LocalToWorld);
}
