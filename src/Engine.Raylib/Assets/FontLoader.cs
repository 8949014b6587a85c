using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>Loads a system TrueType font with the glyphs the game's texts use and the coverage asked for. Needs an open window.</summary>
public static class FontLoader
{
    /// <summary>Glyph height in the atlas; text is drawn from it scaled down, through mipmaps.</summary>
    public const int BaseSize = 64;
    private const int MissingShownInWarning = 12;

    /// <param name="texts">Every string-table and fixed text the game draws with this font.</param>
    /// <param name="coverage">Characters the atlas holds too when the font has them, unlisted when it has not.</param>
    public static LoadedFont Load(IEnumerable<string> texts, bool bold = false, string coverage = "")
    {
        var drawn = texts.ToList();
        var required = FontCodePoints.For(drawn);
        var codePoints = FontCodePoints.For([.. drawn, coverage]);
        var candidates = FontCandidates.For(FontCandidates.Current, bold, Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
        var path = FontCandidates.FindFirst(candidates, File.Exists);
        if (path is null)
        {
            AssetLog.Warning($"No TrueType font found (tried {string.Join(", ", candidates)}); using the built-in font.");
            return BuiltIn();
        }
        var font = LoadFontEx(path, BaseSize, codePoints, codePoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == 0)
        {
            AssetLog.Warning($"Font {path} could not be loaded; using the built-in font.");
            return BuiltIn();
        }
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var loaded = new LoadedFont(font, path, DrawableCodePoints(font));
        WarnAboutMissing(loaded, required);
        return loaded;
    }

    private static LoadedFont BuiltIn()
    {
        var font = GetFontDefault();
        return new LoadedFont(font, null, DrawableCodePoints(font));
    }

    // A code point the file lacks still gets an entry, but with no advance and no image.
    private static unsafe HashSet<int> DrawableCodePoints(Font font)
    {
        var set = new HashSet<int>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX > 0 || glyph.Image.Width > 0) set.Add(glyph.Value);
        }
        return set;
    }

    private static void WarnAboutMissing(LoadedFont font, int[] codePoints)
    {
        var missing = codePoints.Where(c => !font.Contains(c)).ToArray();
        if (missing.Length == 0) return;
        var shown = string.Join(" ", missing.Take(MissingShownInWarning).Select(c => $"U+{c:X4}"));
        AssetLog.Warning($"Font {font.Path} lacks {missing.Length} glyph(s) the texts use: {shown}{(missing.Length > MissingShownInWarning ? " ..." : "")}");
    }
}
