using System.Globalization;
using System.Numerics;
using System.Text;
using DavoZadevor.Engine.Rendering;
using Raylib_cs;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// The loaded font's glyph atlas, looked up by code point: advances for layout and textured quads for drawing.
/// A character the font lacks draws as a box, never as a character that could pass for typed text.
/// </summary>
internal sealed unsafe class FontFace : IFontMetrics
{
    /// <summary>Line height as a multiple of the font size, leaving room for stacked Vietnamese marks.</summary>
    public const float LineSpacing = 1.25f;

    private readonly Font font;
    private readonly Dictionary<int, int> indexOf = [];
    private readonly int fallback;

    public FontFace(LoadedFont loaded)
    {
        font = loaded.Font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codePoint = font.Glyphs[i].Value;
            if (loaded.Contains(codePoint)) indexOf.TryAdd(codePoint, i);
        }
        fallback = indexOf.GetValueOrDefault(FontTexts.MissingGlyph, -1);
    }

    public uint TextureId => font.Texture.Id;

    public float Advance(int codePoint, float size)
    {
        var i = IndexOf(codePoint);
        if (i < 0) return size / 2f;
        var advance = font.Glyphs[i].AdvanceX;
        if (advance == 0 && IsMark(codePoint)) return 0f;
        return (advance != 0 ? advance : font.Recs[i].Width) * size / font.BaseSize;
    }

    // A combining mark has no advance of its own: it sits on the letter before it.
    private static bool IsMark(int codePoint) =>
        Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    public float LineHeight(float size) => size * LineSpacing;

    /// <summary>
    /// Adds one glyph's quad to the current <see cref="DrawMode.Quads"/> batch. <paramref name="cellTopLeft"/> is
    /// where the line's cell starts in text space (pixels, y down), which <paramref name="toFramebuffer"/> maps.
    /// </summary>
    public void Emit(int codePoint, Vector2 cellTopLeft, float size, in Matrix3x2 toFramebuffer)
    {
        var i = IndexOf(codePoint);
        if (i < 0) return;
        var rec = font.Recs[i];
        if (rec.Width <= 0f || rec.Height <= 0f) return;
        var glyph = font.Glyphs[i];
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var halfGap = size * (LineSpacing - 1f) / 2f;
        var min = cellTopLeft + new Vector2((glyph.OffsetX - pad) * scale, halfGap + (glyph.OffsetY - pad) * scale);
        var max = min + new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad) * scale;
        float atlasWidth = font.Texture.Width, atlasHeight = font.Texture.Height;
        var u0 = (rec.X - pad) / atlasWidth;
        var v0 = (rec.Y - pad) / atlasHeight;
        var u1 = (rec.X + rec.Width + pad) / atlasWidth;
        var v1 = (rec.Y + rec.Height + pad) / atlasHeight;
        Vertex(toFramebuffer, min.X, min.Y, u0, v0);
        Vertex(toFramebuffer, min.X, max.Y, u0, v1);
        Vertex(toFramebuffer, max.X, max.Y, u1, v1);
        Vertex(toFramebuffer, max.X, min.Y, u1, v0);
    }

    /// <summary>The glyph's index in the atlas, the box's for a missing one, or -1 when the font has no box either.</summary>
    private int IndexOf(int codePoint) => indexOf.TryGetValue(codePoint, out var i) ? i : fallback;

    private static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
