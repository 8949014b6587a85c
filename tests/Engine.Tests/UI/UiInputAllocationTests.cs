/*
 * Checks that UiInput.Update allocates no managed memory while a slider is dragged. The test
 * presses on the slider's bar in a headless scene, then feeds pointer moves by hand and reads the
 * thread's allocation counter around the update alone.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class UiInputAllocationTests
{
    [Fact]
    public void DispatchingADragAllocatesNothing()
    {
        GameLoop.Reset();
        var host = new HeadlessHost(1080, 1920);
        var canvas = UiScene.Canvas();
        var column = UiScene.Rect("Column", canvas.Transform, Vector2.Zero, new(600f, 1200f));
        column.Owner.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        for (var i = 0; i < 5; i++) UiScene.Button($"Button{i}", column, Vector2.Zero, new(200f, 100f), []);
        var bar = UiScene.Image("Bar", canvas.Transform, new(0f, -800f), new(400f, 40f));
        var slider = bar.Owner.AddComponent<Slider>();
        slider.FillRect = UiScene.Image("Fill", bar.Transform, Vector2.Zero, Vector2.Zero).Rect;
        // The press lands a quarter along the 400 wide bar. The last move adds 80 pixels, which
        // ends at 180 / 400 = 0.45 along it at scale 1, past the 0.3 checked below.
        var at = UiScene.ToScreen(canvas, new(-100f, -800f));
        host.Press(at);
        host.RunFrames(2);

        long allocated = 0;
        // The first move starts the drag and caches its handlers; the ones after are the steady state.
        for (var i = 1; i <= 4; i++)
        {
            InputState.PointerMoved(at + new Vector2(i * 20f, 0f));
            GameInput.BeginFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            UiInput.Update();
            if (i > 1) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(slider.Value > 0.3f);
    }
}
