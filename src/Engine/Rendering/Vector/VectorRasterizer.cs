using System.Buffers;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Renders a <see cref="VectorDrawing"/> into a straight-alpha <see cref="PixelBuffer"/>, antialiased, with
/// <see cref="Padding"/> spare pixels on every side so soft edges and outlines at the border are not cut.
/// Rows are painted in parallel bands; text goes to the glyph painter, or is skipped without one.
/// </summary>
public sealed class VectorRasterizer(IGlyphPainter? glyphs = null)
{
    public const int Padding = 2;
    private const int RowsPerBand = 16;

    public RasterImage Rasterize(VectorDrawing drawing, float pixelsPerUnit)
    {
        var layout = RasterLayout.For(drawing.Width, drawing.Height, pixelsPerUnit, Padding);
        var pixels = new PixelBuffer(layout.PixelWidth, layout.PixelHeight);
        var run = new List<PreparedShape>();
        foreach (var shape in drawing.Shapes)
        {
            if (shape is TextShape text)
            {
                // Text must land over the shapes before it and under those after it.
                PaintShapes(pixels, run);
                run.Clear();
                PaintText(pixels, layout, text);
            }
            else
            {
                run.Add(PreparedShape.From(shape, layout));
            }
        }
        PaintShapes(pixels, run);
        ForEachBand(pixels.Height, (first, end) => pixels.BleedColorsIntoTransparent(first, end));
        return new RasterImage(pixels, layout);
    }

    private void PaintText(PixelBuffer pixels, in RasterLayout layout, TextShape text)
    {
        if (glyphs is null || text.Text.Length == 0) return;
        glyphs.Paint(pixels, text.Text, layout.ToPixel(text.Position), text.Size * layout.PixelsPerUnit, text.Color, text.Alignment);
    }

    private static void PaintShapes(PixelBuffer pixels, List<PreparedShape> shapes)
    {
        if (shapes.Count == 0) return;
        var crossingCapacity = shapes.Max(s => s.EdgeCount);
        ForEachBand(pixels.Height, (first, end) =>
        {
            var distances = ArrayPool<float>.Shared.Rent(pixels.Width);
            var crossings = ArrayPool<Crossing>.Shared.Rent(Math.Max(1, crossingCapacity));
            try
            {
                for (var y = first; y < end; y++)
                {
                    foreach (var shape in shapes) shape.PaintRow(pixels, y, distances, crossings);
                }
            }
            finally
            {
                ArrayPool<float>.Shared.Return(distances);
                ArrayPool<Crossing>.Shared.Return(crossings);
            }
        });
    }

    private static void ForEachBand(int height, Action<int, int> paintRows)
    {
        var bands = (height + RowsPerBand - 1) / RowsPerBand;
        if (bands == 1)
        {
            paintRows(0, height);
            return;
        }
        Parallel.For(0, bands, band =>
        {
            var first = band * RowsPerBand;
            paintRows(first, Math.Min(height, first + RowsPerBand));
        });
    }
}
