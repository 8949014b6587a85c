/*
 * Checks the order, visibility and geometry of the items a draw list produces from world sprites,
 * canvases, images and text. Each test builds a small scene through DrawListScene and UiScene,
 * calls Build once, and compares names or item fields with numbers worked out by hand. The
 * constructor prepares shared static state (game loop, sorting layers, screen and main camera),
 * which is why the class belongs to the Engine collection, whose tests run one after another. The
 * last test instead measures that repeated builds allocate no memory.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tests.UI;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.Rendering;

[Collection("Engine")]
public class DrawListOrderTests
{
    private readonly DrawList list = new();

    public DrawListOrderTests()
    {
        GameLoop.Reset();
        // The order of the arguments is the draw order: Back, then Default, then Front.
        SortingLayers.Define("Back", SortingLayers.Default, "Front");
        // The host comes before the camera, because DrawListScene.Camera reads Screen.Height to
        // work out its size.
        _ = new HeadlessHost(1000, 1000);
        DrawListScene.Camera();
    }

    /// <summary>
    /// The layer outranks the order: A in Front with -5 still draws after B in Back with 9. At
    /// equal order a larger z is farther from the camera at z -10 and draws earlier. Full ties keep
    /// hierarchy order, so Later stays before Sooner.
    /// </summary>
    public static TheoryData<string[], string[]> WorldCases => new()
    {
        // name:layer:order:z, in hierarchy order
        { ["A:Default:0:0", "B:Default:2:0", "C:Default:1:0"], ["A", "C", "B"] },
        { ["A:Front:-5:0", "B:Back:9:0", "C:Default:0:0"], ["B", "C", "A"] },
        { ["Near:Default:0:-1", "Far:Default:0:3", "Mid:Default:0:1"], ["Far", "Mid", "Near"] },
        { ["Later:Default:0:0", "Sooner:Default:0:0", "Behind:Default:0:5"], ["Behind", "Later", "Sooner"] },
    };

    [Theory]
    [MemberData(nameof(WorldCases))]
    public void WorldSpritesSortByLayerOrderThenDepth(string[] sprites, string[] expected)
    {
        foreach (var s in sprites)
        {
            var p = s.Split(':');
            DrawListScene.Renderer(p[0], layer: p[1], order: int.Parse(p[2]), z: float.Parse(p[3]));
        }
        list.Build();
        Assert.Equal(expected, DrawListScene.Names(list));
    }

    [Fact]
    public void CameraCanvasSortsAmongSpritesAndOverlayDrawsLast()
    {
        // Made first and given -100 so that neither hierarchy nor sort order can explain why it
        // draws last; the overlay mode must.
        var overlay = UiScene.Canvas("Overlay", sortOrder: -100);
        UiScene.Image("OverlayImage", overlay.Transform, Vector2.Zero, new(100f, 100f), UiScene.Sprite("OverlayImage"));
        DrawListScene.Renderer("High", order: 10);
        // Its sort order 5 places the canvas between the sprites of order 0 and 10. InFront still
        // follows High despite order -50, since its layer comes first in the comparison.
        var cameraCanvas = UiScene.Canvas("CameraCanvas", sortOrder: 5, mode: CanvasRenderMode.ScreenCamera);
        UiScene.Image("CameraImage", cameraCanvas.Transform, Vector2.Zero, new(100f, 100f), UiScene.Sprite("CameraImage"));
        DrawListScene.Renderer("Low", order: 0);
        DrawListScene.Renderer("InFront", layer: "Front", order: -50);

        list.Build();

        Assert.Equal(["Low", "CameraImage", "High", "InFront", "OverlayImage"], DrawListScene.Names(list));
    }

    [Fact]
    public void WorldSpritesInsideACanvasDrawBetweenTheirUiSiblings()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image("Panel", canvas.Transform, Vector2.Zero, new(800f, 800f), UiScene.Sprite("Panel"));
        var anchor = UiScene.Rect("Anchor", canvas.Transform, Vector2.Zero, new(200f, 200f));
        // The sorting order ranks the three sprites among themselves, so Shadow (0) precedes its
        // parent Body (1). It does not move them past the images: they stay between Panel and
        // Close, where Anchor sits. World has order 100 and still draws before the whole canvas.
        var prize = DrawListScene.Renderer("Body", anchor, order: 1);
        prize.Transform.LocalScale = new Vector3(60f, 60f, 1f);
        DrawListScene.Renderer("Eyes", prize.Transform, order: 2);
        DrawListScene.Renderer("Shadow", prize.Transform, order: 0);
        UiScene.Image("Close", canvas.Transform, Vector2.Zero, new(100f, 100f), UiScene.Sprite("Close"));
        DrawListScene.Renderer("World", order: 100);

        list.Build();

        Assert.Equal(["World", "Panel", "Shadow", "Body", "Eyes", "Close"], DrawListScene.Names(list));
        // 60 canvas units at 1000 / 1080 pixels per canvas unit (matching half width, half height).
        var body = list.Items.Single(i => i.Sprite is Sprite { Name: "Body" });
        Assert.Equal(60f * canvas.ScaleFactor, body.Quad.M11, 3);
        // The quad's translation is its lower corner, half of the body's 60 canvas units away from
        // the screen centre on each axis.
        Assert.Equal(new Vector2(500f - 30f * canvas.ScaleFactor, 500f - 30f * canvas.ScaleFactor), body.Quad.Translation);
    }

    [Fact]
    public void SpriteQuadSquashesAndFlipsAboutThePivot()
    {
        var r = DrawListScene.Renderer("Soft");
        r.Sprite = new Sprite(new VectorDrawing("Soft", 2f, 1f).WithPivot(new Vector2(0.25f, 0.5f)));
        r.Transform.Position = new Vector3(1f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The squash acts before the transform's scale: the height goes from 1 to 0.5 and then to
        // 1 unit, which is the 100 in the quad.
        r.Squash = Matrix3x2.CreateScale(1f, 0.5f);
        r.FlipX = true;

        list.Build();

        var item = Assert.Single(list.Items);
        // Flipped, the pivot's quarter sits on the right: x -1.5..0.5, squashed to half height, scaled by 2, moved by 1.
        Assert.Equal(new Matrix3x2(400f, 0f, 0f, 100f, 300f, 450f), item.Quad);
        // The flip travels as a flag, so the quad keeps a positive width, and Size stays that of
        // the unsquashed drawing.
        Assert.Equal((true, false, new Vector2(2f, 1f), 1f), (item.FlipX, item.FlipY, item.Size, item.FillAmount));
        // Bounds are in world units: x runs from -1.5 * 2 + 1 = -2 to 0.5 * 2 + 1 = 2.
        Assert.Equal(new RectF(-2f, -0.5f, 4f, 1f), r.Bounds);
    }

    /// <summary>
    /// Every entry but Shown has a reason of its own to be left out, so an extra name in the result
    /// points at the rule that failed.
    /// </summary>
    [Fact]
    public void OnlyWhatIsVisibleIsListed()
    {
        DrawListScene.Renderer("Shown");
        DrawListScene.Renderer("Disabled").Enabled = false;
        DrawListScene.Renderer("NoSprite").Sprite = null;
        DrawListScene.Renderer("Inactive").Owner.SetActive(false);
        var parent = DrawListScene.Renderer("InactiveParent");
        DrawListScene.Renderer("UnderInactive", parent.Transform);
        parent.Owner.SetActive(false);
        // The screen shows x -5 to 5, so a 1 x 1 sprite at 20 is well outside.
        DrawListScene.Renderer("Offscreen").Transform.Position = new Vector3(20f, 0f, 0f);
        DrawListScene.Renderer("Clear").Color = Color.White.WithAlpha(0f);
        var canvas = UiScene.Canvas();
        UiScene.Image("Hidden", canvas.Transform, Vector2.Zero, Vector2.One, UiScene.Sprite("Hidden")).Enabled = false;
        var faded = UiScene.Rect("Faded", canvas.Transform, Vector2.Zero, Vector2.One);
        // The group's zero alpha must hide the image below it, although that image is enabled and
        // has a sprite.
        faded.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
        UiScene.Image("InFaded", faded, Vector2.Zero, Vector2.One, UiScene.Sprite("InFaded"));
        var off = UiScene.Canvas("Off");
        UiScene.Image("InOff", off.Transform, Vector2.Zero, Vector2.One, UiScene.Sprite("InOff"));
        off.Owner.SetActive(false);

        list.Build();

        Assert.Equal(["Shown"], DrawListScene.Names(list));
    }

    /// <summary>
    /// Alphas multiply down the tree: the image gets 0.5 * 0.4 * 0.5 = 0.1 and the sprite, with no
    /// alpha set, gets 0.5 * 0.4 = 0.2.
    /// </summary>
    [Fact]
    public void NestedGroupsMultiplyAlphaForGraphicsAndSprites()
    {
        var canvas = UiScene.Canvas();
        var outer = UiScene.Rect("Outer", canvas.Transform, Vector2.Zero, new(500f, 500f));
        outer.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiScene.Rect("Inner", outer, Vector2.Zero, new(500f, 500f));
        inner.Owner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        UiScene.Image("Image", inner, Vector2.Zero, new(100f, 100f)).Color = Color.Red.WithAlpha(0.5f);
        DrawListScene.Renderer("Sprite", inner);

        list.Build();

        // Rounding removes the float error of the products, which would otherwise break an exact
        // comparison.
        Assert.Equal([0.1f, 0.2f], list.Items.Select(i => MathF.Round(i.Tint.A, 4)));
        // Taking the alpha from the item itself leaves the colour channels to compare: groups must
        // not darken the red.
        Assert.Equal(Color.Red with { A = list.Items[0].Tint.A }, list.Items[0].Tint);
    }

    [Fact]
    public void TextItemCarriesItsRectAndSizeInScreenPixels()
    {
        var canvas = UiScene.Canvas();
        // A reference of 2000 on a 1000 px screen halves everything: font 40 becomes 20, and the
        // 400 x 100 rect becomes 200 x 50 px.
        canvas.ReferenceResolution = new Vector2(2000f, 2000f);
        canvas.UpdateLayout();
        var label = UiScene.Rect("Label", canvas.Transform, new(100f, 200f), new(400f, 100f)).Owner.AddComponent<Text>();
        // The item is expected to carry the colour tags unchanged, as part of the text.
        label.Value = "Coins <color=#ffcc00>120</color>";
        label.FontSize = 40f;
        label.Align = TextAlign.Left;
        label.Wrap = false;
        label.Color = Color.Blue;

        list.Build();

        var item = Assert.Single(list.Items);
        Assert.Equal((DrawKind.Text, label.Value, 20f, TextAlign.Left, false, Color.Blue),
            (item.Kind, item.Text, item.FontSize, item.Align, item.Wrap, item.Tint));
        // The offset (100, 200) halves to (50, 100) from the centre 500; taking off half the size
        // gives the corner (450, 575).
        Assert.Equal(new Matrix3x2(200f, 0f, 0f, 50f, 500f + 50f - 100f, 500f + 100f - 25f), item.Quad);
    }

    [Fact]
    public void ImagesSliceFillAndKeepTheirAspect()
    {
        var canvas = UiScene.Canvas();
        canvas.ReferenceResolution = new Vector2(1000f, 1000f);
        canvas.UpdateLayout();
        var framed = new Sprite(new VectorDrawing("Framed", 100f, 100f), SliceBorders.All(20f));
        UiScene.Image("Panel", canvas.Transform, Vector2.Zero, new(400f, 200f), framed);
        var bar = UiScene.Image("Bar", canvas.Transform, Vector2.Zero, new(400f, 200f), UiScene.Sprite("Bar", 4f, 1f));
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillOrigin = ImageFillOrigin.Right;
        bar.FillAmount = 0.3f;
        var solid = UiScene.Image("Solid", canvas.Transform, Vector2.Zero, new(400f, 200f));
        solid.FillMethod = ImageFillMethod.Horizontal;
        solid.FillAmount = 0.25f;
        UiScene.Image("Icon", canvas.Transform, Vector2.Zero, new(400f, 200f), UiScene.Sprite("Icon", 2f, 2f)).PreserveAspect = true;

        list.Build();

        var items = list.Items;
        // A sliced image reports the size of its rect, 400 x 200, and not the drawing's 100 x 100.
        Assert.Equal((true, new Vector2(400f, 200f), 1f), (items[0].Sliced, items[0].Size, items[0].FillAmount));
        // With a sprite, the fill is passed on as an amount and a side, while Size stays the
        // sprite's own 4 x 1.
        Assert.Equal((false, new Vector2(4f, 1f), 0.3f, true), (items[1].Sliced, items[1].Size, items[1].FillAmount, items[1].FillFromRight));
        // Without a sprite the fill shortens the quad itself: 0.25 of 400 is 100 px, starting at
        // the rect's left edge, 500 - 200 = 300.
        Assert.Equal((DrawKind.Solid, new Matrix3x2(100f, 0f, 0f, 200f, 300f, 400f)), (items[2].Kind, items[2].Quad));
        // The square icon takes the rect's smaller side, 200, and is centred, so its corner is 500
        // - 100 = 400 on both axes.
        Assert.Equal(new Matrix3x2(200f, 0f, 0f, 200f, 400f, 400f), items[3].Quad);
    }

    [Fact]
    public void CameraCanvasPlacesUiInWorldUnitsAroundTheCamera()
    {
        // Replaces the constructor's 1000 x 1000 screen with a portrait one; the main camera from
        // the constructor stays in use.
        var host = new HeadlessHost(1080, 1920);
        Camera.Main!.Transform.Position = new Vector3(3f, 6f, -10f);
        // The size set in the constructor came from a height of 1000. It is half the visible
        // height in units, so 1920 px over 19.2 units gives 100 px per unit.
        Camera.Main.OrthographicSize = 9.6f;
        var canvas = UiScene.Canvas(mode: CanvasRenderMode.ScreenCamera);
        var clicks = new List<string>();
        var button = UiScene.Button("Grab", canvas.Transform, new(100f, 0f), new(200f, 200f), clicks);

        // 100 pixels per unit: the button centre is one unit right of the camera, on the canvas plane.
        Assert.Equal(new Vector3(4f, 6f, 90f), button.Transform.Position);
        // The camera's position is the middle of the screen (540, 960), so one unit to the right
        // is x 640.
        host.Tap(new Vector2(640f, 960f));
        list.Build();

        Assert.Equal(["Grab"], clicks);
        Assert.Equal(new Matrix3x2(200f, 0f, 0f, 200f, 540f, 860f), list.Items[0].Quad);
    }

    /// <summary>
    /// The scene mixes layout, text, both kinds of mask and both canvas modes, so that an
    /// allocation on any of these paths shows up.
    /// </summary>
    [Fact]
    public void RebuildingAllocatesNothing()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Image("Panel", canvas.Transform, Vector2.Zero, new(500f, 500f), UiScene.Sprite("Panel"));
        panel.Owner.AddComponent<RectMask>();
        panel.Owner.AddComponent<VerticalLayoutGroup>();
        UiScene.Rect("Label", panel.Transform, Vector2.Zero, new(100f, 40f)).Owner.AddComponent<Text>().Value = "Hi";
        DrawListScene.Renderer("Prize", panel.Transform);
        var mask = new SceneObject("Mask").AddComponent<SpriteMask>();
        mask.Size = new Vector2(2f, 2f);
        DrawListScene.Renderer("Masked", order: 1).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        DrawListScene.Renderer("Outside", order: 2).MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        DrawListScene.Renderer("Plain", order: 3);
        _ = UiScene.Canvas("Camera", mode: CanvasRenderMode.ScreenCamera);

        // The first builds may allocate while buffers grow and code is compiled; the third one is
        // measured. The counter is per thread, so work on other threads does not disturb it.
        list.Build();
        list.Build();
        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Build();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
