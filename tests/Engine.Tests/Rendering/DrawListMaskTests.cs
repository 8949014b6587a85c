/*
 * Checks how the draw list turns masks into push and pop clip items. Sprite masks cut a region of
 * the screen into rectangles, and a masked sprite is drawn once in each; rect masks clip
 * everything below them in a canvas, pointer input included. The tests build a scene, call Build
 * and read the items in draw order. Expected pixels rest on the 1000 x 1000 host and the camera of
 * 100 pixels per unit made in the constructor, after the shared game loop is reset.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tests.UI;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.Rendering;

[Collection("Engine")]
public class DrawListMaskTests
{
    private readonly DrawList list = new();
    private readonly HeadlessHost host;

    public DrawListMaskTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost(1000, 1000);
        DrawListScene.Camera();
    }

    [Fact]
    public void MaskedNeighboursShareOneClipOfTheMasksScreenRect()
    {
        // The transform scale widens the 2 x 1 mask to 4 x 1 units, or 400 x 100 px. Its centre
        // (1, -1) lands on pixel (600, 400), so the corner is (600 - 200, 400 - 50) = (400, 350).
        var mask = AddMask(new Vector2(1f, -1f), new Vector2(2f, 1f));
        mask.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        DrawListScene.Renderer("A", order: 1).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        DrawListScene.Renderer("B", order: 2).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        DrawListScene.Renderer("C", order: 3);
        DrawListScene.Renderer("D", order: 4).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        list.Build();

        // A and B are neighbours with the same masking and share one clip. The unmasked C has to
        // close it, so D opens a new one.
        Assert.Equal(["push", "A", "B", "pop", "C", "push", "D", "pop"], DrawListScene.Names(list));
        Assert.Equal(new RectF(400f, 350f, 400f, 100f), list.Items[0].Clip);
    }

    /// <summary>
    /// The third value is the expected area in square pixels. Two 2 x 2 masks one unit apart on
    /// both axes overlap by 1 x 1 unit, so their union is 80000 - 10000 = 70000. The mask at x -4.5
    /// spans -5.5 to -3.5, but the screen starts at -5, so 1.5 units or 150 px of its width count.
    /// </summary>
    public static TheoryData<SpriteMaskInteraction, float[], float> Regions => new()
    {
        // Masks as centre x, y and size w, h in world units (100 px each); the screen is 1000 x 1000 px.
        { SpriteMaskInteraction.VisibleInsideMask, [0f, 0f, 2f, 2f], 200f * 200f },
        { SpriteMaskInteraction.VisibleInsideMask, [0f, 0f, 2f, 2f, 1f, 1f, 2f, 2f], 2 * 200f * 200f - 100f * 100f },
        { SpriteMaskInteraction.VisibleInsideMask, [0f, 0f, 2f, 2f, 0f, 0f, 1f, 1f], 200f * 200f },
        { SpriteMaskInteraction.VisibleOutsideMask, [0f, 0f, 2f, 2f], 1000f * 1000f - 200f * 200f },
        { SpriteMaskInteraction.VisibleOutsideMask, [0f, 0f, 2f, 2f, 1f, 1f, 2f, 2f], 1000f * 1000f - (2 * 200f * 200f - 100f * 100f) },
        { SpriteMaskInteraction.VisibleOutsideMask, [-4.5f, 0f, 2f, 2f], 1000f * 1000f - 150f * 200f },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void MaskedSpriteDrawsOncePerDisjointPieceOfItsRegion(SpriteMaskInteraction interaction, float[] masks, float area)
    {
        var rects = new List<SpriteMask>();
        for (var i = 0; i < masks.Length; i += 4) rects.Add(AddMask(new(masks[i], masks[i + 1]), new(masks[i + 2], masks[i + 3])));
        // The sprite is just 1 x 1 unit, while the expected areas reach almost the whole screen:
        // clips are cut from the masks' region, not from the sprite's bounds.
        DrawListScene.Renderer("Prize").MaskInteraction = interaction;

        list.Build();

        var pieces = list.Items.Where(i => i.Kind == DrawKind.PushClip).Select(i => i.Clip).ToList();
        Assert.Equal(pieces.Count, list.Items.Count(i => i.Kind == DrawKind.Sprite));
        // The right total alone could hide a gap balanced by an overlap, so the loop below also
        // checks each pair of pieces.
        Assert.Equal(area, pieces.Sum(p => p.Width * p.Height), 1);
        for (var a = 0; a < pieces.Count; a++)
        for (var b = a + 1; b < pieces.Count; b++)
            Assert.True(Overlap(pieces[a], pieces[b]) == 0f, $"{pieces[a]} overlaps {pieces[b]}");
        var maskRects = rects.Select(m => ScreenRect(m.WorldRect)).ToList();
        foreach (var p in pieces)
        {
            // A piece for an inside sprite must touch some mask, and a piece for an outside sprite
            // must touch none.
            var inside = maskRects.Sum(m => Overlap(p, m)) > 0f;
            Assert.Equal(interaction == SpriteMaskInteraction.VisibleInsideMask, inside);
        }
    }

    /// <summary>
    /// With no mask the inside region is empty and its sprite is dropped. The outside region is the
    /// whole screen, so that sprite needs no clip and no push or pop appears.
    /// </summary>
    [Fact]
    public void WithoutMasksInsideSpritesVanishAndOutsideSpritesDrawPlainly()
    {
        DrawListScene.Renderer("Inside").MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        DrawListScene.Renderer("Outside").MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        list.Build();

        Assert.Equal(["Outside"], DrawListScene.Names(list));
    }

    [Fact]
    public void RectMasksClipDrawingAndThePointerOfEverythingBelow()
    {
        var canvas = UiScene.Canvas();
        // With a reference equal to the screen size, one canvas unit is one pixel, so the numbers
        // below can be read as pixels from the centre.
        canvas.ReferenceResolution = new Vector2(1000f, 1000f);
        canvas.UpdateLayout();
        var outer = UiScene.Rect("Outer", canvas.Transform, Vector2.Zero, new(400f, 400f));
        outer.Owner.AddComponent<RectMask>();
        var inner = UiScene.Rect("Inner", outer, new(200f, 0f), new(200f, 800f));
        inner.Owner.AddComponent<RectMask>();
        var prize = DrawListScene.Renderer("Prize", inner);
        prize.Transform.LocalScale = new Vector3(300f, 300f, 1f);
        // The scene has no SpriteMask, yet this sprite is expected to draw: under a canvas the
        // rect masks clip it instead.
        prize.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var clicks = new List<string>();
        UiScene.Button("Wide", inner, Vector2.Zero, new(600f, 600f), clicks);
        UiScene.Image("After", canvas.Transform, Vector2.Zero, Vector2.One, UiScene.Sprite("After"));

        list.Build();

        Assert.Equal(["push", "push", "Prize", "Solid", "pop", "pop", "After"], DrawListScene.Names(list));
        Assert.Equal(new RectF(300f, 300f, 400f, 400f), list.Items[0].Clip);
        // Inner covers x 600 to 800 and y 100 to 900. Cut by Outer's 300 to 700 on both axes, that
        // leaves x 600 to 700 and y 300 to 700.
        Assert.Equal(new RectF(600f, 300f, 100f, 400f), list.Items[1].Clip);

        // The button spans x 400 to 1000 and y 200 to 800. The first tap is on it but left of
        // Inner, the second is beyond Outer's edge at 700, and the third lies within both masks.
        host.Tap(new Vector2(550f, 500f));
        host.Tap(new Vector2(650f, 800f));
        Assert.Empty(clicks);
        host.Tap(new Vector2(650f, 500f));
        Assert.Equal(["Wide"], clicks);
    }

    private static SpriteMask AddMask(Vector2 centre, Vector2 size)
    {
        var o = new SceneObject("Mask");
        o.Transform.Position = new Vector3(centre, 0f);
        var mask = o.AddComponent<SpriteMask>();
        mask.Size = size;
        return mask;
    }

    /// <summary>
    /// Repeats the camera's mapping by hand: world 0 is pixel 500 and a unit is 100 px, so x -1
    /// becomes 400. It holds for a 1000 x 1000 screen with the camera at the origin.
    /// </summary>
    private static RectF ScreenRect(RectF world) => new(500f + world.X * 100f, 500f + world.Y * 100f, world.Width * 100f, world.Height * 100f);

    /// <summary>
    /// Gives the shared area, so pieces that merely touch along an edge count as 0 and pass as
    /// disjoint.
    /// </summary>
    private static float Overlap(RectF a, RectF b)
    {
        var i = a.Intersect(b);
        return i.Width * i.Height;
    }
}
