/*
 * Sends one press and one release to a fixed scene and checks which button, if any, is clicked.
 * The constructor gives each situation its own spot, and the buttons add their names to the shared
 * click list. The cases hold positions counted from the centre of the Back canvas, which ToScreen
 * converts. Creation order matters, since later siblings lie on top: a pane has to come after the
 * button it covers.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class UiHitTests
{
    private static readonly Vector2 Size = new(200f, 200f);
    private readonly List<string> clicks = [];
    private readonly HeadlessHost host;
    private readonly Canvas back;

    public UiHitTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        back = UiScene.Canvas("Back");
        var root = back.Transform;
        UiScene.Button("Left", root, new(-300f, 600f), Size, clicks);
        UiScene.Button("Right", root, new(300f, 600f), Size, clicks);
        // A disabled button still takes the press, so the pointer counts as over the UI although
        // nothing is clicked.
        UiScene.Button("Locked", root, new(-300f, 0f), Size, clicks).Interactable = false;

        // A pane above "Behind" whose group lets the pointer through.
        UiScene.Button("Behind", root, new(300f, 0f), Size, clicks);
        // Covers the whole button, so a click on Behind proves that the press went through the
        // pane.
        var glass = UiScene.Image("Glass", root, new(300f, 0f), new(400f, 400f));
        glass.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        // A pane above "Covered" that blocks it, as any raycast target does.
        UiScene.Button("Covered", root, new(-300f, -600f), Size, clicks);
        UiScene.Image("Cover", root, new(-300f, -600f), new(400f, 400f));

        var locker = UiScene.Rect("Locker", root, new(0f, -300f), new(300f, 300f));
        // The button's own Interactable is left alone; the group's setting is enough to stop the
        // click.
        locker.Owner.AddComponent<CanvasGroup>().Interactable = false;
        UiScene.Button("InLockedGroup", locker, Vector2.Zero, Size, clicks);

        // Camera canvases lie under overlays whatever their order.
        new SceneObject("Camera").AddComponent<Camera>();
        // Order 100 would win if sort order alone decided, yet OnOverlay at the same spot must get
        // the press.
        var world = UiScene.Canvas("WorldUi", sortOrder: 100, mode: CanvasRenderMode.ScreenCamera);
        UiScene.Button("OnCameraCanvas", world.Transform, new(0f, 300f), Size, clicks);
        UiScene.Button("OnOverlay", root, new(0f, 300f), Size, clicks);

        UiScene.Button("Under", root, new(300f, -600f), Size, clicks);
        // Top shares its spot with Under, and the higher sort order puts it in front.
        var front = UiScene.Canvas("Front", sortOrder: 5);
        UiScene.Button("Top", front.Transform, new(300f, -600f), Size, clicks);
    }

    /// <summary>
    /// A click needs the press and the release on the same button. Left spans x -400 to -200 and y
    /// 500 to 700, so a release at (-399, 699) is one unit inside.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, string[]> Cases => new()
    {
        { "tap a button", -300f, 600f, -300f, 600f, true, ["Left"] },
        { "release on another button", -300f, 600f, 300f, 600f, true, [] },
        { "release off the button", -300f, 600f, 0f, 800f, true, [] },
        { "release just inside the edge", -300f, 600f, -399f, 699f, true, ["Left"] },
        { "non-interactable button swallows", -300f, 0f, -300f, 0f, true, [] },
        { "group that does not block", 300f, 0f, 300f, 0f, true, ["Behind"] },
        { "later sibling blocks", -300f, -600f, -300f, -600f, true, [] },
        { "group that locks its controls", 0f, -300f, 0f, -300f, true, [] },
        { "higher canvas wins", 300f, -600f, 300f, -600f, true, ["Top"] },
        { "overlay above camera canvas", 0f, 300f, 0f, 300f, true, ["OnOverlay"] },
        { "empty space", 0f, 800f, 0f, 800f, false, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TopMostTargetTakesThePress(string scenario, float pressX, float pressY, float releaseX, float releaseY, bool overUi, string[] fired)
    {
        host.Press(UiScene.ToScreen(back, new(pressX, pressY)));
        host.RunFrames(1);
        // Read before the release, as the expected value describes the press.
        var overAtPress = UiInput.IsPointerOverUI(0);
        host.Release(UiScene.ToScreen(back, new(releaseX, releaseY)));
        host.RunFrames(1);

        // Passing the scenario as the message names the failing row.
        Assert.True(overUi == overAtPress, scenario);
        Assert.Equal(fired, clicks);
    }
}
