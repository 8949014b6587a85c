using DavoZadevor.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Rasterises each picture once per pixel density and keeps it as a bilinear texture while it is wanted, and a
/// while after as a spare (see <see cref="TextureShelf{T}"/>). Use from the window thread only.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>The bytes of spare textures kept for a scene or a zoom coming back (see <see cref="TextureShelf{T}"/>).</summary>
    public const long SpareBytes = 24L << 20;

    private readonly VectorRasterizer rasterizer;
    private readonly TextureShelf<SpriteTexture> shelf = new(t => UnloadTexture(t.Texture), BytesOf, SpareBytes);
    private readonly List<(Sprite Sprite, float Density)> pending = [];

    public TextureCache(IGlyphPainter? glyphs = null) => rasterizer = new VectorRasterizer(glyphs);

    public int Count => shelf.Count;

    /// <summary>How many textures were rasterised and uploaded so far.</summary>
    public int Made { get; private set; }

    /// <summary>The bytes of pixels the kept textures hold.</summary>
    public long Bytes => shelf.Bytes;

    /// <summary>The bytes of the spare textures kept.</summary>
    public long Spares => shelf.SpareBytes;

    /// <summary>The sprite's texture for a screen needing the given pixels per unit; made on first request.</summary>
    public SpriteTexture Get(Sprite sprite, float neededPixelsPerUnit)
    {
        var density = sprite.DensityFor(neededPixelsPerUnit);
        if (shelf.TryGet(sprite, density, out var texture)) return texture;
        texture = Upload(sprite.Render(density, rasterizer), sprite.Borders);
        Made++;
        shelf.Add(sprite, density, texture);
        return texture;
    }

    /// <summary>Queues a sprite for <see cref="MakePending"/> unless its texture is kept already.</summary>
    public void Want(Sprite sprite, float neededPixelsPerUnit)
    {
        var density = sprite.DensityFor(neededPixelsPerUnit);
        if (!shelf.Contains(sprite, density)) pending.Add((sprite, density));
    }

    /// <summary>Rasterises the wanted sprites side by side on all cores, then uploads them.</summary>
    public void MakePending()
    {
        if (pending.Count == 0) return;
        var jobs = pending.DistinctBy(p => (p.Sprite.Picture, p.Density)).ToArray();
        pending.Clear();
        Make(jobs);
    }

    // Apart from MakePending, so a frame with nothing to make does not allocate the lambda's captures.
    private void Make((Sprite Sprite, float Density)[] jobs)
    {
        var images = new RasterImage[jobs.Length];
        Parallel.For(0, jobs.Length, i => images[i] = jobs[i].Sprite.Render(jobs[i].Density, rasterizer));
        Made += jobs.Length;
        for (var i = 0; i < jobs.Length; i++)
            shelf.Add(jobs[i].Sprite, jobs[i].Density, Upload(images[i], jobs[i].Sprite.Borders));
    }

    /// <summary>Ends a drawn frame, letting the cache free textures no longer drawn.</summary>
    public void EndFrame() => shelf.EndFrame();

    public void Dispose() => shelf.Clear();

    private static long BytesOf(SpriteTexture texture) => 4L * texture.Texture.Width * texture.Texture.Height;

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
