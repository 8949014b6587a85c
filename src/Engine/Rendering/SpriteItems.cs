using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>Turns a sprite renderer into its draw item.</summary>
internal static class SpriteItems
{
    /// <param name="worldToScreen">Maps the renderer's world space (a canvas's, inside UI) to screen pixels.</param>
    /// <param name="alpha">The canvas groups' alpha over it, 1 in the world.</param>
    public static bool TryMake(SpriteRenderer r, in Matrix3x2 worldToScreen, float alpha, out DrawItem item)
    {
        item = default;
        if (r.Sprite is not { } sprite) return false;
        var tint = r.Color;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0f) return false;
        var area = r.LocalArea;
        var quad = Geometry.UnitTo(area) * r.Squash * r.Transform.LocalToWorld * worldToScreen;
        item = new DrawItem
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Quad = quad,
            Tint = tint,
            Additive = r.Additive with { A = r.Additive.A * alpha },
            Grey = r.Grey,
            FillAmount = 1f,
            FlipX = r.FlipX,
            FlipY = r.FlipY,
            Size = new Vector2(sprite.Width, sprite.Height),
        };
        return true;
    }
}
