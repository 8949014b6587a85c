using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// What renderers and images show: a vector drawing, or pixels made elsewhere, with a size in units, a pivot
/// and optional 9-slice borders. The backend rasterises and caches it per <see cref="Id"/> and density.
/// </summary>
public sealed class Sprite
{
    public const int MaxTextureSize = 4096;
    private const float SmallestDensity = 1f / 64f;

    private static int lastId;
    private readonly RasterImage? fixedImage;
    private SolidRect? solid;
    private bool solidChecked;
    private PictureKey? picture;

    public Sprite(VectorDrawing drawing, SliceBorders? borders = null)
    {
        Drawing = drawing;
        Id = Interlocked.Increment(ref lastId);
        Name = drawing.Name ?? $"sprite {Id}";
        Width = drawing.Width;
        Height = drawing.Height;
        Pivot = drawing.Pivot;
        Borders = Checked(borders);
    }

    public Sprite(string name, PixelBuffer pixels, float pixelsPerUnit, Vector2? pivot = null, SliceBorders? borders = null)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        Width = pixels.Width / pixelsPerUnit;
        Height = pixels.Height / pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Borders = Checked(borders);
        fixedImage = new RasterImage(pixels, new RasterLayout(pixels.Width, pixels.Height, pixelsPerUnit, 0, Width, Height));
    }

    private Sprite(Sprite picture, string name)
    {
        Drawing = picture.Drawing;
        fixedImage = picture.fixedImage;
        Id = picture.Id;
        Name = name;
        Width = picture.Width;
        Height = picture.Height;
        Pivot = picture.Pivot;
        Borders = picture.Borders;
        this.picture = picture.picture;
    }

    /// <summary>The same picture under another name; the two share one texture.</summary>
    public Sprite Named(string name) => new(this, name);

    /// <summary>Identifies the picture for the process (renamed copies share it), so caches can key on it.</summary>
    public int Id { get; }

    /// <summary>What the sprite's texture is made from: equal sprites made apart share it, so caches can key on it.</summary>
    public PictureKey Picture => picture ??= PictureKey.Of(this);

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Pivot { get; }
    public SliceBorders? Borders { get; }

    /// <summary>The drawing, or null for a sprite made from pixels.</summary>
    public VectorDrawing? Drawing { get; }

    /// <summary>The plain rectangle this sprite's drawing is, if it is one; such a sprite draws as a quad of colour.</summary>
    internal SolidRect? Solid
    {
        get
        {
            if (solidChecked) return solid;
            solid = Drawing is { } drawing ? SolidRect.Of(drawing) : null;
            solidChecked = true;
            return solid;
        }
    }

    /// <summary>
    /// The pixel density to rasterise at when the screen needs <paramref name="neededPixelsPerUnit"/>: the next
    /// power of two up, so small zoom changes reuse one texture and it is never blurred by enlarging; halved
    /// until it fits a texture. A pixel sprite always answers its own density.
    /// </summary>
    public float DensityFor(float neededPixelsPerUnit)
    {
        if (fixedImage is not null) return fixedImage.Layout.PixelsPerUnit;
        var density = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(neededPixelsPerUnit, SmallestDensity))));
        while (density > SmallestDensity && MathF.Max(Width, Height) * density + 2 * VectorRasterizer.Padding > MaxTextureSize) density /= 2f;
        return density;
    }

    /// <summary>The sprite's pixels at a density; a pixel sprite returns its own pixels whatever is asked.</summary>
    public RasterImage Render(float pixelsPerUnit, VectorRasterizer rasterizer) =>
        fixedImage ?? rasterizer.Rasterize(Drawing!, pixelsPerUnit);

    internal void WritePixels(BinaryWriter writer)
    {
        var layout = fixedImage!.Layout;
        writer.Write(layout.PixelsPerUnit);
        writer.Write(layout.Width);
        writer.Write(layout.Height);
        writer.Write(fixedImage.Pixels.Width);
        writer.Write(fixedImage.Pixels.Height);
        writer.Write(fixedImage.Pixels.Bytes);
    }

    private SliceBorders? Checked(SliceBorders? borders)
    {
        if (borders is not { } b) return null;
        if (b.Left < 0f || b.Right < 0f || b.Top < 0f || b.Bottom < 0f || b.Left + b.Right > Width || b.Top + b.Bottom > Height)
            throw new ArgumentOutOfRangeException(nameof(borders), $"Slice borders {b} do not fit {Name} ({Width} x {Height}).");
        return b;
    }
}

/// <summary>9-slice borders in units: the corners keep their size and the middle stretches.</summary>
public readonly record struct SliceBorders(float Left, float Right, float Top, float Bottom)
{
    public static SliceBorders All(float border) => new(border, border, border, border);
}
