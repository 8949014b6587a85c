using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>Small marks several factories reuse: twinkles and shine streaks.</summary>
internal static class ArtMarks
{
    public static void Sparkle(VectorDrawing d, Vector2 at, float size)
    {
        d.Star(at, 4, size, size * 0.3f, Fill.Solid(ArtColours.GoldLight)).Outline(size * 0.16f, ArtColours.GoldDeep);
        d.Circle(at, size * 0.16f, Fill.Solid(Color.White));
    }

    /// <summary>
    /// Overlapping circles drawn as one bumpy shape: all the outlines go down first and all the fills over them,
    /// so only the outer edge shows (clouds, tree crowns, florets).
    /// </summary>
    public static void Puffs(VectorDrawing d, IReadOnlyList<(Vector2 At, float Radius)> circles, Fill fill, Color edge, float line)
    {
        foreach (var (at, r) in circles) d.Circle(at, r + line / 2f, Fill.Solid(edge));
        foreach (var (at, r) in circles) d.Circle(at, r - line / 2f, fill);
    }

    /// <summary>A slanted, rounded highlight band, the shine on glossy things.</summary>
    public static void Streak(VectorDrawing d, Vector2 center, float length, float width, float degrees, float alpha) =>
        d.Polygon(Shapes.Ellipse(center, length / 2f, width / 2f, 28, degrees), Fill.Solid(Color.White.WithAlpha(alpha)));
}
