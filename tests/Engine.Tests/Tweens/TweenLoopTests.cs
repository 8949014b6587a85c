/*
 * Checks looping of a one-second tween at 60 frames to the second: its value partway through a
 * loop, the value it rests on, and how often OnComplete fires.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenLoopTests
{
    private readonly HeadlessHost host;

    public TweenLoopTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart gives 0.25, Yoyo on its way back 0.75.
    /// Yoyo rests on 0 after two loops and on 1 after three.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.75f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.75f, 1f)]
    public void Loops_play_in_turn_end_on_the_right_value_and_complete_once(LoopType type, int loops, float at1_25s, float end)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnComplete(() => completed++);

        host.RunFrames(75);
        Assert.Equal(at1_25s, value, 3);

        // Together with the 75 frames already run this stops one frame before the end, for three
        // loops at 75 + 104 = 179 of 180.
        host.RunFrames(loops * 60 - 76);
        Assert.Equal(0, completed);
        Assert.True(tween.IsActive);

        host.RunFrames(1);
        Assert.Equal(end, value);
        Assert.Equal(1, completed);

        host.RunFrames(120);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void An_endless_loop_never_completes_by_itself_and_Complete_finishes_the_loop_it_is_in(LoopType type, float end)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, type).OnComplete(() => completed++);

        // These 690 frames are 11.5 loops. The twelfth Yoyo loop runs backwards, so completing it
        // lands on 0.
        host.RunFrames(60 * 10 + 90);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);

        tween.Complete();
        Assert.Equal(end, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }
}
