/*
 * Checks when the draw list may replace a sprite with a plain solid quad, and that the swap cannot
 * be seen. Place puts one 4 x 4 drawing in front of the camera at a chosen scale, and the tests
 * read the kind, tint and quad of the resulting item. The constructor resets the shared game loop
 * and creates the host before the camera, which needs the screen's height.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

/// <summary>A plain rectangle over the whole screen draws as a solid quad; anything that could look different stays a sprite.</summary>
[Collection("Engine")]
public class FlatSpriteTests
{
    /// <summary>
    /// Three different channels, so that lost, swapped or greyed colours show in the tint.
    /// </summary>
    private static readonly Color Dim = new(0.2f, 0.4f, 0.6f, 1f);
    private readonly DrawList list = new();

    public FlatSpriteTests()
    {
        GameLoop.Reset();
        _ = new HeadlessHost(1000, 1000);
        DrawListScene.Camera();
    }

    /// <summary>
    /// At scale 12 a sprite is 48 units wide and covers the screen; at scale 2 it is 8 units and
    /// leaves a border, so the same square stays a sprite. The other drawings fail through their
    /// shape or colours despite their size.
    /// </summary>
    public static TheoryData<string, float, DrawKind> Cases => new()
    {
        // The screen is 10 x 10 units; the sprites are 4 x 4.
        { "square", 12f, DrawKind.Solid },
        { "square", 2f, DrawKind.Sprite },
        { "rounded", 12f, DrawKind.Sprite },
        { "circle", 12f, DrawKind.Sprite },
        { "gradient", 12f, DrawKind.Sprite },
        { "outlined", 12f, DrawKind.Sprite },
        { "two squares", 12f, DrawKind.Sprite },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAPlainRectangleOverTheScreenBecomesASolidQuad(string art, float scale, DrawKind expected)
    {
        var r = Place(art, scale);

        list.Build();

        var item = Assert.Single(list.Items);
        Assert.Equal(expected, item.Kind);
        // A solid quad has no drawing to colour it, so its tint must hold the renderer's colour
        // times the fill, here with alpha 0.25.
        if (expected == DrawKind.Solid) Assert.Equal(r.Color * Dim, item.Tint);
    }

    [Fact]
    public void TheSolidQuadCoversTheRectangleWhereTheSpriteWouldDrawIt()
    {
        var r = Place("square", 12f);
        r.Transform.LocalPosition = new Vector3(1f, -0.5f, 0f);
        // A flip changes nothing on a plain rectangle, so the corners must come out as if it were
        // not set.
        r.FlipX = true;

        list.Build();

        // 48 units at 100 pixels per unit, centred one unit right and half a unit down of the screen's middle.
        var quad = list.Items[0].Quad;
        // The unit square's corners are sent through the quad. The centre is (600, 450) and half
        // of 4800 px is 2400, which gives -1800 and -1950 here, 3000 and 2850 for the other
        // corner.
        Assert.Equal(new Vector2(-1800f, -1950f), Vector2.Transform(Vector2.Zero, quad));
        Assert.Equal(new Vector2(3000f, 2850f), Vector2.Transform(Vector2.One, quad));
    }

    /// <summary>
    /// Grey can be worked into a single tint, so the quad stays solid; an additive flash cannot, so
    /// the item must remain a sprite.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AGreyOrFlashingRectangleKeepsItsLook(bool grey, bool flash)
    {
        var r = Place("square", 12f);
        r.Grey = grey;
        if (flash) r.Additive = new Color(1f, 1f, 1f, 0.5f);

        list.Build();

        var item = list.Items[0];
        if (flash)
        {
            Assert.Equal(DrawKind.Sprite, item.Kind);
            return;
        }
        // Comes to 0.0598 + 0.2348 + 0.0684 = 0.363, the value expected in each colour channel.
        var luminance = 0.299f * 0.2f + 0.587f * 0.4f + 0.114f * 0.6f;
        Assert.Equal(DrawKind.Solid, item.Kind);
        Assert.Equal(luminance, item.Tint.R, 4);
        Assert.Equal(item.Tint.R, item.Tint.B);
    }

    private static SpriteRenderer Place(string art, float scale)
    {
        var r = DrawListScene.Renderer(art);
        r.Sprite = new Sprite(Drawing(art));
        r.Color = new Color(1f, 1f, 1f, 0.25f);
        r.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return r;
    }

    /// <summary>
    /// Any name without a case gets the two halves: together they fill the 4 x 4 area, but in two
    /// colours, so one tint cannot replace them.
    /// </summary>
    private static VectorDrawing Drawing(string art)
    {
        var d = new VectorDrawing(art, 4f, 4f);
        return art switch
        {
            "square" => d.RoundedRect(Vector2.Zero, new Vector2(4f), 0f, Fill.Solid(Dim)),
            "rounded" => d.RoundedRect(Vector2.Zero, new Vector2(4f), 0.5f, Fill.Solid(Dim)),
            "circle" => d.Circle(new Vector2(2f), 2f, Fill.Solid(Dim)),
            "gradient" => d.RoundedRect(Vector2.Zero, new Vector2(4f), 0f, Fill.Linear(Vector2.Zero, new Vector2(0f, 4f), Dim, Color.White)),
            "outlined" => d.RoundedRect(Vector2.Zero, new Vector2(4f), 0f, Fill.Solid(Dim)).Outline(0.1f, Color.White),
            _ => d.RoundedRect(Vector2.Zero, new Vector2(2f, 4f), 0f, Fill.Solid(Dim)).RoundedRect(new Vector2(2f, 0f), new Vector2(2f, 4f), 0f, Fill.Solid(Color.White)),
        };
    }
}
