using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// RGBA8 pixels with straight (not premultiplied) alpha, rows top to bottom: row 0 is the top of the image,
/// as image files and textures expect.
/// </summary>
public sealed class PixelBuffer
{
    private readonly byte[] data;

    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A pixel buffer needs a positive size.");
        Width = width;
        Height = height;
        data = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes per pixel, R G B A, row after row.</summary>
    public Span<byte> Bytes => data;

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(data[i], data[i + 1], data[i + 2], data[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        data[i] = color.R8;
        data[i + 1] = color.G8;
        data[i + 2] = color.B8;
        data[i + 3] = color.A8;
    }

    /// <summary>Source-over blend of a colour covering the given fraction of the pixel.</summary>
    public void Blend(int x, int y, Color color, float coverage) =>
        BlendAt(IndexOf(x, y), new Vector4(color.R, color.G, color.B, color.A), coverage);

    internal void BlendAt(int index, Vector4 color, float coverage)
    {
        var sa = color.W * coverage;
        if (sa <= 0f) return;
        if (sa >= 1f)
        {
            data[index] = ToByte(color.X);
            data[index + 1] = ToByte(color.Y);
            data[index + 2] = ToByte(color.Z);
            data[index + 3] = 255;
            return;
        }
        const float inv = 1f / 255f;
        var behind = data[index + 3] * inv * (1f - sa);
        var outA = sa + behind;
        var scale = 1f / outA;
        data[index] = ToByte((color.X * sa + data[index] * inv * behind) * scale);
        data[index + 1] = ToByte((color.Y * sa + data[index + 1] * inv * behind) * scale);
        data[index + 2] = ToByte((color.Z * sa + data[index + 2] * inv * behind) * scale);
        data[index + 3] = ToByte(outA);
    }

    /// <summary>
    /// Gives each fully transparent pixel the average colour of its painted neighbours (alpha stays 0), so
    /// bilinear filtering at shape edges blends towards the shape's colour instead of black.
    /// </summary>
    internal void BleedColorsIntoTransparent(int firstRow, int endRow)
    {
        for (var y = firstRow; y < endRow; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                if (data[i + 3] != 0) continue;
                float r = 0, g = 0, b = 0, weight = 0;
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
                    {
                        var j = (ny * Width + nx) * 4;
                        float a = data[j + 3];
                        if (a == 0) continue;
                        r += data[j] * a;
                        g += data[j + 1] * a;
                        b += data[j + 2] * a;
                        weight += a;
                    }
                }
                if (weight == 0) continue;
                data[i] = (byte)(r / weight + 0.5f);
                data[i + 1] = (byte)(g / weight + 0.5f);
                data[i + 2] = (byte)(b / weight + 0.5f);
            }
        }
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
