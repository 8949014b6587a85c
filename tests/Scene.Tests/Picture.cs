using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Pictures;

/// <summary>
/// A frame read back from the window, bars included, addressed in the game's screen pixels (y up from the
/// picture's bottom-left corner).
/// </summary>
public sealed class Picture(PixelBuffer pixels)
{
    /// <summary>The window's bar colour beside the letterboxed picture.</summary>
    public static readonly Color Bars = new(0.06f, 0.06f, 0.09f);

    private readonly PixelBuffer pixels = pixels;

    public RectF Screen { get; } = new(0, 0, SceneWindow.PictureWidth, SceneWindow.PictureHeight);

    public Color At(int x, int y) => pixels.GetPixel(SceneWindow.BarWidth + x, pixels.Height - 1 - y);

    /// <summary>The largest channel difference, in bytes, between this picture and another at a screen pixel.</summary>
    public int Difference(Picture other, int x, int y)
    {
        var at = Index(x, y);
        ReadOnlySpan<byte> a = pixels.Bytes, b = other.pixels.Bytes;
        return Math.Max(Math.Abs(a[at] - b[at]), Math.Max(Math.Abs(a[at + 1] - b[at + 1]), Math.Abs(a[at + 2] - b[at + 2])));
    }

    private int Index(int x, int y) => ((pixels.Height - 1 - y) * pixels.Width + SceneWindow.BarWidth + x) * 4;

    /// <summary>The window's own pixel, bars included, rows from the top.</summary>
    public Color Window(int x, int y) => pixels.GetPixel(x, y);

    public int WindowWidth => pixels.Width;

    public int WindowHeight => pixels.Height;

    /// <summary>Colours seen on a two-pixel grid, a measure of how much is drawn.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<Color>();
        for (var y = 0; y < SceneWindow.PictureHeight; y += 2)
            for (var x = 0; x < SceneWindow.PictureWidth; x += 2)
                seen.Add(At(x, y));
        return seen.Count;
    }

    /// <summary>Where a UI element's rectangle lies on the screen.</summary>
    public static RectF ScreenRect(Component widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.Owner.AsRect().GetWorldCorners(corners);
        var canvas = widget.Owner.GetComponentInParent<Canvas>();
        var camera = canvas is { RenderMode: not CanvasRenderMode.ScreenOverlay } ? canvas.WorldCamera ?? Camera.Main : null;
        var a = camera?.WorldToScreen(new Vector2(corners[0].X, corners[0].Y)) ?? new Vector2(corners[0].X, corners[0].Y);
        var b = camera?.WorldToScreen(new Vector2(corners[2].X, corners[2].Y)) ?? new Vector2(corners[2].X, corners[2].Y);
        return Between(a, b);
    }

    /// <summary>Where a world sprite's bounds lie on the screen.</summary>
    public static RectF ScreenRect(SpriteRenderer sprite)
    {
        var bounds = sprite.Bounds;
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        return Between(camera.WorldToScreen(new Vector2(bounds.X, bounds.Y)), camera.WorldToScreen(new Vector2(bounds.XMax, bounds.YMax)));
    }

    private static RectF Between(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
}
