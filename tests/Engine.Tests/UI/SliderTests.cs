/*
 * Drives a 400 wide slider from code and with the pointer, and checks its value, its fill and
 * handle, and the changes it reports. The constructor attaches the listener last, so wiring up the
 * parts leaves no entries in the list. The canvas scale is 1 on a 1080 by 1920 screen, so pixels
 * and canvas units are equal here.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class SliderTests
{
    private readonly HeadlessHost host;
    private readonly Canvas canvas;
    private readonly Slider slider;
    private readonly RectTransform fill;
    private readonly RectTransform handle;
    private readonly List<float> reported = [];

    public SliderTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost(1080, 1920);
        canvas = UiScene.Canvas();
        var bar = UiScene.Image("Bar", canvas.Transform, Vector2.Zero, new(400f, 40f));
        slider = bar.Owner.AddComponent<Slider>();
        fill = UiScene.Image("Fill", bar.Transform, Vector2.Zero, Vector2.Zero).Rect;
        handle = UiScene.Image("Handle", bar.Transform, Vector2.Zero, new(40f, 0f)).Rect;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddListener(reported.Add);
    }

    [Fact]
    public void ValueSetFromCodeNotifiesOnlyWhenItChanges()
    {
        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.75f);
        // Clamped to 1, the top of the initial range, and reported because it differs from the
        // quiet 0.75.
        slider.Value = 2f;

        Assert.Equal([0.25f, 1f], reported);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void FillAndHandleFollowTheValueEvenWithoutNotify()
    {
        slider.SetValueWithoutNotify(0.25f);

        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        // The bar starts 200 left of the centre, and a quarter of its width is 100.
        Assert.Equal(-200f + 100f, handle.Position2.X - canvas.Transform.Position2.X, 3);
        Assert.Empty(reported);
    }

    [Fact]
    public void DraggingSetsTheValueUnderThePointerWithinTheRange()
    {
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        // Drops whatever was reported while the range was being set.
        reported.Clear();
        var centre = UiScene.ToScreen(canvas, Vector2.Zero);

        // The press in the middle sets 15 before any move. 100 of 400 units is a quarter of the
        // range, hence 17.5; going 30 up leaves the bar without ending the drag.
        host.Drag(centre, centre + new Vector2(100f, 30f), frames: 4, release: false);
        Assert.Equal(17.5f, slider.Value, 3);
        host.MoveTo(centre + new Vector2(900f, 0f));
        host.RunFrames(1);
        host.Release();
        host.RunFrames(1);

        Assert.Equal(15f, reported[0], 3);
        Assert.Equal(20f, reported[^1], 3);
    }

    [Fact]
    public void NonInteractableSliderIgnoresThePointer()
    {
        slider.Interactable = false;
        var centre = UiScene.ToScreen(canvas, Vector2.Zero);
        host.Drag(centre, centre + new Vector2(100f, 0f), frames: 3);

        Assert.Empty(reported);
    }
}
