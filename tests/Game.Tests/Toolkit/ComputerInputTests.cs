/*
 * Drives the mouse-based input through a scripted pointer, one update per simulated frame. Each
 * test sets the pointer's state, calls the update and reads the resulting flags, so the state must
 * be set before the update that should see it.
 */
using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class ComputerInputTests
{
    private readonly ScriptedPointer pointer = new();
    private readonly ComputerInput input;

    public ComputerInputTests()
    {
        GameLoop.Reset();
        // Puts (270, 480) at the exact centre, and x = 540 or y = 960 on the far edges.
        Screen.SetSize(540, 960);
        input = new ComputerInput(pointer, pointer);
    }

    [Theory]
    [InlineData(270f, 480f, false, true)]
    [InlineData(0f, 480f, false, false)]    // on the edge, not inside
    [InlineData(540f, 480f, false, false)]
    [InlineData(270f, 960f, false, false)]
    [InlineData(270f, 480f, true, false)]   // over a UI element
    public void PressCountsOnlyStrictlyInsideTheScreenAndOffTheUI(float x, float y, bool overUI, bool down)
    {
        if (overUI) pointer.FingersOverUI.Add(0);
        pointer.MousePosition = new Vector2(x, y);
        pointer.LeftButtonWentDown = true;

        input.MUpdate(0.1f);

        Assert.Equal(down, input.IsDown);
    }

    [Fact]
    public void ClickIsATapAndTheWheelIsTheScale()
    {
        pointer.MousePosition = new Vector2(100, 100);
        pointer.LeftButtonWentDown = true;
        input.MUpdate(0.05f);
        // With the press flag cleared and no release, the second update has to report a hold.
        pointer.LeftButtonWentDown = false;
        input.MUpdate(0.05f);
        Assert.True(input.IsHold);

        pointer.LeftButtonWentUp = true;
        pointer.ScrollDelta = 1.5f;
        input.MUpdate(0.05f);

        Assert.True(input.IsUp);
        Assert.True(input.IsPress);
        // The wheel is scaled by minus ten: 1.5 gives -15.
        Assert.Equal(-15f, input.Scale);
    }
}
