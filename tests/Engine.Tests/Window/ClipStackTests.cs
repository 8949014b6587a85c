/*
 * Tests the stack of clip rectangles: Begin sets the screen as the base, Push narrows Current to
 * the overlap, and Pop restores the previous clip or returns false when none is open.
 */
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Window;

public sealed class ClipStackTests
{
    private static readonly RectF Screen = new(0, 0, 540, 960);

    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_one()
    {
        var clips = new ClipStack();
        clips.Begin(Screen);

        clips.Push(new RectF(100, 100, 200, 200));
        clips.Push(new RectF(250, 50, 200, 100));
        // In x, 100 to 300 meets 250 to 450 in 250 to 300; in y, 100 to 300 meets 50 to 150 in 100
        // to 150.
        Assert.Equal(new RectF(250, 100, 50, 50), clips.Current);

        Assert.True(clips.Pop());
        Assert.Equal(new RectF(100, 100, 200, 200), clips.Current);
        Assert.True(clips.Pop());
        Assert.Equal(Screen, clips.Current);
    }

    [Fact]
    public void Clips_never_reach_past_the_screen_and_a_stray_pop_does_not_widen_it()
    {
        var clips = new ClipStack();
        clips.Begin(Screen);

        clips.Push(new RectF(-50, 900, 200, 200));
        // The clip spans -50 to 150 and 900 to 1100, so 50 columns and 140 rows are cut off.
        Assert.Equal(new RectF(0, 900, 150, 60), clips.Current);
        clips.Pop();

        Assert.False(clips.Pop());
        Assert.Equal(Screen, clips.Current);
    }

    [Fact]
    public void A_new_frame_forgets_clips_left_open()
    {
        var clips = new ClipStack();
        clips.Begin(Screen);
        clips.Push(new RectF(10, 10, 10, 10));

        clips.Begin(Screen);

        Assert.Equal(Screen, clips.Current);
        Assert.False(clips.Pop());
    }
}
