/*
 * Checks two pure lookups: which font file is chosen on each platform, and which code points must
 * be loaded for a set of texts. File presence is a passed-in predicate, so no real fonts are
 * needed. No engine state is used, so there is no reset or shared collection.
 */
using DavoZadevor.Engine.Raylib;

namespace DavoZadevor.Engine.Tests.Rendering;

public class FontDiscoveryTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Noto = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf";
    private const string Liberation = "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";

    /// <summary>
    /// A bold request falls back to a regular file when no bold one is present, but a regular
    /// request does not accept a bold file and yields null.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { DejaVu, Noto, Liberation }, DejaVu)]
    [InlineData(false, new[] { Liberation, Noto }, Noto)]
    [InlineData(true, new[] { DejaVu, DejaVuBold }, DejaVuBold)]
    [InlineData(true, new[] { Liberation }, Liberation)]
    [InlineData(false, new[] { DejaVuBold }, null)]
    [InlineData(false, new string[0], null)]
    public void LinuxPrefersDejaVuThenNotoThenLiberation(bool bold, string[] present, string? expected)
    {
        // The array's Contains stands in for the check on disk.
        var found = FontCandidates.FindFirst(FontCandidates.For(FontPlatform.Linux, bold, "unused"), present.Contains);
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData(false, "segoeui.ttf", "arial.ttf")]
    [InlineData(true, "segoeuib.ttf", "arialbd.ttf")]
    public void WindowsLooksInItsFontsFolderForSegoeThenArial(bool bold, string first, string second)
    {
        var candidates = FontCandidates.For(FontPlatform.Windows, bold, "fonts");
        Assert.Equal([Path.Combine("fonts", first), Path.Combine("fonts", second)], candidates.Take(2));
    }

    [Fact]
    public void MacUsesArialFiles() =>
        Assert.All(FontCandidates.For(FontPlatform.MacOS, false, "unused"), p => Assert.EndsWith("Arial.ttf", p));

    [Fact]
    public void CodePointsHoldAsciiAndEveryPrintableCodePointOfTheTextsOnce()
    {
        var set = FontCodePoints.For(["Xin chào ạ", "¡Señor! ação", "ạ again 🎁", "two\nlines\t"]);

        // Equality with its own sorted, distinct copy proves ascending order without repeats,
        // although "ạ" occurs in two texts.
        Assert.Equal(set.Order().Distinct(), set);
        // 0x5F values from 0x20 end at 0x7E, the last printable ASCII character.
        Assert.All(Enumerable.Range(0x20, 0x5F), c => Assert.Contains(c, set));
        Assert.All(new[] { 'à', 'ạ', '¡', 'ñ', 'ç', 'ã' }, c => Assert.Contains((int)c, set));
        // The gift lies beyond 16 bits and takes two chars in a string. The set must hold the
        // joined code point and not the half 0xD83C.
        Assert.Contains(0x1F381, set);
        Assert.DoesNotContain('\n', set);
        Assert.DoesNotContain('\t', set);
        Assert.DoesNotContain(0xD83C, set);
    }
}
