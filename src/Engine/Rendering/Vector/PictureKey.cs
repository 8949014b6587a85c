/*
 * Turns a sprite into a 128-bit key by writing what its picture is made from into a memory stream
 * and hashing the bytes. The entry method writes size and borders, then the drawing or the pixels;
 * the overloads below it walk from drawing to shapes, fills, points and colours. Nothing reads the
 * bytes back, so the rule is that equal content gives equal bytes in a fixed order. A new shape,
 * fill or field that changes the picture has to be written here too, or differing pictures would
 * share a key.
 */
using System.IO.Hashing;
using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// A digest of everything a sprite's texture is made from (its drawing or pixels, size and slice borders), so
/// two sprites that draw the same picture can share one texture though made apart.
/// </summary>
public sealed record PictureKey(UInt128 Digest)
{
    internal static PictureKey Of(Sprite sprite)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(sprite.Width);
            writer.Write(sprite.Height);
            Write(writer, sprite.Borders);
            if (sprite.Drawing is { } drawing) Write(writer, drawing);
            else sprite.WritePixels(writer);
        }
        // The stream's backing array can be longer than what was written, so only the first Length
        // bytes are hashed. The writer is disposed before this and leaves the stream open.
        return new PictureKey(XxHash128.HashToUInt128(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
    }

    private static void Write(BinaryWriter writer, SliceBorders? borders)
    {
        // The flag keeps a sprite without borders distinct from one whose borders are all zero.
        writer.Write(borders.HasValue);
        if (borders is not { } b) return;
        writer.Write(b.Left);
        writer.Write(b.Right);
        writer.Write(b.Top);
        writer.Write(b.Bottom);
    }

    private static void Write(BinaryWriter writer, VectorDrawing drawing)
    {
        writer.Write(drawing.Shapes.Count);
        foreach (var shape in drawing.Shapes)
        {
            switch (shape)
            {
                // Each kind starts with its own tag byte, so a filled and a stroked shape on the
                // same path do not begin alike.
                case FilledShape filled:
                    writer.Write((byte)1);
                    filled.Path.Write(writer);
                    Write(writer, filled.Fill);
                    writer.Write((byte)filled.Rule);
                    writer.Write(filled.Outline.HasValue);
                    if (filled.Outline is { } outline)
                    {
                        writer.Write(outline.Width);
                        Write(writer, outline.Color);
                        writer.Write((byte)outline.Placement);
                    }
                    break;
                case StrokedShape stroked:
                    writer.Write((byte)2);
                    stroked.Path.Write(writer);
                    writer.Write(stroked.Width);
                    Write(writer, stroked.Color);
                    break;
                case TextShape text:
                    writer.Write((byte)3);
                    // BinaryWriter puts the length before the string, which marks where the text
                    // ends and the position begins.
                    writer.Write(text.Text);
                    Write(writer, text.Position);
                    writer.Write(text.Size);
                    Write(writer, text.Color);
                    writer.Write((byte)text.Alignment);
                    break;
                default:
                    throw new ArgumentException($"Unknown shape {shape.GetType().Name}.", nameof(drawing));
            }
        }
    }

    private static void Write(BinaryWriter writer, Fill fill)
    {
        switch (fill)
        {
            case SolidFill solid:
                writer.Write((byte)1);
                Write(writer, solid.Color);
                return;
            case LinearGradientFill linear:
                writer.Write((byte)2);
                Write(writer, linear.From);
                Write(writer, linear.To);
                break;
            case RadialGradientFill radial:
                writer.Write((byte)3);
                Write(writer, radial.Center);
                writer.Write(radial.Radius);
                break;
            default:
                throw new ArgumentException($"Unknown fill {fill.GetType().Name}.", nameof(fill));
        }
        // Solid fills have returned by now, so the cast holds. Stops were sorted by offset at
        // construction, so listing distinct offsets in another order gives the same key.
        var gradient = (GradientFill)fill;
        writer.Write(gradient.Stops.Count);
        foreach (var stop in gradient.Stops)
        {
            writer.Write(stop.Offset);
            Write(writer, stop.Color);
        }
    }

    internal static void Write(BinaryWriter writer, Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }

    private static void Write(BinaryWriter writer, Color color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }
}
