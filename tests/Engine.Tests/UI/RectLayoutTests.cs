/*
 * Checks where rects end up after anchoring, reparenting, group layout and content fitting. Each
 * test creates a headless host of a known size first, because the canvas takes its scale from the
 * screen, then builds rects and compares them with positions worked out by hand. AssertCorners
 * compares in screen space, where the canvas scale shows, and AssertLocalRect in the parent's own
 * space. Tests that change a group or canvas setting call UpdateLayout before looking, apart from
 * the resize test, which leaves that to the frame.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class RectLayoutTests
{
    public RectLayoutTests() => GameLoop.Reset();

    /// <summary>
    /// Match 0 scales by width over 1080 and match 1 by height over 1920. When both ratios are
    /// equal, as in the first two rows, match makes no difference.
    /// </summary>
    public static TheoryData<int, int, float, float> Screens => new()
    {
        { 540, 960, 0.5f, 0.5f },
        { 1080, 1920, 0.5f, 1f },
        { 1200, 900, 0f, 1200f / 1080f },
        { 1200, 900, 1f, 900f / 1920f },
        // Halfway between width and height is the geometric mean of the two scales.
        { 1200, 900, 0.5f, 0.72168784f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void AnchorsAndPivotsFollowTheScreen(int width, int height, float match, float scale)
    {
        _ = new HeadlessHost(width, height);
        var canvas = UiScene.Canvas();
        canvas.MatchWidthOrHeight = match;
        canvas.UpdateLayout();

        // Stretched along the top edge: a width delta of 0 means the full screen width, and the
        // top pivot puts the bar from 50 to 250 units below the edge.
        var bar = UiObject.Create("Bar", canvas.Transform).AsRect();
        bar.AnchorMin = new(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new(0.5f, 1f);
        bar.SizeDelta = new(0f, 200f);
        bar.AnchoredPosition = new(0f, -50f);

        // Offsets count from the bar's own corners, so the bottom is 250 - 20 = 230 units below
        // the screen top and the top 50 + 40 = 90.
        var inset = UiObject.Create("Inset", bar).AsRect();
        inset.AnchorMin = Vector2.Zero;
        inset.AnchorMax = Vector2.One;
        inset.OffsetMin = new(10f, 20f);
        inset.OffsetMax = new(-30f, -40f);

        var corner = UiObject.Create("Corner", canvas.Transform).AsRect();
        corner.AnchorMin = corner.AnchorMax = new(1f, 0f);
        corner.Pivot = new(1f, 0f);
        corner.SizeDelta = new(100f, 100f);
        corner.AnchoredPosition = new(-20f, 30f);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertCorners(bar, 0f, height - 250f * scale, width, height - 50f * scale);
        AssertCorners(inset, 10f * scale, height - 230f * scale, width - 30f * scale, height - 90f * scale);
        AssertCorners(corner, width - 120f * scale, 30f * scale, width - 20f * scale, 130f * scale);
    }

    [Fact]
    public void ResizingTheScreenRelaysOutByTheNextFrame()
    {
        var host = new HeadlessHost(540, 960);
        var canvas = UiScene.Canvas();
        var corner = UiScene.Rect("Corner", canvas.Transform, new(-20f, 30f), new(100f, 100f));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new(1f, 0f);

        // The scale goes from 0.5 to 1, so the right edge lands at 1080 - 20 = 1060.
        Screen.SetSize(1080, 1920);
        host.RunFrames(1);

        AssertCorners(corner, 960f, 30f, 1060f, 130f);
    }

    [Fact]
    public void DirectMovesAndReparentsKeepTheAnchoredPositionConsistent()
    {
        _ = new HeadlessHost(1080, 1920);
        var canvas = UiScene.Canvas();
        var left = UiScene.Rect("Left", canvas.Transform, new(-300f, 0f), new(200f, 200f));
        var right = UiScene.Rect("Right", canvas.Transform, new(300f, 0f), new(400f, 400f));
        right.AnchorMin = right.AnchorMax = new(1f, 0.5f);
        var item = UiScene.Rect("Item", left, new(10f, 0f), new(50f, 50f));
        item.AnchorMin = item.AnchorMax = new(1f, 1f);

        // The anchor is the parent's top right corner, (100, 100) from its centre. A direct move
        // has to reach the anchored position too: (10, 0) + (5, 7) = (15, 7).
        item.LocalPosition += new Vector3(5f, 7f, 0f);
        Assert.Equal(new Vector2(15f, 7f), item.AnchoredPosition);

        // The anchored offset is kept and the local position worked out anew from the 400 wide
        // parent, whose corner lies at (200, 200).
        item.SetParent(right, worldPositionStays: false);
        Assert.Equal(new Vector2(15f, 7f), item.AnchoredPosition);
        Assert.Equal(new Vector2(200f + 15f, 200f + 7f), new Vector2(item.LocalPosition.X, item.LocalPosition.Y));

        var world = item.Position2;
        // The reverse case: the point in the world is kept and the offset recomputed, so adding
        // the anchor at (100, 100) must lead back to it.
        item.SetParent(left, worldPositionStays: true);
        Assert.Equal(world, item.Position2);
        Assert.Equal(world, left.TransformPoint(item.AnchoredPosition + new Vector2(100f, 100f)));
    }

    [Fact]
    public void VerticalGroupStacksActiveChildrenWithPaddingSpacingAndAlignment()
    {
        _ = new HeadlessHost(1080, 1920);
        var canvas = UiScene.Canvas();
        var column = UiScene.Rect("Column", canvas.Transform, Vector2.Zero, new(400f, 1000f));
        var group = column.Owner.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 30f, 20f, 0f);
        group.Spacing = 15f;
        group.ChildAlignment = TextAlign.Top;
        var a = UiScene.Rect("A", column, Vector2.Zero, new(100f, 50f));
        var hidden = UiScene.Rect("Hidden", column, Vector2.Zero, new(100f, 500f));
        // An inactive child takes neither height nor spacing; if it did, B would sit 500 + 15
        // lower.
        hidden.Owner.SetActive(false);
        var b = UiScene.Rect("B", column, Vector2.Zero, new(200f, 80f));
        canvas.UpdateLayout();

        // Inner area: x -190..170 (360 wide), top at 480. Centred across, stacked down.
        AssertLocalRect(a, column, -60f, 430f, 100f, 50f);
        // A ends at 430, and 15 of spacing and B's height of 80 lead to 335. Centred on x -10, a
        // width of 200 starts at -110.
        AssertLocalRect(b, column, -110f, 335f, 200f, 80f);

        // B now fills the inner width of 360, while its height is not controlled and stays 80.
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        canvas.UpdateLayout();
        AssertLocalRect(b, column, -190f, 335f, 360f, 80f);
    }

    [Fact]
    public void GridFillsRowsUpToTheColumnCount()
    {
        _ = new HeadlessHost(1080, 1920);
        var canvas = UiScene.Canvas();
        var grid = UiScene.Rect("Grid", canvas.Transform, Vector2.Zero, new(1000f, 1000f));
        var layout = grid.Owner.AddComponent<GridLayoutGroup>();
        layout.CellSize = new(100f, 50f);
        layout.Spacing = new(10f, 20f);
        layout.ConstraintColumnCount = 3;
        // ToList creates the cells now; a lazy query would leave the grid empty when it is laid
        // out.
        var cells = Enumerable.Range(0, 5).Select(i => UiScene.Rect($"Cell{i}", grid, Vector2.Zero, Vector2.One)).ToList();
        canvas.UpdateLayout();

        AssertLocalRect(cells[0], grid, -500f, 450f, 100f, 50f);
        AssertLocalRect(cells[2], grid, -280f, 450f, 100f, 50f);
        // Index 4 with 3 columns is row 1, column 1: x = -500 + 110 and y = 450 - 70.
        AssertLocalRect(cells[4], grid, -390f, 380f, 100f, 50f);
        // 3 * 100 + 2 * 10 = 320 wide and 2 * 50 + 20 = 120 high; the partly filled row counts in
        // full.
        Assert.Equal(new Vector2(320f, 120f), layout.PreferredSize(grid));
    }

    [Fact]
    public void ContentSizeFitterTakesTheGroupsPreferredSize()
    {
        _ = new HeadlessHost(1080, 1920);
        var canvas = UiScene.Canvas();
        var row = UiScene.Rect("Row", canvas.Transform, Vector2.Zero, new(10f, 10f));
        var group = row.Owner.AddComponent<HorizontalLayoutGroup>();
        group.Padding = Padding.All(5f);
        group.Spacing = 10f;
        var fitter = row.Owner.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        UiScene.Rect("A", row, Vector2.Zero, new(100f, 40f));
        UiScene.Rect("B", row, Vector2.Zero, new(60f, 70f));
        canvas.UpdateLayout();

        // Along the row 100 + 60 + 10 of spacing + 2 * 5 of padding = 180; across it the taller
        // child decides, 70 + 10 = 80.
        Assert.Equal(new Vector2(180f, 80f), row.Size);
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, which is enough for an unrotated
    /// rect. Two decimals leave room for float error in scaled positions.
    /// </summary>
    private static void AssertCorners(RectTransform rect, float left, float bottom, float right, float top)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(left, corners[0].X, 2);
        Assert.Equal(bottom, corners[0].Y, 2);
        Assert.Equal(right, corners[2].X, 2);
        Assert.Equal(top, corners[2].Y, 2);
    }

    /// <summary>
    /// Takes the child's bottom left corner through world space into the parent's, so x and y count
    /// from the parent's pivot whatever the child's anchors and pivot are.
    /// </summary>
    private static void AssertLocalRect(RectTransform child, RectTransform parent, float x, float y, float width, float height)
    {
        var bottomLeft = parent.InverseTransformPoint(child.TransformPoint(new Vector2(child.Rect.X, child.Rect.Y)));
        Assert.Equal(new RectF(x, y, width, height), new RectF(bottomLeft.X, bottomLeft.Y, child.Rect.Width, child.Rect.Height));
    }
}
