/*
 * Checks that the claw's hands and head fit together as drawn, by comparing the hinge and mount
 * points with the sprites' sizes, pivots and rendered pixels. Hinges are measured from a sprite's
 * bottom-left corner, mounts from the head's pivot. OpaqueAt renders the sprite and reads the one
 * pixel under a point.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

public sealed class ClawGeometryTests
{
    private static readonly VectorRasterizer Rasterizer = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachHandTurnsAboutAPaintedHingeInsideIt(bool left)
    {
        var (name, hand, hinge) = left
            ? (nameof(MachineArt.LeftHand), MachineArt.LeftHand, MachineArt.LeftHandHinge)
            : (nameof(MachineArt.RightHand), MachineArt.RightHand, MachineArt.RightHandHinge);
        Assert.InRange(hinge.X, 0f, hand.Width);
        Assert.InRange(hinge.Y, 0f, hand.Height);
        // Pivot is a fraction of the sprite's size while the hinge is in units: a hinge at 0.5 in
        // a hand 2 wide needs a pivot of 0.25.
        Assert.Equal(hinge.X / hand.Width, hand.Pivot.X, 4);
        Assert.Equal(hinge.Y / hand.Height, hand.Pivot.Y, 4);
        Assert.True(OpaqueAt(hand, hinge), $"{name}: nothing is painted at the hinge.");
    }

    [Fact]
    public void TheHandsMirrorEachOtherAndMountOnTheHead()
    {
        Assert.Equal(MachineArt.LeftHand.Width - MachineArt.LeftHandHinge.X, MachineArt.RightHandHinge.X, 4);
        Assert.Equal(MachineArt.LeftHandHinge.Y, MachineArt.RightHandHinge.Y, 4);
        Assert.Equal(-MachineArt.LeftHandMount.X, MachineArt.RightHandMount.X, 4);
        var head = MachineArt.ClawHead;
        // Adding the pivot in units turns a mount into the bottom-left offset that OpaqueAt
        // expects.
        foreach (var mount in new[] { MachineArt.LeftHandMount, MachineArt.RightHandMount })
            Assert.True(OpaqueAt(head, mount + head.Pivot * new Vector2(head.Width, head.Height)), $"The mount at {mount} is off the head.");
    }

    private static bool OpaqueAt(Sprite sprite, Vector2 fromBottomLeft)
    {
        var image = sprite.Render(32f, Rasterizer);
        var pixel = image.Layout.ToPixel(fromBottomLeft);
        return image.Pixels.GetPixel((int)pixel.X, (int)pixel.Y).A > 0.9f;
    }
}
