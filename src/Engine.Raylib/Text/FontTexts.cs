using System.Text;
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// What the font's atlas holds: every text the game draws (all string tables in all locales and the fixed texts
/// in code), and, beside them, whole Unicode blocks of the scripts the game's locales write in, so whatever the
/// player types in them draws too, and the box that stands for a character the font lacks.
/// </summary>
internal static class FontTexts
{
    /// <summary>WHITE SQUARE: drawn for a character the font has no glyph for.</summary>
    public const int MissingGlyph = 0x25A1;

    private static readonly (int First, int Last)[] ScriptBlocks =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x024F), // Latin Extended-A and -B
        (0x0300, 0x036F), // Combining Diacritical Marks
        (0x1E00, 0x1EFF), // Latin Extended Additional: Vietnamese letters with tone marks
    ];

    /// <summary>The texts the game draws: the font should hold every one of their characters.</summary>
    public static IEnumerable<string> Gather(LocalizationSystem? localization)
    {
        var tables = localization?.Tables.SelectMany(t => t.AllTexts) ?? [];
        return tables.Concat(Rendering.GlyphSet.Texts);
    }

    /// <summary>The script blocks and the box; a font may lack some of them (rare combining marks).</summary>
    public static string Coverage()
    {
        var text = new StringBuilder();
        foreach (var (first, last) in ScriptBlocks)
        {
            for (var c = first; c <= last; c++) text.Append((char)c);
        }
        text.Append((char)MissingGlyph);
        return text.ToString();
    }
}
