/*
 * Checks what can end a tween early: Kill on the tween or by target, destruction of the target, an
 * exception in a callback, and a reset of the game loop. Where a stopped tween could still do
 * harm, more frames run afterwards to show that its value stays put and that unrelated tweens go
 * on. Log is static, so the tests that capture it stop the capture in a finally block.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenKillTests
{
    private readonly HeadlessHost host;

    public TweenKillTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    /// <summary>
    /// After 30 of 60 frames the linear tween from 0 to 10 stands at 5. A plain kill leaves it
    /// there without a completion, while completing jumps to 10 and fires OnComplete once.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_stands_or_jumps_to_the_end_and_completes(bool complete, float expected, int completions)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.RunFrames(30);

        tween.Kill(complete);
        host.RunFrames(60);

        Assert.Equal(expected, value, 3);
        Assert.Equal(completions, completed);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_stops_only_the_tweens_of_that_exact_target(bool complete)
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var onObject = 0f;
        a.Transform.MoveXTo(4f, 1f);
        a.Transform.ScaleTo(2f, 1f);
        b.Transform.MoveXTo(4f, 1f);
        // Targets the object and not its Transform, so killing by a.Transform must leave it
        // running.
        Tween.To(() => onObject, v => onObject = v, 1f, 1f).SetTarget(a);
        host.RunFrames(10);
        // Read before the kill, so that the comparison after ten more frames can be exact.
        var stoppedX = a.Transform.Position.X;
        var stoppedScale = a.Transform.LocalScale.X;

        // The count covers the move and the scale tween, the only two whose target is this
        // transform.
        Assert.Equal(2, Tween.Kill(a.Transform, complete));
        host.RunFrames(10);

        Assert.Equal(complete ? 4f : stoppedX, a.Transform.Position.X);
        Assert.Equal(complete ? 2f : stoppedScale, a.Transform.LocalScale.X);
        Assert.False(Tween.IsTweening(a.Transform));
        Assert.True(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b.Transform));
        Assert.Equal(0, Tween.Kill(a.Transform));
    }

    /// <summary>
    /// An empty component, giving the destroy test a target that can be removed while its object
    /// lives on.
    /// </summary>
    private sealed class Marker : Component;

    public static TheoryData<string> Targets => ["object", "component", "transform", "child of destroyed parent"];

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_destroyed_target_stops_its_tween_silently(string kind)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var marker = parent.AddComponent<Marker>();
        // The last case targets the child's transform while the parent is destroyed, so the
        // destruction has to reach down the hierarchy.
        object target = kind switch
        {
            "object" => parent,
            "component" => marker,
            "transform" => parent.Transform,
            _ => child.Transform,
        };
        // The setter only counts its calls, so a write after the destruction shows up whatever
        // value it carries.
        var sets = 0;
        var completed = false;
        var tween = Tween.To(() => 0f, _ => sets++, 1f, 1f).SetTarget(target).OnComplete(() => completed = true);
        Log.StartCapture();
        try
        {
            host.RunFrames(10);
            if (kind == "component") SceneObject.Destroy(marker);
            else SceneObject.Destroy(parent);
            host.RunFrames(1);
            // Taken one frame after Destroy, which leaves open whether a last write happens in
            // that frame.
            var setsAtDestroy = sets;

            // Long enough to pass the tween's one-second end, so a survivor would have completed
            // by now.
            host.RunFrames(60);

            Assert.Equal(setsAtDestroy, sets);
            Assert.False(completed);
            Assert.False(tween.IsActive);
            Assert.False(Tween.IsTweening(target));
            Assert.Empty(Log.CapturedLines());
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_target_and_ends_only_its_own_tween()
    {
        var thrower = new SceneObject("thrower");
        var other = new SceneObject("other");
        var bad = thrower.Transform.MoveXTo(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        other.Transform.MoveXTo(1f, 1f);
        Log.StartCapture();
        Log.Quiet = true;
        try
        {
            host.RunFrames(60);
            Assert.False(bad.IsActive);
            Assert.Equal(1f, other.Transform.Position.X);
            // The callback would throw on each of the 60 frames. A single matching line therefore
            // shows that the first throw ended the tween, and it must name the target as well as
            // the message.
            Assert.Single(Log.CapturedLines(), l => l.Contains("thrower") && l.Contains("boom"));
        }
        finally
        {
            Log.StopCapture();
            Log.Quiet = false;
        }
    }

    [Fact]
    public void Reset_ends_every_tween()
    {
        var mover = new SceneObject("mover");
        var tween = mover.Transform.MoveTo(Vector3.One, 1f);
        // No frame runs after this, so the reset itself has to end the tween.
        GameLoop.Reset();
        Assert.False(tween.IsActive);
    }
}
