/*
 * Checks the factories' sprites as a whole: that they paint something, that repeated requests
 * return the same instance, and that related pieces share a frame. Names and sprites come from
 * ArtCatalogue, so a new factory member joins the raster test and the identity check without a
 * change here.
 */
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

public sealed class SpriteFactoryTests
{
    private const float PixelsAcross = 40f;
    private static readonly VectorRasterizer Rasterizer = new();

    [Theory]
    [MemberData(nameof(ArtCatalogue.SpriteNames), MemberType = typeof(ArtCatalogue))]
    public void EverySpriteRastersToVisiblePixels(string name)
    {
        var sprite = ArtCatalogue.Sprites[name];
        // Scales by the longer side so that large and small sprites cost about the same: a 2 by 1
        // sprite renders at 20 pixels per unit, 40 by 20.
        var image = sprite.Render(PixelsAcross / MathF.Max(sprite.Width, sprite.Height), Rasterizer);

        var painted = 0;
        var bytes = image.Pixels.Bytes;
        // Alpha is the fourth byte of each pixel, so the loop starts at 3 and steps by 4.
        for (var i = 3; i < bytes.Length; i += 4) if (bytes[i] > 0) painted++;
        Assert.True(painted > 4, $"{name} painted {painted} pixels.");
    }

    [Fact]
    public void AskingAgainGivesTheSameSprites()
    {
        Assert.Same(MachineArt.Frame, MachineArt.Frame);
        Assert.Same(UiArt.Button(ButtonColour.Pink, pressed: true), UiArt.Button(ButtonColour.Pink, pressed: true));
        Assert.NotSame(UiArt.Button(ButtonColour.Pink), UiArt.Button(ButtonColour.Pink, pressed: true));
        Assert.Same(CreatureArt.Common[0].Sprite, CreatureArt.Common[0].Sprite);
        Assert.Same(EggArt.Normal.TopShell, EggArt.Normal.TopShell);
        // As many ids as names means that no two catalogue entries share a sprite.
        Assert.Equal(ArtCatalogue.Sprites.Count, ArtCatalogue.Sprites.Values.Select(s => s.Id).Distinct().Count());
    }

    [Theory]
    [InlineData(nameof(UiArt.Panel))]
    [InlineData(nameof(UiArt.ProgressBack))]
    [InlineData(nameof(UiArt.ProgressFill))]
    [InlineData(nameof(UiArt.SliderBar))]
    [InlineData(nameof(UiArt.SpeechBubble))]
    [InlineData(nameof(UiArt.HeaderRibbon))]
    public void StretchablePiecesCarrySliceBorders(string name)
    {
        // Only static properties of UiArt can be listed above, because the keys of factory methods
        // also carry their arguments.
        var sprite = ArtCatalogue.Sprites["UiArt." + name];

        Assert.NotNull(sprite.Borders);
    }

    [Fact]
    public void PressedButtonsKeepTheFrameSoLayoutsDoNotJump()
    {
        foreach (var colour in Enum.GetValues<ButtonColour>())
        {
            var up = UiArt.Button(colour);
            var down = UiArt.Button(colour, pressed: true);
            Assert.Equal((up.Width, up.Height, up.Borders), (down.Width, down.Height, down.Borders));
        }
    }

    [Fact]
    public void EggPiecesShareTheWholeEggsFrameAndPivot()
    {
        foreach (var egg in new[] { EggArt.Normal, EggArt.Special })
        {
            // With equal size and pivot, a piece drawn at the egg's position lines up with it
            // without an offset.
            foreach (var piece in new[] { egg.TopShell, egg.BottomShell, egg.CrackLine })
                Assert.Equal((egg.Sprite.Width, egg.Sprite.Height, egg.Sprite.Pivot), (piece.Width, piece.Height, piece.Pivot));
        }
    }
}
