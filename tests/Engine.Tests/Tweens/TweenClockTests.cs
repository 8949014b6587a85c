/*
 * Checks when tweens step: which clock they follow, how delay and pause hold them back, and in
 * which frame a tween made inside a callback first moves. Tests about durations run HeadlessHost
 * frames, 60 to the second, while those about order call GameLoop.Frame with a fixed step. The
 * frame numbers they expect count from the reset in the constructor.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenClockTests
{
    // A frame step that float sums hit exactly, so timeline edges fall on known frames.
    private const float Step = 0.125f;

    private readonly HeadlessHost host;

    public TweenClockTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    /// <summary>
    /// At time scale 1.6 one second of scaled time takes 60 / 1.6 = 37.5 frames, so the tween ends
    /// on frame 38, while the unscaled clock needs 60. Splitting the second into delay and duration
    /// must not change the total, which shows that both use the same clock.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, 38)]
    [InlineData(true, 0f, 1f, 60)]
    [InlineData(false, 0.5f, 0.5f, 38)]
    [InlineData(true, 0.5f, 0.5f, 60)]
    public void At_time_scale_1_6_a_tween_and_its_delay_run_on_the_chosen_clock(bool unscaled, float delay, float duration, int frames)
    {
        Time.TimeScale = 1.6f;
        var mover = new SceneObject("mover");
        var completions = 0;
        var tween = mover.Transform.MoveTo(new Vector3(10f, 0f, 0f), duration)
            .SetDelay(delay).SetUpdate(unscaled).OnComplete(() => completions++);

        host.RunFrames(frames - 1);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.NotEqual(10f, mover.Transform.Position.X);

        host.RunFrames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(10f, 0f, 0f), mover.Transform.Position);
    }

    [Fact]
    public void A_delayed_tween_waits_untouched_then_starts_from_the_value_it_finds()
    {
        var value = 0f;
        var starts = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        // One frame short of the 0.5 s delay, so the tween must not have touched the value or
        // reported a start.
        host.RunFrames(29);
        Assert.Equal(0f, value);
        Assert.Equal(0, starts);
        Assert.Equal(0f, tween.Elapsed);

        // Changed during the delay, so the start value must be read when the tween begins and not
        // when it is created. After 60 frames in total the tween is half done: 4 + 6 * 0.5 = 7.
        value = 4f;
        host.RunFrames(31);
        Assert.Equal(1, starts);
        Assert.Equal(4f + 6f * 0.5f, value, 3);
    }

    [Fact]
    public void Tweens_step_in_creation_order_and_one_made_in_a_tween_callback_waits_for_the_next_frame()
    {
        var log = new List<string>();
        var value = 0f;
        // Lasts two steps, so it completes in frame 2 and creates the third tween there. That one
        // must not log until frame 3, and then after "second", which is older.
        Tween.To(() => value, v => value = v, 1f, 2 * Step)
            .OnUpdate(() => log.Add($"first@{Time.FrameCount}"))
            .OnComplete(() => Tween.To(() => value, v => value = v, 2f, 1f).OnUpdate(() => log.Add($"made@{Time.FrameCount}")));
        Tween.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => log.Add($"second@{Time.FrameCount}"));

        for (var i = 0; i < 3; i++) GameLoop.Frame(Step);

        Assert.Equal(["first@1", "second@1", "first@2", "second@2", "second@3", "made@3"], log);
    }

    private sealed class TweenMaker : Script
    {
        public readonly List<int> Steps = [];
        public float Value;

        protected internal override void OnUpdate()
        {
            // For the tween to log frame 2 itself, scripts have to be updated before tweens are
            // stepped within a frame.
            if (Time.FrameCount == 2) Tween.To(() => Value, v => Value = v, 1f, 1f).OnUpdate(() => Steps.Add(Time.FrameCount));
        }
    }

    [Fact]
    public void A_tween_made_in_a_script_update_takes_its_first_step_in_that_frame()
    {
        var maker = new SceneObject("maker").AddComponent<TweenMaker>();
        for (var i = 0; i < 3; i++) GameLoop.Frame(Step);
        Assert.Equal([2, 3], maker.Steps);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_time_until_played_again()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        for (var i = 0; i < 2; i++) GameLoop.Frame(Step);

        tween.Pause();
        for (var i = 0; i < 4; i++) GameLoop.Frame(Step);
        Assert.Equal(0.25f, value);
        Assert.Equal(0.25f, tween.Elapsed);
        // A paused tween still counts as active; only IsPlaying turns false.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // Two steps before the pause and five after it make 7 * 0.125 = 0.875, so the four paused
        // frames add nothing and the tween is still short of its end.
        for (var i = 0; i < 5; i++) GameLoop.Frame(Step);
        Assert.Equal(0.875f, value);
        Assert.True(tween.IsPlaying);
        Assert.Equal(1f, tween.Duration);
    }
}
