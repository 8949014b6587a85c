/*
 * Checks that a portrait is the creature's body sprite with pupils added, in the same frame so
 * that one can replace the other. The main test renders both versions at the same scale and counts
 * dark pixels where each pupil belongs. The body must have none there, which proves that the dark
 * pixels in the portrait come from the pupils.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

public sealed class PortraitTests
{
    private const float PixelsPerUnit = 64f;
    private static readonly VectorRasterizer Rasterizer = new();

    private static IEnumerable<CreatureLook> Faces => [.. CreatureArt.Common, .. CreatureArt.Rare, .. CreatureArt.Epic, .. VegetableArt.All];

    public static IEnumerable<object[]> FaceKeys => Faces.Select(look => new object[] { look.Key });

    [Theory]
    [MemberData(nameof(FaceKeys))]
    public void PortraitKeepsTheBodyFrameAndAddsPupilsAtTheEyeAnchors(string key)
    {
        var look = Faces.Single(l => l.Key == key);
        var portrait = CreatureArt.Portrait(look);

        Assert.Equal((look.Sprite.Width, look.Sprite.Height, look.Sprite.Pivot), (portrait.Width, portrait.Height, portrait.Pivot));
        Assert.Equal(look.Sprite.Name + " portrait", portrait.Name);
        var body = look.Sprite.Render(PixelsPerUnit, Rasterizer);
        var face = portrait.Render(PixelsPerUnit, Rasterizer);
        var pivot = look.Sprite.Pivot * new Vector2(look.Sprite.Width, look.Sprite.Height);
        foreach (var eye in new[] { look.EyeLeft, look.EyeRight })
        {
            // Eye anchors are offsets from the pivot, while the image layout counts from the
            // bottom-left corner, hence the added pivot. The sample point lies 0.03 eye sizes
            // below the anchor.
            var pupil = pivot + eye + new Vector2(0f, -0.03f) * look.EyeSize;
            Assert.Equal(0, DarkPixelsAround(body, pupil, look.EyeSize * 0.08f));
            Assert.True(DarkPixelsAround(face, pupil, look.EyeSize * 0.08f) > 0, $"{key} has no pupil at {eye}.");
        }
    }

    [Fact]
    public void AskingAgainGivesTheSamePortrait() =>
        Assert.Same(CreatureArt.Portrait(CreatureArt.Common[0]), CreatureArt.Portrait(CreatureArt.Common[0]));

    private static int DarkPixelsAround(RasterImage image, Vector2 unit, float radius)
    {
        var centre = image.Layout.ToPixel(unit);
        // Rounds up so that a small eye still covers some pixels: size 0.5 gives a radius of 0.04
        // units, 2.56 pixels at 64 per unit, so a reach of 3.
        var reach = (int)MathF.Ceiling(radius * image.Layout.PixelsPerUnit);
        var dark = 0;
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                if (x * x + y * y > reach * reach) continue;
                var c = image.Pixels.GetPixel((int)centre.X + x, (int)centre.Y + y);
                // The alpha test keeps transparent pixels, whose colour may be black, from
                // counting as dark.
                if (c.A8 > 200 && Math.Max(c.R8, Math.Max(c.G8, c.B8)) < 0x70) dark++;
            }
        }
        return dark;
    }
}
