/*
 * Checks how a sequence lays out tweens, intervals, callbacks and nested sequences on one
 * timeline. Frames advances the game loop in 0.125 s steps, and Note writes each event to the log
 * with the number of its frame. Frames count from the reset in the constructor, so "b end@4" means
 * 4 * 0.125 = 0.5 s.
 */
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenSequenceTests
{
    // A frame step that float sums hit exactly, so timeline edges fall on known frames.
    private const float Step = 0.125f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    public TweenSequenceTests() => GameLoop.Reset();

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.Frame(Step);
    }

    private void Note(string what) => log.Add($"{what}@{Time.FrameCount}");

    /// <summary>
    /// With a linear ease and a start at 0, the value equals the elapsed fraction times the end, so
    /// expected numbers follow straight from the frame count.
    /// </summary>
    private static ValueTween<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Appended_joined_and_inserted_items_run_on_one_timeline_with_callbacks_in_order()
    {
        // d starts at 7 and ends at 8, so an early write to it would be seen.
        float a = 0, b = 0, c = 0, d = 7;
        // The items fall at: a 0 to 1, b 0 to 0.5, the gap up to 1.5, a callback at 1.5, c 0.25 to
        // 0.75, a callback at 0.625, and d 1.5 to 2. Insert does not move the point where the next
        // Append goes, or d would start elsewhere.
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f).OnStart(() => Note("a start")).OnComplete(() => Note("a end")))
            .Join(Linear(() => b, v => b = v, 1f, 0.5f).OnStart(() => Note("b start")).OnComplete(() => Note("b end")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("call 1.5"))
            .Insert(0.25f, Linear(() => c, v => c = v, 1f, 0.5f).OnStart(() => Note("c start")).OnComplete(() => Note("c end")))
            .InsertCallback(0.625f, () => Note("call 0.625"))
            .Append(Linear(() => d, v => d = v, 8f, 0.5f).OnStart(() => Note("d start")).OnComplete(() => Note("d end")))
            .OnComplete(() => Note("sequence end"));
        Assert.Equal(2f, sequence.Duration);

        Frames(2);
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));

        // Frame 11 is 1.375 s, the last frame before d begins at 1.5.
        Frames(9);
        Assert.Equal(7f, d);

        Frames(5);
        Assert.Equal((1f, 1f, 1f, 8f), (a, b, c, d));
        Assert.Equal(
        [
            "a start@1", "b start@1", "c start@2", "b end@4", "call 0.625@5", "c end@6", "a end@8",
            "call 1.5@12", "d start@12", "d end@16", "sequence end@16",
        ], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_inside_a_sequence_steps_only_through_it()
    {
        var value = 0f;
        var inner = Linear(() => value, v => value = v, 1f, 0.5f);
        var sequence = Tween.Sequence().Append(inner).SetDelay(0.25f);

        // These 0.25 s are used up by the sequence's delay. If the inner tween also stepped by
        // itself, its value would be 0.5 by now.
        Frames(2);
        Assert.Equal(0f, value);

        sequence.Pause();
        Frames(2);
        Assert.Equal(0f, value);
        Assert.True(inner.IsActive);

        sequence.Kill();
        Assert.False(inner.IsActive);
        // By now inner has been in a sequence and has been killed, and adding it again must throw.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(inner));
    }

    [Fact]
    public void PrependInterval_pushes_everything_later()
    {
        var value = 0f;
        // The interval shifts the tween already appended to 0.25 to 0.75, so frame 4, at 0.5 s,
        // finds it half done.
        var sequence = Tween.Sequence().Append(Linear(() => value, v => value = v, 1f, 0.5f)).PrependInterval(0.25f);
        Assert.Equal(0.75f, sequence.Duration);

        Frames(2);
        Assert.Equal(0f, value);
        Frames(2);
        Assert.Equal(0.5f, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, "mid@2 end@4 mid@6 end@8", 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, "mid@2 end@4 end@4 mid@6", 0f)] // the turn ends one pass and begins the next
    public void A_looping_sequence_replays_its_items_and_callbacks_and_completes_once(LoopType type, float at0_625s, string calls, float end)
    {
        var value = 0f;
        var completed = 0;
        Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 0.5f))
            .InsertCallback(0.25f, () => Note("mid"))
            .AppendCallback(() => Note("end"))
            .SetLoops(2, type)
            .OnComplete(() => completed++);

        // One pass takes four frames, so frame 5 is a quarter into the second: 0.25 when
        // restarted, 0.75 when running back.
        Frames(5);
        Assert.Equal(at0_625s, value);

        // Runs two frames past the end at frame 8, where a repeated callback or completion would
        // show.
        Frames(5);
        Assert.Equal(end, value);
        Assert.Equal(calls.Split(' '), log);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_on_the_outer_timeline()
    {
        float a = 0, b = 0;
        var inner = Tween.Sequence()
            .AppendCallback(() => Note("inner begins"))
            .Append(Linear(() => b, v => b = v, 1f, 0.25f).OnComplete(() => Note("b end")));
        Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.25f).OnComplete(() => Note("a end")))
            .Append(inner)
            .OnComplete(() => Note("outer end"));

        // The inner sequence begins at 0.25 s, when a ends, so at frame 3 b is halfway through its
        // 0.25 s.
        Frames(3);
        Assert.Equal((1f, 0.5f), (a, b));
        Frames(1);
        Assert.Equal(["a end@2", "inner begins@2", "b end@4", "outer end@4"], log);
    }

    [Fact]
    public void A_tween_in_a_sequence_whose_target_is_destroyed_is_skipped_and_the_rest_plays_on()
    {
        var doomed = new SceneObject("doomed");
        var after = 0f;
        var sequence = Tween.Sequence()
            .Append(doomed.Transform.MoveXTo(5f, 0.5f))
            .Append(Linear(() => after, v => after = v, 1f, 0.5f))
            .OnComplete(() => Note("sequence end"));
        Frames(1);
        // Destroyed a quarter of the way into its tween. The slot up to 0.5 s stays on the
        // timeline, so the second tween still runs from 0.5 to 1 s and the sequence ends on frame
        // 8, not sooner.
        SceneObject.Destroy(doomed);

        Frames(8);

        Assert.Equal(1f, after);
        Assert.Equal(["sequence end@8"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_item_and_callback()
    {
        float a = 0, b = 0;
        var calls = 0;
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))
            .AppendCallback(() => calls++)
            .Append(Linear(() => b, v => b = v, 1f, 1f));
        Frames(1);

        // Only 0.125 of 2 seconds have run, so completing has to finish a, fire the callback once
        // and play b, which has not begun.
        sequence.Kill(complete: true);

        Assert.Equal((1f, 1f, 1), (a, b, calls));
    }
}
