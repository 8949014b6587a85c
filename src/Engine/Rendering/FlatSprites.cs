using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Turns a sprite item whose picture is one plain rectangle covering the whole screen (a dim or a blocker) into
/// a solid quad of the same colour, so it costs no texture. Only there is it pixel for pixel the same: a
/// rectangle edge on the screen keeps its texture's soft edge.
/// </summary>
internal static class FlatSprites
{
    public static void Flatten(ref DrawItem item, RectF screen)
    {
        if (item.Kind != DrawKind.Sprite || item.Sprite is not Sprite sprite || sprite.Solid is not { } solid) return;
        // A flash needs the shape's silhouette, which only the texture path draws.
        if (item.Additive.A > 0f) return;
        var area = solid.Area;
        var unit = new RectF(area.X / sprite.Width, area.Y / sprite.Height, area.Width / sprite.Width, area.Height / sprite.Height);
        // Slicing moves a rectangle that does not fill the sprite.
        if (item.Sliced && unit != new RectF(0f, 0f, 1f, 1f)) return;
        if (item.FlipX) unit = unit with { X = 1f - unit.XMax };
        if (item.FlipY) unit = unit with { Y = 1f - unit.YMax };
        var shownFrom = item.FillFromRight ? 1f - item.FillAmount : 0f;
        unit = unit.Intersect(new RectF(shownFrom, 0f, item.FillAmount, 1f));
        var color = item.Tint * solid.Color;
        if (item.Grey)
        {
            var luminance = Vector3.Dot(new Vector3(color.R, color.G, color.B), new Vector3(0.299f, 0.587f, 0.114f));
            color = new Color(luminance, luminance, luminance, color.A);
        }
        if (unit.Width <= 0f || unit.Height <= 0f) return;
        var quad = Geometry.UnitTo(unit) * item.Quad;
        if (!Covers(quad, screen)) return;
        item = new DrawItem { Kind = DrawKind.Solid, Quad = quad, Tint = color, FillAmount = 1f };
    }

    /// <summary>Whether the quad (the unit square through the matrix) holds every corner of the screen.</summary>
    private static bool Covers(in Matrix3x2 quad, RectF screen)
    {
        if (!Matrix3x2.Invert(quad, out var toUnit)) return false;
        return Inside(new Vector2(screen.X, screen.Y)) && Inside(new Vector2(screen.XMax, screen.Y))
            && Inside(new Vector2(screen.X, screen.YMax)) && Inside(new Vector2(screen.XMax, screen.YMax));

        bool Inside(Vector2 corner)
        {
            var p = Vector2.Transform(corner, toUnit);
            return p.X >= 0f && p.X <= 1f && p.Y >= 0f && p.Y <= 1f;
        }
    }
}
