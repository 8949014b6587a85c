/*
 * Checks the touches a script reads while the headless host plays a tap, a hold or a drag, aimed
 * at a UI element or at a world point. xUnit builds a new instance for each theory row, so the
 * constructor sets up a fresh screen, camera, button and touch log before the gesture. The gesture
 * calls run the frames themselves: the test plays one, then reads straight from the log which
 * phases were seen and where. The engine state is static, and the shared "Engine" collection keeps
 * these tests from running beside others that reset it.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.Core;

/// <summary>The headless host's gestures, on a UI element or a world point, as the game reads them frame by frame.</summary>
[Collection("Engine")]
public sealed class HostGestureTests
{
    private static readonly Vector2 World = new(1.5f, -2f);

    private readonly HeadlessHost host;
    private readonly Component element;
    private readonly Camera camera;
    private readonly TouchLog log;

    public HostGestureTests()
    {
        // The reset has to come before the host and the objects, since they are built into the
        // static engine state that it clears.
        GameLoop.Reset();
        host = new HeadlessHost(540, 960);
        camera = new SceneObject("Main Camera").AddComponent<Camera>();
        var canvas = UiObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var button = UiObject.Create("button", canvas.Transform).AsRect();
        button.AnchorMin = button.AnchorMax = Vector2.Zero;
        button.Pivot = Vector2.Zero;
        // 1080 x 1920 canvas units on a 540 x 960 screen: the middle is at (150, 425) pixels.
        button.AnchoredPosition = new Vector2(200f, 800f);
        button.SizeDelta = new Vector2(200f, 100f);
        element = button.Owner.AddComponent<Image>();
        log = new SceneObject("log").AddComponent<TouchLog>();
        // One frame passes with no touch down, so the scene has been through a frame before a
        // gesture aims at it, and the log is still empty.
        host.RunFrames(1);
    }

    /// <summary>
    /// Each row pairs a gesture with its phases. A hold of n frames gives Began, n - 1 times
    /// Stationary, then Ended: 5 frames give four Stationary. A drag of n frames gives n times
    /// Moved between Began and Ended.
    /// </summary>
    public static TheoryData<string, string> Gestures => new()
    {
        { "tap element", "Began Ended" },
        { "hold element", "Began Stationary Stationary Stationary Stationary Ended" },
        { "drag element", "Began Moved Moved Moved Ended" },
        { "tap world", "Began Ended" },
        { "hold world", "Began Stationary Stationary Ended" },
        { "drag world", "Began Moved Moved Ended" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_starts_where_its_target_is_and_runs_its_frames(string gesture, string phases)
    {
        var to = new Vector2(400f, 100f);
        switch (gesture)
        {
            case "tap element": host.Tap(element); break;
            case "hold element": host.Hold(element, 5); break;
            case "drag element": host.Drag(element, to, frames: 3); break;
            case "tap world": host.TapWorld(World); break;
            case "hold world": host.HoldWorld(World, 3); break;
            case "drag world": host.DragWorld(World, Vector2.Zero, frames: 2); break;
        }

        // The element's expected start is a fixed pixel position, while a world point goes through
        // the camera, so the second case follows whatever view the camera has.
        var start = gesture.EndsWith("element") ? new Vector2(150f, 425f) : camera.WorldToScreen(World);
        Assert.Equal(phases, string.Join(" ", log.Touches.Select(t => t.Phase)));
        Assert.Equal(start, log.Touches[0].Position);
        // The last entry is the Ended touch, so the release itself must happen at the drag's
        // target and not one step short of it.
        if (gesture == "drag element") Assert.Equal(to, log.Touches[^1].Position);
        if (gesture == "drag world") Assert.Equal(camera.WorldToScreen(Vector2.Zero), log.Touches[^1].Position);
    }

    private sealed class TouchLog : Script
    {
        public readonly List<Touch> Touches = [];

        protected internal override void OnUpdate()
        {
            // Frames without a touch add nothing, so the list holds one entry per frame in which a
            // touch was seen, in frame order.
            if (GameInput.TouchCount > 0) Touches.Add(GameInput.GetTouch(0));
        }
    }
}
