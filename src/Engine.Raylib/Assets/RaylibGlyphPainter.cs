/*
 * Renders the text to a temporary image on the CPU, places it around the anchor, and blends its
 * coverage into the target in the requested colour. Pixels outside the target are clipped.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace DavoZadevor.Engine.Raylib;

/// <summary>Paints text into sprite pixels with the loaded font's glyph images (no GPU work).</summary>
public sealed class RaylibGlyphPainter(LoadedFont font) : IGlyphPainter
{
    private readonly object gate = new();

    public unsafe void Paint(PixelBuffer target, string text, Vector2 anchor, float size, Color color, GlyphAlignment alignment)
    {
        // The native text image calls share no state we can see, so callers on other threads take turns.
        lock (gate)
        {
            // Drawn in white because only the alpha is used later; the colour comes in at the
            // blend.
            var image = ImageTextEx(font.Font, text, size, 0f, RaylibColor.White);
            try
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
                var share = alignment switch
                {
                    GlyphAlignment.Left => 0f,
                    GlyphAlignment.Right => 1f,
                    _ => 0.5f,
                };
                // With the anchor at 100 and an image 40 wide, left alignment starts at 100,
                // centre at 80 and right at 60. Vertically the image is centred on the anchor.
                var left = (int)MathF.Round(anchor.X - image.Width * share);
                var top = (int)MathF.Round(anchor.Y - image.Height / 2f);
                var source = (byte*)image.Data;
                // A top of -3 starts at image row 3, the first one inside the target.
                for (var y = Math.Max(0, -top); y < image.Height && top + y < target.Height; y++)
                {
                    for (var x = Math.Max(0, -left); x < image.Width && left + x < target.Width; x++)
                    {
                        // Four bytes per pixel with alpha last, which the format conversion above
                        // guarantees.
                        var alpha = source[(y * image.Width + x) * 4 + 3];
                        if (alpha != 0) target.Blend(left + x, top + y, color, alpha / 255f);
                    }
                }
            }
            finally
            {
                UnloadImage(image);
            }
        }
    }
}
