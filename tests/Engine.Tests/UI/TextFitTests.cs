/*
 * Checks the font size that a Text with best fit settles on, and that the draw list uses it. Each
 * test builds its own label in a rect 200 wide, sets the value and size limits and then reads
 * FittedFontSize, which must reflect the latest settings. The expected sizes follow from character
 * widths, and a tolerance of 0.3 accepts a result slightly off the exact quotient, such as 36.25
 * against 200 / 5.5 = 36.36.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

/// <summary>Best fit shrinks a label until it fits its rect (headless, a character is half the size wide, lines 1.2 sizes apart).</summary>
[Collection("Engine")]
public sealed class TextFitTests
{
    public TextFitTests() => GameLoop.Reset();

    [Theory]
    [InlineData("hello", true, true, 40f)] // fits as it is
    [InlineData("hello world", true, true, 36.25f)] // one line at 5.5 sizes wide
    [InlineData("hello world", false, true, 36.25f)]
    [InlineData("hello wonderful world of words", true, true, 25f)] // two lines, 2.4 sizes high
    [InlineData("hello wonderful world of many many words", true, true, 20f)] // not even at the minimum
    [InlineData("hello world", true, false, 40f)] // without best fit it overflows
    public void ALabelShrinksToTheLargestSizeThatFitsDownToItsMinimum(string value, bool wrap, bool bestFit, float drawn)
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect("Label", canvas.Transform, Vector2.Zero, new Vector2(200f, 60f)).Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40f;
        text.MinFontSize = 20f;
        text.Wrap = wrap;
        text.BestFit = bestFit;

        // The longest text at size 20 gets 20 characters a line and needs three lines, 72 high, so
        // it is drawn at the minimum although the rect is 60 high.
        Assert.Equal(drawn, text.FittedFontSize, 0.3f);
        var list = new DrawList();
        list.Build();
        var item = Assert.Single(list.Items, i => i.Kind == DrawKind.Text);
        // The draw list holds the size after canvas scaling, so the tolerance is scaled with it.
        Assert.Equal(drawn * canvas.ScaleFactor, item.FontSize, 0.3f * canvas.ScaleFactor);
        var measured = TextMetrics.Measure(value, text.FittedFontSize, wrap ? 200f : float.PositiveInfinity);
        // In these rows a size of 20 means that shrinking stopped at the minimum with the text
        // still too big.
        Assert.Equal(bestFit && drawn > 20f, measured.X <= 200f && measured.Y <= 60f);
    }

    [Theory]
    [InlineData(false, 36.25f)]
    [InlineData(true, 22.5f)]
    public void BoldTextFitsByTheBoldFacesWidths(bool bold, float drawn)
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect("Label", canvas.Transform, Vector2.Zero, new Vector2(200f, 60f)).Owner.AddComponent<Text>();
        text.Value = "hello world";
        text.FontSize = 40f;
        text.Wrap = false;
        text.Bold = bold;
        text.BestFit = true;
        // 11 characters at 0.8 are 8.8 sizes wide, and 200 / 8.8 = 22.7; the regular widths would
        // give 36.25. The font is static, so the finally block clears it even when the assertion
        // fails.
        TextMetrics.BoldFont = new WideMetrics();
        try
        {
            Assert.Equal(drawn, text.FittedFontSize, 0.3f);
        }
        finally
        {
            TextMetrics.BoldFont = null;
        }
    }

    private sealed class WideMetrics : IFontMetrics
    {
        public float Advance(int codePoint, float size) => size * 0.8f;

        public float LineHeight(float size) => size * 1.2f;
    }

    [Theory]
    [InlineData("abcdefghijklmnop", 25f)] // two lines would fit the height only by breaking the word
    [InlineData("abcdefgh ijklmnop", 40f)] // two whole words on two lines
    public void AWordIsNeverBrokenToFit(string value, float drawn)
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect("Label", canvas.Transform, Vector2.Zero, new Vector2(200f, 120f)).Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40f;
        text.MinFontSize = 10f;
        text.BestFit = true;

        // 16 unbroken characters are 8 sizes wide, and 200 / 8 = 25. Split in two they would fit
        // at 40, 160 wide and 96 high, which is allowed only where there is a space.
        Assert.Equal(drawn, text.FittedFontSize, 0.3f);
    }

    [Fact]
    public void ANewValueFitsAgain()
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect("Label", canvas.Transform, Vector2.Zero, new Vector2(200f, 60f)).Owner.AddComponent<Text>();
        text.FontSize = 40f;
        text.BestFit = true;
        text.Value = "hello world";
        // Reading the size here makes the label fit the longer text first, so a result kept from
        // it would show up below.
        Assert.True(text.FittedFontSize < 40f);

        text.Value = "hi";

        Assert.Equal(40f, text.FittedFontSize);
    }
}
