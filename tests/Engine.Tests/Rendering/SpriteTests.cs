/*
 * Covers Sprite in its two forms, one built on a VectorDrawing and one on a ready PixelBuffer. The
 * tests look at how a sprite picks its render density, where its size, pivot and name come from,
 * and when two sprites count as the same picture. Id and Picture differ in meaning here:
 * separately made sprites have different Ids, yet their Pictures are equal when what they draw is
 * equal. The picture tests start from Badge and compare it with the entries of PictureVariants.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

public class SpriteTests
{
    [Theory]
    [InlineData(2f, 100f, 128f)]
    [InlineData(2f, 128f, 128f)]
    [InlineData(2f, 129f, 256f)]
    [InlineData(1080f, 0.3f, 0.5f)]
    [InlineData(100f, 64f, 32f)]
    public void DensityIsTheNextPowerOfTwoThatFitsATexture(float size, float needed, float density)
    {
        // A need of 129 goes up to 256, while 128 stays as it is. In the last case 64 per unit
        // would make 100 units 6400 pixels wide, so the density drops to 32, below what was asked.
        var sprite = new Sprite(new VectorDrawing(size, size / 2f));
        Assert.Equal(density, sprite.DensityFor(needed));
    }

    [Fact]
    public void PixelSpriteKeepsItsOwnPixelsAtAnyDensity()
    {
        var pixels = new PixelBuffer(40, 20);
        var sprite = new Sprite("made", pixels, 20f, new Vector2(0f, 1f));
        // Asking for 300 still gives 20, the density the pixels were made at. Size follows from
        // it: 40 by 20 pixels at 20 per unit is 2 by 1 units. The layout has no padding, so its
        // bounds are exactly the sprite's.
        var image = sprite.Render(sprite.DensityFor(300f), new VectorRasterizer());

        Assert.Equal((2f, 1f, new Vector2(0f, 1f)), (sprite.Width, sprite.Height, sprite.Pivot));
        Assert.Equal(20f, sprite.DensityFor(300f));
        Assert.Same(pixels, image.Pixels);
        Assert.Equal((Vector2.Zero, new Vector2(2f, 1f)), (image.Layout.UnitMin, image.Layout.UnitMax));
    }

    [Fact]
    public void VectorSpriteTakesSizePivotAndNameFromItsDrawing()
    {
        var sprite = new Sprite(new VectorDrawing("coin", 1f, 1.5f).WithPivot(new(0.5f, 0f)));
        var other = new Sprite(new VectorDrawing("coin", 1f, 1.5f));
        Assert.Equal(("coin", 1f, 1.5f, new Vector2(0.5f, 0f)), (sprite.Name, sprite.Width, sprite.Height, sprite.Pivot));
        Assert.NotEqual(sprite.Id, other.Id);
    }

    [Theory]
    [InlineData(0.6f, 0.5f, 0.2f, 0.2f)]
    [InlineData(0.4f, 0.7f, 0.1f, 0.1f)]
    [InlineData(0.1f, 0.1f, -0.1f, 0.1f)]
    public void SliceBordersMustFitTheSprite(float left, float right, float top, float bottom)
    {
        var drawing = new VectorDrawing(1f, 1f);
        // The first two cases have left and right adding up to 1.1 on a sprite 1 unit wide; the
        // third has a negative border.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(drawing, new SliceBorders(left, right, top, bottom)));
    }

    [Fact]
    public void A_renamed_sprite_shows_the_same_picture_under_its_new_name()
    {
        var original = new Sprite(new VectorDrawing("Mochi", 2f, 1f));
        var renamed = original.Named("pumo_CANDY");
        Assert.Equal("pumo_CANDY", renamed.Name);
        Assert.Equal("Mochi", original.Name);
        // The Id survives the renaming, unlike that of a second sprite made from an equal drawing.
        Assert.Equal(original.Id, renamed.Id);
        Assert.Same(original.Drawing, renamed.Drawing);
        Assert.Equal((original.Width, original.Height, original.Pivot), (renamed.Width, renamed.Height, renamed.Pivot));
    }

    public static TheoryData<string> PictureChanges => [.. PictureVariants.Keys];

    [Theory]
    [MemberData(nameof(PictureChanges))]
    public void SpritesMadeApartShareAPictureOnlyWhenTheyDrawTheSame(string change)
    {
        var first = new Sprite(Badge());
        // Badge builds a new drawing on every call, so equality here must come from content and
        // not from a shared reference. Name and pivot don't count towards it.
        Assert.Equal(first.Picture, new Sprite(Badge()).Picture);
        Assert.Equal(first.Picture, first.Named("renamed").Picture);
        Assert.Equal(first.Picture, new Sprite(Badge().WithPivot(Vector2.Zero)).Picture);
        Assert.NotEqual(first.Picture, PictureVariants[change]().Picture);
    }

    [Fact]
    public void PixelSpritesShareAPictureWhenTheirPixelsAndDensityAgree()
    {
        // A fresh buffer on each call keeps the test from passing on reference equality.
        static PixelBuffer Pixels(Color corner)
        {
            var pixels = new PixelBuffer(2, 2);
            pixels.SetPixel(0, 0, corner);
            return pixels;
        }
        var first = new Sprite("a", Pixels(Color.White), 10f);
        Assert.Equal(first.Picture, new Sprite("b", Pixels(Color.White), 10f).Picture);
        Assert.NotEqual(first.Picture, new Sprite("a", Pixels(Color.Black), 10f).Picture);
        Assert.NotEqual(first.Picture, new Sprite("a", Pixels(Color.White), 20f).Picture);
    }

    // Each one thing away from Badge().
    private static readonly Dictionary<string, Func<Sprite>> PictureVariants = new()
    {
        ["size"] = () => new Sprite(Badge(width: 4.5f)),
        ["borders"] = () => new Sprite(Badge(), SliceBorders.All(0.5f)),
        ["fill colour"] = () => new Sprite(Badge(fill: Color.Black)),
        ["circle radius"] = () => new Sprite(Badge(radius: 0.9f)),
        ["outline width"] = () => new Sprite(Badge(outline: 0.2f)),
        ["gradient stop"] = () => new Sprite(Badge(gradientEnd: Color.Black)),
        ["text"] = () => new Sprite(Badge(text: "x9")),
        ["fill rule"] = () => new Sprite(Badge(rule: FillRule.EvenOdd)),
        ["one more shape"] = () => new Sprite(Badge().Line(Vector2.Zero, Vector2.One, 0.1f, Color.White)),
    };

    /// <summary>
    /// Has a circle with an outline, a gradient, a path with a fill rule and a text, so that the
    /// variants have something to change. The width sets both the drawing's size and the
    /// rectangle's.
    /// </summary>
    private static VectorDrawing Badge(float width = 4f, Color? fill = null, float radius = 1f, float outline = 0.1f,
        Color? gradientEnd = null, string text = "x3", FillRule rule = FillRule.NonZero) =>
        new VectorDrawing("badge", width, 2f)
            .Circle(new Vector2(1f), radius, Fill.Solid(fill ?? Color.White)).Outline(outline, Color.Black)
            .RoundedRect(Vector2.Zero, new Vector2(width, 2f), 0.3f, Fill.Linear(Vector2.Zero, Vector2.UnitY, Color.White, gradientEnd ?? new Color(1f, 0f, 0f)))
            .Path(VectorPath.Star(new Vector2(3f, 1f), 5, 0.8f, 0.4f), Fill.Solid(Color.White), rule)
            .Text(text, new Vector2(2f, 1f), 0.8f, Color.Black);
}
