/*
 * Checks when routines resume: after a frame, a number of frames, scaled or real seconds, or a
 * nested routine, and that they end with their object. Runner hosts the routines and collects
 * their steps; the tests advance the host by known amounts and compare those steps or the frame
 * numbers noted in them. The expected frame numbers rest on the reset before each test and on the
 * host's fixed rate of 60 frames a second.
 */
using System.Collections;
using DavoZadevor.Engine.Hosting;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class RoutineTests
{
    private sealed class Runner : Script
    {
        public readonly List<string> Steps = [];

        public IEnumerator Counting()
        {
            Steps.Add("first");
            yield return null;
            Steps.Add($"second@{Time.FrameCount}");
            yield return new WaitFrames(2);
            Steps.Add($"third@{Time.FrameCount}");
            // Yielding another enumerator makes this routine wait until that one has finished, so
            // "after-nested" can only come after "nested-done".
            yield return Nested();
            Steps.Add("after-nested");
        }

        private IEnumerator Nested()
        {
            Steps.Add("nested");
            yield return new WaitSeconds(0.1f);
            Steps.Add("nested-done");
        }
    }

    public RoutineTests() => GameLoop.Reset();

    [Fact]
    public void First_segment_runs_at_once_and_waits_follow_frames_and_nesting()
    {
        var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        host.RunFrames(1);
        var routine = r.StartRoutine(r.Counting());
        // No frame has run since StartRoutine, so the part up to the first yield ran inside that
        // call.
        Assert.Equal(["first"], r.Steps);
        host.RunFrames(1);
        Assert.Equal("second@2", r.Steps[1]);
        // The routine resumed in frame 2 and then asked for two frames, so it goes on in frame 4.
        // The nested routine begins in that same frame, which is why "nested" is already there.
        host.RunFrames(2);
        Assert.Equal("third@4", r.Steps[2]);
        Assert.Equal("nested", r.Steps[3]);
        host.RunSeconds(0.2f);
        Assert.Equal(["nested-done", "after-nested"], r.Steps[4..]);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The scaled wait takes seconds / scale * 60 frames: 0.5 / 2 * 60 = 15 at double speed, and
    /// 0.5 / 0.5 * 60 = 60 at half speed. The real wait stays at 0.5 * 60 = 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 0.5f, 15)]
    [InlineData(0.5f, 0.5f, 60)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float scale, float seconds, int expectedFrames)
    {
        var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        Time.TimeScale = scale;
        // A callback that never runs leaves -1 behind, which lies outside the ranges below and
        // fails the test.
        var scaledDone = -1;
        var realDone = -1;
        r.StartRoutine(Waiting(new WaitSeconds(seconds), () => scaledDone = Time.FrameCount));
        r.StartRoutine(Waiting(new WaitRealSeconds(seconds), () => realDone = Time.FrameCount));
        host.RunFrames(120);
        // One extra frame is allowed, because a sum of float frame times can fall just short of
        // the wait.
        Assert.InRange(scaledDone, expectedFrames, expectedFrames + 1);
        Assert.InRange(realDone, 30, 31);
    }

    private static IEnumerator Waiting(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a").AddComponent<Runner>();
        var b = new SceneObject("b").AddComponent<Runner>();
        var ra = a.StartRoutine(Forever(a.Steps));
        var rb = b.StartRoutine(Forever(b.Steps));
        host.RunFrames(2);

        a.Owner.SetActive(false);
        SceneObject.Destroy(b.Owner);
        // Destroy takes effect at the end of a frame, so one frame passes before the counts are
        // taken. The three frames after that would add ticks if either routine were still running.
        host.RunFrames(1);
        var ca = a.Steps.Count;
        var cb = b.Steps.Count;
        host.RunFrames(3);

        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        Assert.Equal(ca, a.Steps.Count);
        Assert.Equal(cb, b.Steps.Count);
    }

    private static IEnumerator Forever(List<string> log)
    {
        // The loop has no end of its own, so a routine made from it can only be stopped from
        // outside.
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }
}
