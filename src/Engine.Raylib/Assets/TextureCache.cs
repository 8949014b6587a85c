using DavoZadevor.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Rasterises each sprite once per pixel density and keeps it as a bilinear texture until disposed.
/// Use from the window thread only.
/// </summary>
public sealed class TextureCache(IGlyphPainter? glyphs = null) : IDisposable
{
    private readonly VectorRasterizer rasterizer = new(glyphs);
    private readonly Dictionary<(int Sprite, float Density), SpriteTexture> textures = [];

    public int Count => textures.Count;

    /// <summary>The sprite's texture for a screen needing the given pixels per unit; made on first request.</summary>
    public SpriteTexture Get(Sprite sprite, float neededPixelsPerUnit)
    {
        (int Sprite, float Density) key = (sprite.Id, sprite.DensityFor(neededPixelsPerUnit));
        if (textures.TryGetValue(key, out var texture)) return texture;
        texture = Upload(sprite.Render(key.Density, rasterizer), sprite.Borders);
        textures.Add(key, texture);
        return texture;
    }

    /// <summary>Rasterises the sprites not cached yet side by side on all cores, then uploads them.</summary>
    public void Preload(IEnumerable<Sprite> sprites, float neededPixelsPerUnit)
    {
        var pending = sprites
            .Select(s => (Sprite: s, Density: s.DensityFor(neededPixelsPerUnit)))
            .Where(p => !textures.ContainsKey((p.Sprite.Id, p.Density)))
            .DistinctBy(p => (p.Sprite.Id, p.Density))
            .ToArray();
        var images = new RasterImage[pending.Length];
        Parallel.For(0, pending.Length, i => images[i] = pending[i].Sprite.Render(pending[i].Density, rasterizer));
        for (var i = 0; i < pending.Length; i++)
            textures.Add((pending[i].Sprite.Id, pending[i].Density), Upload(images[i], pending[i].Sprite.Borders));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) UnloadTexture(texture.Texture);
        textures.Clear();
    }

    private static unsafe SpriteTexture Upload(RasterImage raster, SliceBorders? borders)
    {
        Texture2D texture;
        fixed (byte* pixels = raster.Pixels.Bytes)
        {
            var image = new Image
            {
                Data = pixels,
                Width = raster.Pixels.Width,
                Height = raster.Pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, raster.Layout, borders);
    }
}
