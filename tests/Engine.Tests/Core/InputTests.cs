/*
 * Feeds raw pointer and key events to the headless host and checks what a script then sees of
 * them, one frame at a time. Events are sent between calls to RunFrames, and PhaseLog notes in its
 * update the touch phase and the edges of key P. The order of the calls is the test: moving a
 * RunFrames changes which events fall into the same frame.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class InputTests
{
    public InputTests() => GameLoop.Reset();

    private sealed class PhaseLog : Script
    {
        public readonly List<TouchPhase> Phases = [];
        public readonly List<string> Keys = [];
        protected internal override void OnUpdate()
        {
            // A frame with no touch adds nothing, so a touch that lingered after Ended would show
            // up as an extra phase.
            if (GameInput.TouchCount > 0) Phases.Add(GameInput.GetTouch(0).Phase);
            if (GameInput.GetKeyDown(Key.P)) Keys.Add("down");
            if (GameInput.GetKeyUp(Key.P)) Keys.Add("up");
        }
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_give_began_then_ended()
    {
        var host = new HeadlessHost();
        var log = new SceneObject("log").AddComponent<PhaseLog>();
        host.RunFrames(1);

        // All four events arrive before the next frame. The touch must still spread over two
        // frames, Began and then Ended, and the third frame proves that nothing follows. For the
        // key, the list shows that neither edge is lost.
        host.Press(new Vector2(10, 10));
        host.Release(new Vector2(10, 10));
        host.PressKey(Key.P);
        host.ReleaseKey(Key.P);
        host.RunFrames(3);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], log.Phases);
        Assert.Equal(["down", "up"], log.Keys);
    }

    [Fact]
    public void A_held_pointer_reports_moved_and_stationary()
    {
        var host = new HeadlessHost();
        var log = new SceneObject("log").AddComponent<PhaseLog>();
        host.Press(new Vector2(0, 0));
        host.RunFrames(1);
        host.MoveTo(new Vector2(5, 0));
        // The pointer moved once before these two frames, so the first reports Moved and the
        // second, with no new position, Stationary.
        host.RunFrames(2);
        host.Release(new Vector2(5, 0));
        host.RunFrames(1);
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], log.Phases);
    }
}
