/*
 * Checks the layout and colour extension methods and the viewport conversions in Utils. The
 * constructor resets the game loop, sets the screen size and then builds a canvas with one child
 * rect, which each test changes and reads back. The "Game" collection keeps these tests from
 * running in parallel with the other classes in it, as they share static engine state.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class UIExtentionTests
{
    private readonly RectTransform canvas;
    private readonly RectTransform rect;

    public UIExtentionTests()
    {
        GameLoop.Reset();
        Screen.SetSize(540, 960);
        var c = UiObject.Create("Canvas");
        c.AddComponent<Canvas>();
        canvas = c.AsRect();
        rect = UiObject.Create("Rect", canvas).AsRect();
    }

    [Fact]
    public void ViewportAndCanvasCoordinatesOfARectCentre()
    {
        // 1080 x 1920 canvas units on a 540 x 960 screen: the centre sits at three quarters of the screen.
        rect.AnchoredPosition = new Vector2(270, 480);

        // Half the canvas plus the offset: 0.5 + 270 / 1080 = 0.75, and the same for y with 480 /
        // 1920.
        Assert.Equal(new Vector2(0.75f, 0.75f), rect.GetViewportCoordinates());
        Assert.Equal(new Vector2(270, 480), rect.GetCanvasCoordinates(canvas));
        Assert.Equal(new Vector2(270, 480), Utils.ViewportPosToCanvasPos(canvas, rect));
        // Canvas positions count from the centre: (0 - 0.5) x 1080 = -540 and (1 - 0.5) x 1920 =
        // 960; the z of 5 plays no part.
        Assert.Equal(new Vector2(-540, 960), Utils.ViewportPosToCanvasPos(canvas, new Vector3(0, 1, 5)));
    }

    [Fact]
    public void InsetsSetTheOffsetsFromTheirEdges()
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;

        rect.SetLeft(10);
        rect.SetBottom(20);
        rect.SetRight(30);
        rect.SetTop(40);

        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        // Right and top insets are stored negated, because OffsetMax points inward from the upper
        // right corner.
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
        Assert.Equal(new Vector2(1080 - 40, 1920 - 60), rect.Size);
    }

    [Fact]
    public void AxisSettersKeepTheOtherAxis()
    {
        rect.AnchoredPosition = new Vector2(1, 2);
        rect.SizeDelta = new Vector2(3, 4);

        rect.SetAnchorPosX(10);
        rect.SetAnchorPosY(20);
        rect.SetSizeX(30);

        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(new Vector2(30, 4), rect.SizeDelta);
    }

    [Fact]
    public void FadeAndAlphaKeepTheColour()
    {
        var image = rect.Owner.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetFade(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);

        // Going grey and back leaves alpha at 1, not at the 0.5 set above.
        image.SetGrayscale(true);
        image.SetGrayscale(false);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
    }
}
