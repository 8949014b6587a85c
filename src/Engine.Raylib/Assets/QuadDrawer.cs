using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Draws sprite textures as quads through raylib's batch. Quad space: units, y up, origin at the pivot; the
/// caller's matrix takes it to screen pixels (y down). Needs an open window; allocates nothing per call.
/// </summary>
public sealed class QuadDrawer : IDisposable
{
    private readonly QuadShaders shaders = new();

    /// <param name="size">Size to draw in units; the sprite's own size draws it as made.</param>
    /// <param name="pivot">Where the quad space origin sits, as a fraction of <paramref name="size"/>.</param>
    /// <param name="tint">Multiplies the texture's colour and alpha.</param>
    public void Draw(in SpriteTexture texture, in Matrix3x2 quadToScreen, Vector2 size, Vector2 pivot, Color tint, QuadFlags flags = QuadFlags.None)
    {
        if ((flags & QuadFlags.Grey) == 0)
        {
            Emit(texture, quadToScreen, size, pivot, tint, flags);
            return;
        }
        BeginShaderMode(shaders.Grey);
        Emit(texture, quadToScreen, size, pivot, tint, flags);
        EndShaderMode();
    }

    /// <summary>Adds <paramref name="flash"/> (scaled by its alpha) over the sprite's shape, for hit and pick flashes.</summary>
    public void DrawFlash(in SpriteTexture texture, in Matrix3x2 quadToScreen, Vector2 size, Vector2 pivot, Color flash, QuadFlags flags = QuadFlags.None)
    {
        if (flash.A <= 0f) return;
        BeginBlendMode(BlendMode.Additive);
        BeginShaderMode(shaders.Silhouette);
        Emit(texture, quadToScreen, size, pivot, flash, flags);
        EndShaderMode();
        EndBlendMode();
    }

    public void Dispose() => shaders.Dispose();

    private static void Emit(in SpriteTexture texture, in Matrix3x2 quadToScreen, Vector2 size, Vector2 pivot, Color color, QuadFlags flags)
    {
        var layout = texture.Layout;
        var min = layout.UnitMin;
        var max = layout.UnitMax;
        var sliced = (flags & QuadFlags.Sliced) != 0 && texture.Borders is not null;
        var borders = texture.Borders ?? default;

        Span<float> xs = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        var columns = Cuts(sliced, min.X, max.X, layout.Width, size.X, pivot.X, borders.Left, borders.Right, xs, us);
        var rows = Cuts(sliced, min.Y, max.Y, layout.Height, size.Y, pivot.Y, borders.Bottom, borders.Top, ys, vs);
        // Texture rows run top to bottom.
        for (var i = 0; i <= rows; i++) vs[i] = 1f - vs[i];

        var flip = new Vector2((flags & QuadFlags.FlipX) != 0 ? -1f : 1f, (flags & QuadFlags.FlipY) != 0 ? -1f : 1f);
        var m = Matrix3x2.CreateScale(flip) * quadToScreen;
        // Raylib culls back faces, so keep the screen-space winding it expects whatever the matrix mirrors.
        var mirrored = m.GetDeterminant() > 0f;

        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                Vertex(m, xs[i], ys[j + 1], us[i], vs[j + 1]);
                if (mirrored)
                {
                    Vertex(m, xs[i + 1], ys[j + 1], us[i + 1], vs[j + 1]);
                    Vertex(m, xs[i + 1], ys[j], us[i + 1], vs[j]);
                    Vertex(m, xs[i], ys[j], us[i], vs[j]);
                }
                else
                {
                    Vertex(m, xs[i], ys[j], us[i], vs[j]);
                    Vertex(m, xs[i + 1], ys[j], us[i + 1], vs[j]);
                    Vertex(m, xs[i + 1], ys[j + 1], us[i + 1], vs[j + 1]);
                }
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Splits one axis into cells: quad-space cut positions and texture coordinates 0..1 from the low side.
    /// Unsliced, the whole texture (padding included) scales to the size; sliced, the borders and padding keep
    /// their size (shrinking only when the size is smaller than both borders) and the middle stretches.
    /// </summary>
    private static int Cuts(bool sliced, float low, float high, float spriteSize, float size, float pivot, float lowBorder, float highBorder,
        Span<float> positions, Span<float> texCoords)
    {
        var span = high - low;
        var offset = pivot * size;
        if (!sliced || lowBorder + highBorder <= 0f)
        {
            var scale = size / spriteSize;
            positions[0] = low * scale - offset;
            positions[1] = high * scale - offset;
            texCoords[0] = 0f;
            texCoords[1] = 1f;
            return 1;
        }
        var fit = MathF.Min(1f, size / (lowBorder + highBorder));
        positions[0] = low - offset;
        positions[1] = lowBorder * fit - offset;
        positions[2] = size - highBorder * fit - offset;
        positions[3] = size + (high - spriteSize) - offset;
        texCoords[0] = 0f;
        texCoords[1] = (lowBorder - low) / span;
        texCoords[2] = (spriteSize - highBorder - low) / span;
        texCoords[3] = 1f;
        return 3;
    }

    private static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
