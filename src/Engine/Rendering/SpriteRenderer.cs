using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform. Its size in world units is the sprite's size times the
/// transform's scale. World sprites sort by sorting layer, then order, then depth (larger z drawn first).
/// </summary>
public sealed class SpriteRenderer : Component
{
    private SortingLayerRef layer;

    public bool Enabled { get; set; } = true;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Added after tinting, for flashes; Clear for none.</summary>
    public Color Additive { get; set; } = Color.Clear;

    /// <summary>Mirrors the picture about the pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Drawn in shades of grey.</summary>
    public bool Grey { get; set; }

    /// <summary>Applied to the quad in the sprite's local space (origin at the pivot), for soft squashes.</summary>
    public Matrix3x2 Squash { get; set; } = Matrix3x2.Identity;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>A layer from <see cref="SortingLayers"/>; unknown names throw.</summary>
    public string SortingLayerName
    {
        get => layer.Name;
        set => layer.Name = value;
    }

    public int SortingOrder { get; set; }

    internal int SortingLayerIndex => layer.Index;

    /// <summary>The sprite's area in its local space before the squash: origin at the pivot, flips applied.</summary>
    internal RectF LocalArea
    {
        get
        {
            if (Sprite is not { } s) return default;
            var x = FlipX ? -(1f - s.Pivot.X) * s.Width : -s.Pivot.X * s.Width;
            var y = FlipY ? -(1f - s.Pivot.Y) * s.Height : -s.Pivot.Y * s.Height;
            return new RectF(x, y, s.Width, s.Height);
        }
    }

    /// <summary>World-space bounds of the drawn quad, squash included; empty without a sprite.</summary>
    public RectF Bounds => Sprite == null ? new RectF(Transform.Position2.X, Transform.Position2.Y, 0, 0)
        : Geometry.Bounds(LocalArea, Squash * Transform.LocalToWorld);
}
