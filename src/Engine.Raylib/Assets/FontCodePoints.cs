using System.Text;

namespace DavoZadevor.Engine.Raylib;

/// <summary>The code points a font must hold to draw a set of texts.</summary>
public static class FontCodePoints
{
    private const int FirstPrintableAscii = 0x20;
    private const int LastPrintableAscii = 0x7E;

    /// <summary>Printable ASCII plus every other printable code point in the texts, once each, ascending.</summary>
    public static int[] For(IEnumerable<string> texts)
    {
        var codePoints = new SortedSet<int>();
        for (var c = FirstPrintableAscii; c <= LastPrintableAscii; c++) codePoints.Add(c);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) codePoints.Add(rune.Value);
            }
        }
        return [.. codePoints];
    }
}
