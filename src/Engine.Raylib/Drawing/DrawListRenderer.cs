using System.Numerics;
using DavoZadevor.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Turns the frame's draw list into pixels inside the letterbox. Draw items are screen pixels with y up; raylib
/// is given framebuffer pixels with y down. Allocates nothing per frame once every sprite has its texture; a
/// frame's missing textures are made together before it draws.
/// </summary>
internal sealed class DrawListRenderer(TextureCache textures, QuadDrawer quads, FontFace regular, FontFace bold)
{
    // The most vertices one sprite call adds: a 9-sliced quad.
    private const int MostSpriteVertices = 9 * 4;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly ClipStack clips = new();
    private readonly TextLayout layout = new();
    private Letterbox box;
    private int framebufferHeight;

    /// <summary>Fills the picture's area with the camera's background, leaving the bars as they are.</summary>
    public static void ClearPicture(Color background, in Letterbox picture) =>
        DrawRectangle(picture.X, picture.Y, picture.Width, picture.Height, background.ToRaylib());

    public void Render(ReadOnlySpan<DrawItem> items, in Letterbox letterbox, int framebufferHeight)
    {
        box = letterbox;
        this.framebufferHeight = framebufferHeight;
        clips.Begin(new RectF(0, 0, box.Width, box.Height));
        MakeMissingTextures(items);
        ApplyClip();
        foreach (ref readonly var item in items)
        {
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSprite(item); break;
                case DrawKind.Solid: DrawSolid(item.Quad, item.Tint); break;
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.PushClip:
                    clips.Push(item.Clip);
                    ApplyClip();
                    break;
                case DrawKind.PopClip:
                    if (clips.Pop()) ApplyClip();
                    break;
                case DrawKind.Line: DrawLine(item); break;
            }
        }
        EndScissorMode();
    }

    /// <summary>Rasterises the frame's new textures together on all cores, so a scene's first frame does not make them one by one.</summary>
    private void MakeMissingTextures(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
            if (item.Kind == DrawKind.Sprite && item.Sprite is Sprite sprite && item.FillAmount > 0f)
                textures.Want(sprite, TextureNeed.PixelsPerUnit(item, sprite));
        textures.MakePending();
    }

    private Matrix3x2 ToFramebuffer(in Matrix3x2 screen) => screen * box.ScreenToFramebuffer;

    private void DrawSprite(in DrawItem item)
    {
        if (item.Sprite is not Sprite sprite || item.FillAmount <= 0f) return;
        var texture = textures.Get(sprite, TextureNeed.PixelsPerUnit(item, sprite));
        var size = item.Size.X > 0f && item.Size.Y > 0f ? item.Size : new Vector2(sprite.Width, sprite.Height);
        var flags = (item.FlipX ? QuadFlags.FlipX : 0) | (item.FlipY ? QuadFlags.FlipY : 0)
            | (item.Grey ? QuadFlags.Grey : 0) | (item.Sliced ? QuadFlags.Sliced : 0);
        // Quad space has its origin in the middle so flips mirror the picture inside its quad.
        var quad = Matrix3x2.CreateScale(1f / size.X, 1f / size.Y) * Matrix3x2.CreateTranslation(0.5f, 0.5f) * ToFramebuffer(item.Quad);
        var center = new Vector2(0.5f);

        var cut = item.FillAmount < 1f;
        if (cut) PushFill(item);
        Rlgl.CheckRenderBatchLimit(MostSpriteVertices);
        quads.Draw(texture, quad, size, center, item.Tint, flags);
        if (item.Additive.A > 0f)
        {
            Rlgl.CheckRenderBatchLimit(MostSpriteVertices);
            quads.DrawFlash(texture, quad, size, center, item.Additive, flags);
        }
        if (!cut) return;
        clips.Pop();
        ApplyClip();
    }

    /// <summary>Clips to the filled part of the quad; exact for the upright quads that fill images use.</summary>
    private void PushFill(in DrawItem item)
    {
        var from = item.FillFromRight ? 1f - item.FillAmount : 0f;
        var shown = new RectF(from, 0f, item.FillAmount, 1f);
        var a = Vector2.Transform(new Vector2(shown.X, shown.Y), item.Quad);
        var b = Vector2.Transform(new Vector2(shown.XMax, shown.Y), item.Quad);
        var c = Vector2.Transform(new Vector2(shown.X, shown.YMax), item.Quad);
        var d = Vector2.Transform(new Vector2(shown.XMax, shown.YMax), item.Quad);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        clips.Push(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        ApplyClip();
    }

    private void DrawSolid(in Matrix3x2 quad, Color color)
    {
        if (color.A <= 0f) return;
        var m = ToFramebuffer(quad);
        // Raylib culls back faces; a mirrored quad needs its corners the other way round.
        var mirrored = m.GetDeterminant() > 0f;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Corner(m, 0f, 1f);
        if (mirrored)
        {
            Corner(m, 1f, 1f);
            Corner(m, 1f, 0f);
            Corner(m, 0f, 0f);
        }
        else
        {
            Corner(m, 0f, 0f);
            Corner(m, 1f, 0f);
            Corner(m, 1f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix3x2 m, float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(x, 1f - y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Text fills the rectangle the quad maps the unit square to, at <see cref="DrawItem.FontSize"/> screen
    /// pixels; a turned rectangle turns its text with it. An outline is the text drawn in its colour around
    /// the glyphs before the text itself.
    /// </summary>
    private void DrawText(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f || item.Tint.A <= 0f) return;
        var xAxis = new Vector2(item.Quad.M11, item.Quad.M12);
        var yAxis = new Vector2(item.Quad.M21, item.Quad.M22);
        var size = new Vector2(xAxis.Length(), yAxis.Length());
        if (size.X <= 0f || size.Y <= 0f) return;
        var font = item.Bold ? bold : regular;
        layout.Layout(font, item.Text, item.FontSize, size, item.Align, item.Wrap, item.Tint);

        // Text space: pixels from the rectangle's top-left corner, y down.
        var right = xAxis / size.X;
        var down = -yAxis / size.Y;
        var topLeft = Vector2.Transform(new Vector2(0f, 1f), item.Quad);
        var toFramebuffer = ToFramebuffer(new Matrix3x2(right.X, right.Y, down.X, down.Y, topLeft.X, topLeft.Y));

        if (item.Outline.A > 0f && item.OutlineWidth > 0f)
        {
            var outline = item.Outline with { A = item.Outline.A * item.Tint.A };
            foreach (var direction in OutlineDirections)
                EmitGlyphs(font, item.FontSize, Matrix3x2.CreateTranslation(direction * item.OutlineWidth) * toFramebuffer, outline);
        }
        EmitGlyphs(font, item.FontSize, toFramebuffer, null);
    }

    /// <param name="color">One colour for every glyph (an outline), or null for each glyph's own.</param>
    private void EmitGlyphs(FontFace font, float fontSize, in Matrix3x2 toFramebuffer, Color? color)
    {
        var glyphs = layout.Glyphs;
        Rlgl.CheckRenderBatchLimit(4 * glyphs.Count);
        Rlgl.SetTexture(font.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.CodePoint == ' ') continue;
            var c = color ?? glyph.Color;
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            font.Emit(glyph.CodePoint, glyph.Position, fontSize, toFramebuffer);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLine(in DrawItem item)
    {
        var m = ToFramebuffer(item.Quad);
        DrawLineEx(Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), 2f, item.Tint.ToRaylib());
    }

    /// <summary>Scissor counts framebuffer pixels from the bottom-left, as the y-up screen does, offset by the bars.</summary>
    private void ApplyClip()
    {
        var clip = clips.Current;
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var xMax = (int)MathF.Ceiling(clip.XMax);
        var yMax = (int)MathF.Ceiling(clip.YMax);
        var bottomBar = framebufferHeight - box.Y - box.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X + x, bottomBar + y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
    }
}
