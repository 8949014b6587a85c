/*
 * Checks how often the canvas is laid out by swapping the static TextMetrics.Font for a wrapper
 * that counts line height requests. The constructor builds a column with a spacer and a fitted
 * label, then draws two frames so that each test starts from a settled layout. The tests note the
 * count, run frames or change something, and compare. Dispose must put the previous font back
 * because the static outlives the test, and the Engine collection keeps its classes from running
 * in parallel on that shared state.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

/// <summary>
/// The UI is laid out once between one drawn frame and the next unless something changed in between; a fitted
/// label counts the passes by measuring its text.
/// </summary>
[Collection("Engine")]
public sealed class LayoutPassTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body installs the counter, so this holds the
    /// font that Dispose restores.
    /// </summary>
    private readonly IFontMetrics headless = TextMetrics.Font;
    private readonly CountingMetrics metrics;
    private readonly HeadlessHost host;
    private readonly DrawList list = new();
    private readonly Canvas canvas;
    private readonly Text label;
    private readonly VerticalLayoutGroup column;
    private readonly RectTransform spacer;

    public LayoutPassTests()
    {
        GameLoop.Reset();
        metrics = new CountingMetrics(headless);
        TextMetrics.Font = metrics;
        host = new HeadlessHost(1080, 1920);
        canvas = UiScene.Canvas();
        var columnRect = UiScene.Rect("Column", canvas.Transform, Vector2.Zero, new(600f, 1200f));
        column = columnRect.Owner.AddComponent<VerticalLayoutGroup>();
        spacer = UiScene.Rect("Spacer", columnRect, Vector2.Zero, new(100f, 200f));
        var labelRect = UiScene.Rect("Label", columnRect, Vector2.Zero, new(100f, 50f));
        label = labelRect.Owner.AddComponent<Text>();
        label.Value = "coins";
        labelRect.Owner.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // A fitted size reaches the column's arrangement one pass later.
        DrawnFrame();
        DrawnFrame();
    }

    public void Dispose() => TextMetrics.Font = headless;

    [Fact]
    public void FramesWhoseUiChangesOnlyWhileRunningAreLaidOutOnceEach()
    {
        // One explicit pass gives the unit to compare with, as a single pass may measure the label
        // more than once.
        var before = metrics.Measures;
        canvas.UpdateLayout();
        var onePass = metrics.Measures - before;
        label.Owner.AddComponent<Counter>();
        // The counter's first, longer text settles over two passes.
        DrawnFrame();
        DrawnFrame();
        before = metrics.Measures;

        DrawnFrame();
        DrawnFrame();
        DrawnFrame();

        // Without this check a count of zero would satisfy the next assertion, since 3 * 0 = 0.
        Assert.True(onePass > 0);
        Assert.Equal(3 * onePass, metrics.Measures - before);
    }

    [Fact]
    public void AnUntouchedUiIsNotLaidOutAgain()
    {
        var before = metrics.Measures;

        DrawnFrame();
        DrawnFrame();

        Assert.Equal(before, metrics.Measures);
    }

    public static TheoryData<string> Changes => ["text", "padding", "screen", "size", "active"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBetweenTheDrawAndTheNextFrameIsLaidOutBeforeThePointerLooks(string change)
    {
        switch (change)
        {
            case "text": label.Value = "a great many coins"; break;
            case "padding": column.Padding = new Padding(40, 0, 30, 0); break;
            case "screen": Screen.SetSize(540, 960); break;
            case "size": column.Owner.AsRect().SizeDelta = new Vector2(900f, 1200f); break;
            default: spacer.Owner.SetActive(false); break;
        }
        // Read after the change, so measuring done inside a setter is not taken for the frame's
        // pass.
        var before = metrics.Measures;

        // The draw list is not built here, so a layout made for drawing cannot satisfy the
        // assertion.
        host.RunFrames(1);

        Assert.True(metrics.Measures > before, "the pointer pass kept the old layout");
    }

    private void DrawnFrame()
    {
        host.RunFrames(1);
        list.Build();
    }

    /// <summary>Changes the label's count every update, as a coin counter does, keeping its length.</summary>
    private sealed class Counter : Script
    {
        /// <summary>
        /// Starting at 10 keeps two digits for 90 updates; a third digit would widen the label
        /// while passes are being counted.
        /// </summary>
        private int count = 10;

        protected internal override void OnUpdate() => Owner.GetComponent<Text>()!.Value = $"{count++} coins";
    }

    private sealed class CountingMetrics(IFontMetrics inner) : IFontMetrics
    {
        public int Measures { get; private set; }

        public float Advance(int codePoint, float size) => inner.Advance(codePoint, size);

        public float LineHeight(float size)
        {
            // Advance takes one code point at a time, so counting it would tie the total to the
            // text length.
            Measures++;
            return inner.LineHeight(size);
        }
    }
}
