/*
 * Checks how TouchInput turns a series of touch frames into down, up, hold, drag, tap, swipe, turn
 * and pinch readings. Each call of Step feeds one frame: it replaces the touches, then advances
 * the input by Dt, and the test reads the input's properties afterwards. State carries over from
 * step to step, so the order of the phases matters. xUnit builds a new instance of the class for
 * each test case, so no gesture leaks into the next.
 */
using DavoZadevor.Engine.Input;
using static Tovik.Tests.Toolkit.ScriptedPointer;

namespace Tovik.Tests.Toolkit;

public sealed class TouchInputTests
{
    // A power of two keeps the summed hold and drag times exact: 2 steps 0.125, 3 steps 0.1875, 4 steps 0.25.
    private const float Dt = 0.0625f;

    private readonly ScriptedPointer pointer = new();
    private readonly TouchInput input;

    /// <summary>
    /// One object serves as device and as hit test, so a finger id marked as over UI matches the
    /// touch with that id.
    /// </summary>
    public TouchInputTests() => input = new TouchInput(pointer, pointer);

    private void Step(params Touch[] touches)
    {
        pointer.Set(touches);
        input.MUpdate(Dt);
    }

    /// <summary>Presses at (100, 100), holds for <paramref name="heldSteps"/> steps with the last one at
    /// (100 + lastOffset, 100), then releases at (300, 300) so only the last held position can decide.</summary>
    private void Gesture(int heldSteps, float lastOffset)
    {
        Step(Finger(0, 100, 100, TouchPhase.Began));
        // Counts from 1 so that i == heldSteps marks the last step: heldSteps 2 with offset 4
        // gives (100, 100) Stationary, then (104, 100) Moved.
        for (var i = 1; i <= heldSteps; i++)
        {
            var x = i == heldSteps ? 100 + lastOffset : 100;
            Step(Finger(0, x, 100, x == 100 ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        Step(Finger(0, 300, 300, TouchPhase.Ended));
    }

    [Theory]
    [InlineData(2, 4f, true, false)]   // 0.125 s, 16 px² from the press: a tap
    [InlineData(2, 5f, false, true)]   // 0.125 s, 25 px² > 20: too far for a tap, a quick flick
    [InlineData(3, 4f, false, false)]  // 0.1875 s: too slow for a tap, too short for a swipe
    [InlineData(3, 80f, false, true)]  // 0.1875 s far away: a swipe
    [InlineData(4, 80f, false, false)] // 0.25 s: the swipe window is open below 0.25 only
    [InlineData(5, 80f, false, false)] // 0.3125 s: neither
    public void ReleaseGivesTapOrSwipeByHoldTimeAndDistance(int heldSteps, float lastOffset, bool press, bool swipe)
    {
        Gesture(heldSteps, lastOffset);

        Assert.True(input.IsUp);
        Assert.Equal(press, input.IsPress);
        Assert.Equal(swipe, input.IsSwipe);
        // Hold and drag are off in the very step of the release, even in the rows whose last held
        // step moved.
        Assert.False(input.IsHold);
        Assert.False(input.IsDrag);
    }

    [Fact]
    public void PressIsDownForOneStepAndTheHoldBeginsInTheNext()
    {
        Step(Finger(0, 10, 20, TouchPhase.Began));
        Assert.True(input.IsDown);
        Assert.False(input.IsHold);
        Assert.Equal(new(10, 20), input.MouseDownPos);

        Step(Finger(0, 10, 20, TouchPhase.Stationary));
        Assert.False(input.IsDown);
        Assert.True(input.IsHold);
        // The press step adds nothing to the clock, so one held step reads as one Dt.
        Assert.Equal(Dt, input.HoldTime);
    }

    [Fact]
    public void DragLastsTheDragWindowAfterTheLastMoveAndTimesOnlyTheUnbrokenDrag()
    {
        Step(Finger(0, 0, 0, TouchPhase.Began));
        Step(Finger(0, 0, 0, TouchPhase.Stationary));
        Assert.False(input.IsDrag);

        Step(Finger(0, 10, 0, TouchPhase.Moved));
        Step(Finger(0, 20, 0, TouchPhase.Moved));
        Assert.True(input.IsDrag);
        // Only the two Moved steps count, 0.0625 s each; the stationary step before them adds
        // nothing.
        Assert.Equal(2 * Dt, input.DragTime);

        // 0.15 s of window: still after 0.0625 and 0.125, gone after 0.1875.
        Step(Finger(0, 20, 0, TouchPhase.Stationary));
        Step(Finger(0, 20, 0, TouchPhase.Stationary));
        Assert.True(input.IsDrag);
        Step(Finger(0, 20, 0, TouchPhase.Stationary));
        Assert.False(input.IsDrag);
        // The drag clock falls back to zero with the drag, while the hold goes on because the
        // finger is still down.
        Assert.Equal(0, input.DragTime);
        Assert.True(input.IsHold);
    }

    [Fact]
    public void TouchBegunOverUIGivesNoPressOrHoldButItsEndIsStillAnUp()
    {
        // Marked before the press, since it is the Began touch that must be turned down for the
        // later steps to give no hold.
        pointer.FingersOverUI.Add(0);
        Step(Finger(0, 50, 50, TouchPhase.Began));
        Assert.False(input.IsDown);
        Step(Finger(0, 50, 50, TouchPhase.Stationary));
        Assert.False(input.IsHold);
        Step(Finger(0, 50, 50, TouchPhase.Ended));
        Assert.True(input.IsUp);
    }

    [Fact]
    public void HoldLeftByACancelledTouchStaysUntilTheNextRelease()
    {
        Step(Finger(0, 0, 0, TouchPhase.Began));
        Step(Finger(0, 0, 0, TouchPhase.Stationary));
        Step(Finger(0, 0, 0, TouchPhase.Canceled));
        // Neither the cancel nor a step without touches counts as a release, so the hold outlives
        // both.
        Step();
        Step();
        Assert.True(input.IsHold);
        Assert.False(input.IsUp);

        // An Ended touch is enough to clear the hold, with no new Began before it.
        Step(Finger(0, 0, 0, TouchPhase.Ended));
        Assert.True(input.IsUp);
        Assert.False(input.IsHold);
    }

    [Fact]
    public void TwoFingersRunTheHoldClockTwiceAsFast()
    {
        Step(Finger(0, 0, 0, TouchPhase.Began), Finger(1, 100, 0, TouchPhase.Began));
        Step(Finger(0, 0, 0, TouchPhase.Stationary), Finger(1, 100, 0, TouchPhase.Stationary));
        Step(Finger(0, 0, 0, TouchPhase.Stationary), Finger(1, 100, 0, TouchPhase.Stationary));
        // Each of the two touches adds Dt in each of the two held steps: 2 x 2 x 0.0625 = 0.25 s.
        Assert.Equal(4 * Dt, input.HoldTime);
        // With several touches the position is that of the one listed last, here finger 1.
        Assert.Equal(new(100, 0), input.MousePos);
    }

    [Theory]
    [InlineData(200f, 0f, 0f, 100f)]    // pinch out along the same line
    [InlineData(50f, 0f, 0f, -50f)]     // pinch in
    [InlineData(0f, 100f, 90f, 0f)]     // first finger swings a quarter turn counter-clockwise
    [InlineData(0f, -100f, -90f, 0f)]   // and clockwise
    public void TwoFingerStepGivesSignedTurnAndDistanceChange(float x, float y, float angle, float scale)
    {
        // Finger 1 stays at the origin and finger 0 starts 100 to its right. Moving finger 0 to
        // (50, 0) gives a scale of 50 - 100 = -50, and moving it to (0, 100) turns the line by 90
        // degrees at the same length.
        Step(Finger(0, 100, 0, TouchPhase.Began), Finger(1, 0, 0, TouchPhase.Began));
        Step(Finger(0, x, y, TouchPhase.Moved), Finger(1, 0, 0, TouchPhase.Stationary));

        Assert.Equal(angle, input.Angle, 3);
        Assert.Equal(scale, input.Scale, 3);
    }

    [Fact]
    public void FingersOnOneSpotGiveNoTurnRatherThanNaN()
    {
        Step(Finger(0, 10, 10, TouchPhase.Began), Finger(1, 10, 10, TouchPhase.Began));
        Step(Finger(0, 40, 10, TouchPhase.Moved), Finger(1, 10, 10, TouchPhase.Stationary));

        // Fingers on one spot span a line without direction, so there is no angle to turn from;
        // the distance is still defined and grows from 0 to 30.
        Assert.Equal(0, input.Angle);
        Assert.Equal(30, input.Scale, 3);
    }

    [Fact]
    public void TwoFingersBegunOverUITurnNothing()
    {
        pointer.FingersOverUI.UnionWith([0, 1]);
        Step(Finger(0, 100, 0, TouchPhase.Began), Finger(1, 0, 0, TouchPhase.Began));
        Step(Finger(0, 200, 0, TouchPhase.Moved), Finger(1, 0, 0, TouchPhase.Stationary));

        // The distance goes from 100 to 200, which would read as a scale of 100 if these touches
        // counted.
        Assert.Equal(0, input.Scale);
    }
}
