using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>Paints text into a pixel buffer for the rasteriser; the backend supplies one that knows its font.</summary>
public interface IGlyphPainter
{
    /// <summary>
    /// Blends the text source-over into <paramref name="target"/>. The anchor is in buffer pixels (x right,
    /// y down from row 0) at the vertical middle of the line; <paramref name="size"/> is the line height in pixels.
    /// May be called from several threads at once.
    /// </summary>
    void Paint(PixelBuffer target, string text, Vector2 anchor, float size, Color color, GlyphAlignment alignment);
}
