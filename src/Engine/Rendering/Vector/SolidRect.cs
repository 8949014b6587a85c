namespace DavoZadevor.Engine.Rendering;

/// <summary>A drawing that is one plain rectangle of one colour: drawn as a coloured quad, never rasterised.</summary>
internal readonly record struct SolidRect(RectF Area, Color Color)
{
    /// <summary>The drawing's rectangle, or null when it holds anything else (curves, gradients, outlines, more shapes).</summary>
    public static SolidRect? Of(VectorDrawing drawing)
    {
        if (drawing.Shapes is not [FilledShape { Fill: SolidFill fill, Outline: null } shape]) return null;
        if (shape.Path.Flatten(0.01f) is not [{ Closed: true } contour]) return null;
        var points = contour.Points;
        var count = points.Count > 4 && points[^1] == points[0] ? points.Count - 1 : points.Count;
        if (count != 4) return null;
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % 4];
            // Every side runs along an axis.
            if (a.X != b.X && a.Y != b.Y) return null;
            minX = MathF.Min(minX, a.X);
            minY = MathF.Min(minY, a.Y);
            maxX = MathF.Max(maxX, a.X);
            maxY = MathF.Max(maxY, a.Y);
        }
        if (maxX <= minX || maxY <= minY) return null;
        return new SolidRect(new RectF(minX, minY, maxX - minX, maxY - minY), fill.Color);
    }
}
