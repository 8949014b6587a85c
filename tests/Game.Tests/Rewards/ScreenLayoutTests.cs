/*
 * Measures where pieces of the order board and the egg store end up on screen after their opening
 * animations. Tests open a popup, let simulated time pass, and compare rectangles that Bounds
 * takes from the layout or QuadBounds takes from the draw list. Both helpers return axis-aligned
 * rectangles, so edges can be compared directly. Time must run before measuring, or a panel that
 * is still moving or scaling would give passing values.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.Tests.Economy;

namespace Tovik.Tests.Rewards;

/// <summary>Where the economy screens draw their pieces: nothing overlaps its neighbour or leaves its panel.</summary>
[Collection("Game")]
public sealed class ScreenLayoutTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public ScreenLayoutTests()
    {
        RewardViews.RegisterAll();
        // The store's slots need egg sprites; creature pools are left out because no test here
        // completes a crack.
        game.Assets.normalEggSprites = [EggArt.Normal.Sprite];
        game.Assets.specialEggSprites = [EggArt.Special.Sprite];
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDiamondPriceStandsBesideItsIcon()
    {
        EconomyGame.User.GetOrders();
        ClawShopPopup.ShowView();
        game.Host.RunSeconds(0.6f);
        var board = EconomyGame.Single<ClawShopPopup>();
        // Puts a three-digit price in the text, wider than the single digit a small shortage
        // gives.
        board.diamondCostTxt.Value = "120";
        board.diamondReplacePanel.Show();
        game.Host.RunSeconds(0.6f);

        var icon = Assert.Single(board.diamondReplacePanel.Owner.GetComponentsInChildren<Image>(), image => image.Sprite == UiArt.DiamondIcon);
        var text = Bounds(board.diamondCostTxt.Rect);
        // Measures the drawn number and not its box, which can be wider. As the text is aligned
        // left, the number runs from text.X to text.X + width.
        var width = TextMetrics.Measure(board.diamondCostTxt.Value, board.diamondCostTxt.FittedFontSize, bold: true).X;
        Assert.Equal(TextAlign.Left, board.diamondCostTxt.Align);
        Assert.True(Bounds(icon.Rect).XMax <= text.X, $"icon ends at {Bounds(icon.Rect).XMax}, number starts at {text.X}");
        Assert.True(text.X + width <= Bounds(board.diamondReplacePanel.Owner.AsRect().GetChild(0).Owner.AsRect()).XMax);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void TheCrackingClawAndTheWaitingHammerStayInsideTheStage(float after)
    {
        // Exactly the price of a normal egg, so the tap below opens the cracking panel.
        EconomyGame.User.coin = 900;
        EggStorePopup.ShowView();
        game.Host.RunSeconds(0.6f);
        var store = EconomyGame.Single<EggStorePopup>();
        game.Tap(store.normalEggSlots[0].buyBtn);
        // Looks at the stage at two moments, shortly after the tap and once the panel has had time
        // to settle.
        game.Host.RunSeconds(after);

        var stage = Bounds(store.eggCrackingPanel.mainRT.Find("Stage")!.Owner.AsRect());
        var list = new DrawList();
        list.Build();
        // Follows the push and pop items in draw order, so the top of the stack is the clip in
        // force for the piece being looked at.
        var clips = new Stack<RectF>();
        var checkedPieces = 0;
        foreach (var item in list.Items)
        {
            if (item.Kind == DrawKind.PushClip) clips.Push(item.Clip);
            else if (item.Kind == DrawKind.PopClip) clips.Pop();
            else if (item.Sprite == RewardArt.ClawArm || item.Sprite == RewardArt.Hammer)
            {
                checkedPieces++;
                // Only the visible part counts: an arm that reaches beyond the stage but is cut
                // off by the clip still passes.
                var shown = clips.Count > 0 ? QuadBounds(item.Quad).Intersect(clips.Peek()) : QuadBounds(item.Quad);
                Assert.True(Inside(shown, stage), $"a piece drawn at {shown} leaves the stage {stage}");
            }
        }
        // Guards against an empty pass: if the claw or the hammer were not drawn, the loop would
        // check nothing and still succeed.
        Assert.Equal(2, checkedPieces);
    }

    [Fact]
    public void EveryOddsRowKeepsItsTextsOffItsBorder()
    {
        EggStorePopup.ShowView();
        game.Host.RunSeconds(0.6f);
        var store = EconomyGame.Single<EggStorePopup>();
        store.ShowInfo();
        game.Host.RunSeconds(0.6f);

        var texts = store.infoPanel.normalRatioTxts.Concat(store.infoPanel.specialRatioTxts).ToList();
        // Three tiers for each of the two egg kinds.
        Assert.Equal(6, texts.Count);
        foreach (var ratio in texts)
        {
            var row = ratio.Transform.Parent!.Owner.AsRect();
            foreach (var label in row.Owner.GetComponentsInChildren<Text>())
            {
                var box = Bounds(row);
                var inner = Bounds(label.Rect);
                // Bounds gives world units while the margins are in the row's own units. A row 400
                // wide drawn 200 wide has scale 0.5, so the margin of 20 becomes 10.
                var scale = box.Width / row.Size.X;
                Assert.True(inner.X - box.X >= 20f * scale && box.XMax - inner.XMax >= 20f * scale, $"{label.Value} is {inner} in its row {box}");
                Assert.True(inner.Y - box.Y >= 8f * scale && box.YMax - inner.YMax >= 8f * scale, $"{label.Value} is {inner} in its row {box}");
            }
        }
    }

    /// <summary>
    /// An empty rectangle counts as inside, since a fully clipped piece shows nothing. Edges may
    /// pass the outer ones by 0.5 to allow for rounding.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.Width <= 0f || inner.Height <= 0f ||
        (inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f);

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so they span the rectangle as long as it is not
    /// rotated; Min and Max make the result independent of which one is lower.
    /// </summary>
    private static RectF Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        var max = Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The matrix maps the unit square to the drawn piece. All four corners are needed because a
    /// piece may be rotated: a unit square turned by 45 degrees spans about 1.41 in both
    /// directions.
    /// </summary>
    private static RectF QuadBounds(Matrix3x2 quad)
    {
        Span<Vector2> points = [Vector2.Transform(Vector2.Zero, quad), Vector2.Transform(Vector2.UnitX, quad), Vector2.Transform(Vector2.UnitY, quad), Vector2.Transform(Vector2.One, quad)];
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
