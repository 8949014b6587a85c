/*
 * Guards the tween update against garbage: it starts 200 endless top-level tweens, five on each of
 * 40 objects, lets them warm up, then counts the bytes this thread allocates over 600 updates and
 * expects none.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenAllocationTests
{
    public TweenAllocationTests() => GameLoop.Reset();

    [Fact]
    public void Two_hundred_running_tweens_of_every_kind_allocate_nothing_per_frame()
    {
        var host = new HeadlessHost();
        var colour = Color.White;
        var size = Vector2.Zero;
        var fade = 0f;
        for (var i = 0; i < 40; i++)
        {
            var t = new SceneObject($"o{i}").Transform;
            t.MoveLocalYTo(3f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.RotateTo(90f, 1.3f).SetEase(Ease.OutElastic).SetLoops(-1).SetUpdate(unscaled: true);
            t.PunchScale(Vector3.One, 0.9f).SetLoops(-1).OnUpdate(() => fade += 0f);
            Tween.To(() => colour, v => colour = v, Color.Black, 1.1f).SetTarget(t).SetLoops(-1, LoopType.Yoyo);
            Tween.Sequence()
                .Append(Tween.To(() => size, v => size = v, Vector2.One, 0.4f).SetDelay(0.1f))
                .AppendCallback(() => fade = 1f)
                .Join(t.ScaleXTo(2f, 0.3f))
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(t.Owner);
        }
        // Three seconds take each tween through at least one full pass, so one-time start-up
        // allocations fall before the measurement.
        host.RunFrames(180);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The runner is called directly, which keeps allocations from the rest of a frame out of
        // the count.
        for (var i = 0; i < 600; i++) TweenRunner.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
