using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Pictures;

/// <summary>
/// What a person would see, checked on the window's picture: something is drawn, nothing spills into the bars,
/// and a widget shows where the layout puts it, in its colour. A widget shows when drawing the same frame without
/// it changes much of its rectangle and next to nothing outside it; a widget behind another, a missing layer or a
/// broken sprite changes nothing.
/// </summary>
public static class Looks
{
    private const int ChangeThreshold = 30;
    private const int ColourTolerance = 40;

    public static void NotBlank(Picture picture)
    {
        var colours = picture.DistinctColours();
        Assert.True(colours > 60, $"the picture is nearly blank ({colours} colours)");
    }

    public static void NothingOutsideTheLetterbox(Picture picture)
    {
        var stray = 0;
        for (var y = 0; y < picture.WindowHeight; y++)
            for (var x = 0; x < picture.WindowWidth; x++)
            {
                var inPicture = x >= SceneWindow.BarWidth && x < SceneWindow.BarWidth + SceneWindow.PictureWidth;
                if (!inPicture && Distance(picture.Window(x, y), Picture.Bars) > 6) stray++;
            }
        Assert.True(stray == 0, $"{stray} pixels drawn in the bars beside the picture");
    }

    /// <summary>Around <paramref name="panel"/>, the screen is darker than it was before: the backdrop is drawn, over the lobby.</summary>
    public static void Dimmed(Picture before, Picture after, RectF panel)
    {
        double was = 0, now = 0;
        for (var y = 0; y < SceneWindow.PictureHeight; y += 2)
            for (var x = 0; x < SceneWindow.PictureWidth; x += 2)
            {
                if (panel.Contains(new(x, y))) continue;
                was += Brightness(before.At(x, y));
                now += Brightness(after.At(x, y));
            }
        Assert.True(now < was * 0.85, $"the screen around the panel is {now / was:P0} as bright as before it opened; no dimmed backdrop");
    }

    private static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>The image shows over a good part of its rectangle, mostly in one of its sprite's colours times its tint.</summary>
    public static void Shows(WindowHost window, Image image, float cover = 0.25f) =>
        Shows(window, Picture.ScreenRect(image), enabled => image.Enabled = enabled, image.Name, Palette(image), cover);

    /// <summary>The world sprite shows over a good part of its bounds.</summary>
    public static void Shows(WindowHost window, SpriteRenderer sprite, float cover = 0.15f) =>
        Shows(window, Picture.ScreenRect(sprite), enabled => sprite.Enabled = enabled, sprite.Name, [], cover);

    /// <summary>The text puts ink inside its rectangle, and nowhere else.</summary>
    public static void Writes(WindowHost window, Text text)
    {
        var rect = Picture.ScreenRect(text);
        var change = Difference(window, enabled => text.Enabled = enabled);
        var inside = change.Count(p => Grown(rect, Margin(text)).Contains(p.At));
        Assert.True(inside >= 15, $"the text \"{text.Value}\" of {text.Name} draws no ink in {rect}");
        Assert.True(inside >= change.Count * 0.97f, $"the text \"{text.Value}\" of {text.Name} draws {change.Count - inside} of {change.Count} pixels outside {rect}");
    }

    private static void Shows(WindowHost window, RectF rect, Action<bool> setEnabled, string name, Color[] palette, float cover)
    {
        var change = Difference(window, setEnabled);
        var visible = rect.Intersect(new RectF(0, 0, SceneWindow.PictureWidth, SceneWindow.PictureHeight));
        var inside = change.Where(p => Grown(rect, 3f).Contains(p.At)).ToList();
        var area = Math.Max(1f, visible.Width * visible.Height);
        Assert.True(inside.Count >= area * cover, $"{name} shows on {inside.Count} of {area:F0} pixels of {rect}: hidden, covered or not drawn");
        Assert.True(inside.Count >= change.Count * 0.97f, $"{name} draws {change.Count - inside.Count} pixels outside {rect}");
        if (palette.Length == 0) return;
        var seen = Dominant(inside.Select(p => p.Colour));
        Assert.True(palette.Any(expected => Distance(seen, expected) <= ColourTolerance),
            $"{name} is mostly {seen.R8},{seen.G8},{seen.B8}, none of its colours {string.Join("; ", palette.Select(c => $"{c.R8},{c.G8},{c.B8}"))}");
    }

    private readonly record struct Changed(System.Numerics.Vector2 At, Color Colour);

    /// <summary>The pixels that change when the same frame is drawn without the widget, with their colour while it is drawn.</summary>
    private static List<Changed> Difference(WindowHost window, Action<bool> setEnabled)
    {
        var with = new Picture(window.CaptureFrame());
        setEnabled(false);
        Picture without;
        try
        {
            without = new Picture(window.CaptureFrame());
        }
        finally
        {
            setEnabled(true);
        }
        var changed = new List<Changed>();
        for (var y = 0; y < SceneWindow.PictureHeight; y++)
            for (var x = 0; x < SceneWindow.PictureWidth; x++)
            {
                if (with.Difference(without, x, y) > ChangeThreshold) changed.Add(new Changed(new(x + 0.5f, y + 0.5f), with.At(x, y)));
            }
        return changed;
    }

    /// <summary>
    /// The colours an image can show: its tint times each colour that covers a good part of its sprite (the face,
    /// a thick outline), since children may cover any part of it.
    /// </summary>
    private static Color[] Palette(Image image)
    {
        var tint = image.Color;
        if (image.Sprite?.Drawing is not { } drawing) return [tint];
        var pixels = new VectorRasterizer().Rasterize(drawing, 64f / MathF.Max(drawing.Width, drawing.Height)).Pixels;
        var opaque = new List<Color>();
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
                if (pixels.GetPixel(x, y) is { A: > 0.95f } c) opaque.Add(c);
        return [.. Bands(opaque).Where(band => band.Count() >= opaque.Count * 0.05f).Select(Mean).Select(c => new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B))];
    }

    /// <summary>The mean of the most common colour band, so antialiased edges and shading do not count.</summary>
    private static Color Dominant(IEnumerable<Color> colours) => Bands(colours).MaxBy(band => band.Count()) is { } band ? Mean(band) : Color.Clear;

    private static IEnumerable<IGrouping<(int, int, int), Color>> Bands(IEnumerable<Color> colours) =>
        colours.GroupBy(c => (c.R8 / 32, c.G8 / 32, c.B8 / 32));

    private static Color Mean(IEnumerable<Color> colours) =>
        new(colours.Average(c => c.R), colours.Average(c => c.G), colours.Average(c => c.B));

    private static float Margin(Text text) => 4f + text.OutlineWidth * SceneWindow.PictureWidth / 1080f * 2f;

    private static RectF Grown(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static int Distance(Color a, Color b) =>
        Math.Max(Math.Abs(a.R8 - b.R8), Math.Max(Math.Abs(a.G8 - b.G8), Math.Abs(a.B8 - b.B8)));
}
