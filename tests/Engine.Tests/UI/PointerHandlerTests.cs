/*
 * Plays presses, drags and releases through a headless host and checks which handlers hear of
 * them, in what order and with what data. PointerLog records its calls as strings, while a button
 * from UiScene adds its name to a list when clicked, so the tests compare whole sequences. The
 * last test reads the draw list instead, because that is where a pressed look shows. The
 * constructor resets the loop before it creates the host and canvas that the tests build on.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class PointerHandlerTests
{
    private readonly HeadlessHost host;
    private readonly Canvas canvas;

    public PointerHandlerTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost(1080, 1920);
        canvas = UiScene.Canvas();
    }

    [Fact]
    public void DragHandlerGetsBeginMovesAndEndWithThePressData()
    {
        var pad = UiScene.Image("Pad", canvas.Transform, Vector2.Zero, new(600f, 600f));
        var log = pad.Owner.AddComponent<PointerLog>();
        var from = UiScene.ToScreen(canvas, Vector2.Zero);

        // 90 pixels over 3 frames make 30 a frame. The first move raises both begin and drag with
        // the same delta, and as this object handles clicks as well as drags, its click still
        // arrives, between up and end.
        host.Drag(from, from + new Vector2(90f, 0f), frames: 3);

        Assert.Equal(["down", "begin (30, 0)", "drag (30, 0)", "drag (30, 0)", "drag (30, 0)", "up", "click", "end"], log.Events);
        // The begin event carries the original press point, although the pointer has moved 30
        // pixels by then.
        Assert.Equal(from, log.PressPosition);
        Assert.Same(pad.Owner, log.Pressed);
    }

    [Fact]
    public void DragHandedToAParentCancelsTheButtonClickOnlyPastTheThreshold()
    {
        var clicks = new List<string>();
        var scroller = UiScene.Image("Scroller", canvas.Transform, Vector2.Zero, new(800f, 800f));
        var log = scroller.Owner.AddComponent<PointerLog>();
        UiScene.Button("Item", scroller.Transform, Vector2.Zero, new(200f, 200f), clicks);
        var at = UiScene.ToScreen(canvas, Vector2.Zero);

        // One pixel short of the threshold in total, so the button keeps its click and the
        // scroller hears nothing.
        host.Drag(at, at + new Vector2(UiInput.DragThreshold - 1f, 0f), frames: 2);
        Assert.Equal(["Item"], clicks);
        Assert.Empty(log.Events);

        // Now 20 pixels a frame, 60 in all: the scroller gets the drag, and the click list keeps
        // just the entry from the first gesture.
        host.Drag(at, at + new Vector2(60f, 0f), frames: 3);
        Assert.Equal(["Item"], clicks);
        Assert.Equal(["begin (20, 0)", "drag (20, 0)", "drag (20, 0)", "drag (20, 0)", "end"], log.Events);
    }

    [Fact]
    public void HeldButtonLooksPressedOnlyWhileThePointerIsOverIt()
    {
        var button = UiScene.Button("Play", canvas.Transform, Vector2.Zero, new(200f, 100f), []);
        var image = button.GetComponent<Image>()!;
        var label = UiScene.Rect("Label", button.Transform, Vector2.Zero, new(200f, 100f)).Owner.AddComponent<Text>();
        label.Value = "Play";
        var list = new DrawList();
        var at = UiScene.ToScreen(canvas, Vector2.Zero);

        host.Press(at);
        host.RunFrames(1);
        list.Build();
        // Item 0 is the button's image and item 1 its label; M11 holds the drawn width, 200 times
        // PressedScale for both.
        Assert.Equal(button.PressedTint, list.Items[0].Tint);
        Assert.Equal(200f * button.PressedScale, list.Items[0].Quad.M11, 3);
        Assert.Equal(200f * button.PressedScale, list.Items[1].Quad.M11, 3);
        // The press alters only what is drawn: the image's colour and the transform's scale keep
        // their own values.
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // The button reaches 100 pixels from its centre, so this is outside it while the press is
        // still held.
        host.MoveTo(at + new Vector2(400f, 0f));
        host.RunFrames(1);
        list.Build();
        Assert.Equal(Color.White, list.Items[0].Tint);
        Assert.Equal(200f, list.Items[0].Quad.M11, 3);
    }

    private sealed class PointerLog : Script, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];
        public Vector2 PressPosition { get; private set; }
        public SceneObject? Pressed { get; private set; }

        public void OnPointerDown(PointerEventData data) => Events.Add("down");
        public void OnPointerUp(PointerEventData data) => Events.Add("up");
        public void OnPointerClick(PointerEventData data) => Events.Add("click");

        public void OnBeginDrag(PointerEventData data)
        {
            Events.Add($"begin {Format(data.Delta)}");
            PressPosition = data.PressPosition;
            Pressed = data.PressedObject;
        }

        public void OnDrag(PointerEventData data) => Events.Add($"drag {Format(data.Delta)}");
        public void OnEndDrag(PointerEventData data) => Events.Add("end");

        /// <summary>
        /// Rounding to whole pixels lets a delta such as 29.99999 log as 30.
        /// </summary>
        private static string Format(Vector2 v) => $"({(int)MathF.Round(v.X)}, {(int)MathF.Round(v.Y)})";
    }
}
