/*
 * Checks the size TextMetrics.Measure returns for wrapped, broken and tagged text.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class TextMetricsTests
{
    // Headless metrics: every character is half the size wide, lines are 1.2 sizes apart.
    [Theory]
    [InlineData("hello world", float.PositiveInfinity, 55f, 1)]
    [InlineData("hello world", 30f, 25f, 2)]
    [InlineData("<color=#ff0000>hello</color> world", 30f, 25f, 2)]
    [InlineData("a\nbcd", float.PositiveInfinity, 15f, 2)]
    [InlineData("abcdefgh", 20f, 20f, 2)]
    [InlineData("<b>hi</b>", float.PositiveInfinity, 45f, 1)]
    public void MeasuresLikeTheWindowLaysOut(string text, float maxWidth, float width, int lines)
    {
        // At size 10 a character is 5 wide, and the widest line counts. Colour tags take no room,
        // but the bold tags are measured as text: 9 characters make 45.
        Assert.Equal(new Vector2(width, lines * 12f), TextMetrics.Measure(text, 10f, maxWidth));
    }
}
