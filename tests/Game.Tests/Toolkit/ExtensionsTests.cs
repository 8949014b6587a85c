/*
 * Pins down the list, array, text and number extensions at their boundaries: empty input, counts
 * past either end, and single elements. The tests share no state and need no game loop. Random
 * behaviour is checked by giving two generators the same seed and comparing what they produce.
 */
using System.Globalization;
using System.Text;
using Tovik.Extension;

namespace Tovik.Tests.Toolkit;

public sealed class ExtensionsTests
{
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -1, 0)]   // a negative count empties rather than running past the start
    [InlineData(0, -4, 0)]
    public void KeepTrimsFromTheEnd(int count, int keep, int left)
    {
        var list = Enumerable.Range(0, count).ToList();

        list.Keep(keep);

        Assert.Equal(Enumerable.Range(0, left), list);
    }

    [Fact]
    public void GetLastTakesTheLastAndLeavesAnEmptyListAlone()
    {
        var list = new List<string> { "a", "b" };
        // The call both returns the element and removes it, hence the shorter list on the next
        // line.
        Assert.Equal("b", list.GetLast());
        Assert.Equal(["a"], list);

        var empty = new List<string>();
        Assert.Null(empty.GetLast());
        Assert.Empty(empty);
    }

    [Fact]
    public void ShuffleIsFisherYatesFromTheEnd()
    {
        var list = new List<int> { 0, 1, 2, 3, 4, 5 };
        var expected = new List<int>(list);
        var reference = new Random(7);
        for (var n = expected.Count; n > 1;)
        {
            // Drawn before n drops, so k may equal the last open index and leave that element in
            // place; six items take five draws, with bounds 6 down to 2.
            var k = reference.Next(n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }

        list.Shuffle(new Random(7));

        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShuffleOfAShortListDrawsNothing(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        var rng = new Random(3);

        list.Shuffle(rng);

        // An untouched generator with the same seed gives the same next number only if the shuffle
        // drew none.
        Assert.Equal(new Random(3).Next(), rng.Next());
        Assert.Equal(Enumerable.Range(0, count), list);
    }

    /// <summary>
    /// The end is exclusive, and a negative end counts back from the length: with five items, 1 to
    /// -1 covers indexes 1 to 3, while 4 to -1 is empty.
    /// </summary>
    [Theory]
    [InlineData(1, -1, new[] { 2, 3, 4 })]
    [InlineData(0, 5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(2, 2, new int[0])]
    [InlineData(4, -1, new int[0])]
    public void SliceTakesStartUpToEnd(int start, int end, int[] expected)
    {
        int[] source = [1, 2, 3, 4, 5];
        Assert.Equal(expected, source.Slice(start, end));
    }

    /// <summary>
    /// At most one newline goes per call, and a text that is just a newline stays as it is.
    /// </summary>
    [Theory]
    [InlineData("\n", "\n")]
    [InlineData("a\n", "a")]
    [InlineData("a\n\n", "a\n")]
    [InlineData("ab", "ab")]
    public void RemoveLastNewLineNeedsTwoCharacters(string text, string expected)
    {
        var builder = new StringBuilder(text);

        builder.RemoveLastNewLine();

        Assert.Equal(expected, builder.ToString());
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-2500, "-2,500")]
    public void FormatCurrencyGroupsDigitsInTheCurrentCulture(int value, string text)
    {
        // The culture is pinned because the separator depends on it, and restored in the finally
        // block even when the assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try { Assert.Equal(text, value.FormatCurrency()); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void ClearFillsWithTheDefaultOrTheGivenValue()
    {
        string?[] refs = ["a", "b"];
        int[] ints = [1, 2];
        float[] floats = [1, 2];

        refs.Clear();
        // The value types get a fill other than zero, so a call that ignored its argument would
        // fail.
        ints.Clear(-1);
        floats.Clear(float.MaxValue);

        Assert.All(refs, Assert.Null);
        Assert.All(ints, v => Assert.Equal(-1, v));
        Assert.All(floats, v => Assert.Equal(float.MaxValue, v));
    }
}
