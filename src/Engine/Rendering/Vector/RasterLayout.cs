using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// How a sprite of <see cref="Width"/> x <see cref="Height"/> units sits in its pixel buffer. The drawing's
/// top-left corner is <see cref="Padding"/> pixels in from the buffer's top-left; rounding the size up to whole
/// pixels leaves any spare fraction at the right and bottom. <see cref="UnitMin"/> and <see cref="UnitMax"/> give
/// the area the whole buffer covers, in drawing units, for placing its quad.
/// </summary>
public readonly record struct RasterLayout(int PixelWidth, int PixelHeight, float PixelsPerUnit, int Padding, float Width, float Height)
{
    public static RasterLayout For(float width, float height, float pixelsPerUnit, int padding)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        // A hair of slack so that 2 units at 64 ppu stays 128 pixels despite float error.
        var w = (int)MathF.Ceiling(width * pixelsPerUnit - 1e-3f);
        var h = (int)MathF.Ceiling(height * pixelsPerUnit - 1e-3f);
        return new RasterLayout(Math.Max(1, w) + 2 * padding, Math.Max(1, h) + 2 * padding, pixelsPerUnit, padding, width, height);
    }

    /// <summary>Bottom-left corner of the buffer in drawing units.</summary>
    public Vector2 UnitMin => new(-Padding / PixelsPerUnit, Height + (Padding - PixelHeight) / PixelsPerUnit);

    /// <summary>Top-right corner of the buffer in drawing units.</summary>
    public Vector2 UnitMax => new((PixelWidth - Padding) / PixelsPerUnit, Height + Padding / PixelsPerUnit);

    /// <summary>Maps a drawing point (y up) to buffer pixel space (y down; pixel (i, j) spans i..i+1, j..j+1).</summary>
    public Matrix3x2 UnitToPixel => new(PixelsPerUnit, 0f, 0f, -PixelsPerUnit, Padding, Padding + Height * PixelsPerUnit);

    public Vector2 ToPixel(Vector2 unit) => Vector2.Transform(unit, UnitToPixel);
}

/// <summary>A rasterised sprite: its pixels and where they sit.</summary>
public sealed record RasterImage(PixelBuffer Pixels, RasterLayout Layout);
