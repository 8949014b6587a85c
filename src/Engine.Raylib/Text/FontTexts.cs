using System.Text;
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Every text the font must be able to draw: all string tables in all locales and the fixed texts in code.
/// Without string tables it covers the Latin letters of every locale the game speaks instead.
/// </summary>
internal static class FontTexts
{
    private static readonly (int First, int Last)[] LatinRanges =
    [
        (0x00A1, 0x00FF), // Latin-1: Spanish and Portuguese
        (0x0100, 0x024F), // Latin Extended-A and -B
        (0x0300, 0x0301), // the combining tone marks Vietnamese text may use: grave, acute,
        (0x0303, 0x0303), // tilde,
        (0x0309, 0x0309), // hook above
        (0x0323, 0x0323), // and dot below
        (0x1EA0, 0x1EF9), // Vietnamese letters with tone marks
    ];

    public static IEnumerable<string> Gather(LocalizationSystem? localization)
    {
        var tables = localization?.Tables.SelectMany(t => t.AllTexts).ToList() ?? [];
        if (tables.Count == 0) tables.Add(AllLatin());
        return tables.Concat(Rendering.GlyphSet.Texts);
    }

    private static string AllLatin()
    {
        var text = new StringBuilder();
        foreach (var (first, last) in LatinRanges)
        {
            for (var c = first; c <= last; c++) text.Append((char)c);
        }
        return text.ToString();
    }
}
