/*
 * Checks the tween shortcuts of Transform on a child whose parent is moved, turned and scaled, a
 * pair the constructor builds afresh for each test. Tables keyed by name hold the delegates that
 * start a tween and read the value it drives, while the theory data carries only the keys. The
 * tests step a HeadlessHost, counting 60 frames to a second, and then read the transform back.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TransformTweenTests
{
    private readonly HeadlessHost host;
    private readonly Transform parent;
    private readonly Transform child;

    public TransformTweenTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        // A moved, turned and scaled parent, so world and local tweens can only pass by writing the right one.
        parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, -4f, 1f);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        child = new SceneObject("child").Transform;
        // The child is parented without keeping its world pose, so its local scale stays 1. The
        // "scale x" and "scale y" rows expect that 1 on the axes they leave alone.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1f, 2f, 3f);
    }

    /// <summary>
    /// Make starts a one-second tween, Read picks the value it should drive, and Expected gives the
    /// end value. The rotate rows read world and local angle together: under a parent turned by 90,
    /// a world angle of 30 means -60 locally, and a local angle of 30 means 120 in the world.
    /// </summary>
    private static readonly Dictionary<string, (Func<Transform, Tween> Make, Func<Transform, Vector3> Read, Func<Transform, Vector3> Expected)> Kinds = new()
    {
        ["move"] = (t => t.MoveTo(new Vector3(5f, 6f, 7f), 1f), t => t.Position, _ => new Vector3(5f, 6f, 7f)),
        ["move x"] = (t => t.MoveXTo(5f, 1f), t => t.Position, t => t.Position with { X = 5f }),
        ["move y"] = (t => t.MoveYTo(5f, 1f), t => t.Position, t => t.Position with { Y = 5f }),
        ["move local"] = (t => t.MoveLocalTo(new Vector3(4f, 5f, 6f), 1f), t => t.LocalPosition, _ => new Vector3(4f, 5f, 6f)),
        ["move local x"] = (t => t.MoveLocalXTo(4f, 1f), t => t.LocalPosition, _ => new Vector3(4f, 2f, 3f)),
        ["move local y"] = (t => t.MoveLocalYTo(4f, 1f), t => t.LocalPosition, _ => new Vector3(1f, 4f, 3f)),
        ["scale"] = (t => t.ScaleTo(3f, 1f), t => t.LocalScale, _ => new Vector3(3f)),
        ["scale vector"] = (t => t.ScaleTo(new Vector3(2f, 3f, 1f), 1f), t => t.LocalScale, _ => new Vector3(2f, 3f, 1f)),
        ["scale x"] = (t => t.ScaleXTo(3f, 1f), t => t.LocalScale, _ => new Vector3(3f, 1f, 1f)),
        ["scale y"] = (t => t.ScaleYTo(3f, 1f), t => t.LocalScale, _ => new Vector3(1f, 3f, 1f)),
        ["rotate"] = (t => t.RotateTo(30f, 1f), t => new Vector3(t.Rotation, t.LocalRotation, 0f), _ => new Vector3(30f, -60f, 0f)),
        ["rotate local"] = (t => t.RotateLocalTo(30f, 1f), t => new Vector3(t.Rotation, t.LocalRotation, 0f), _ => new Vector3(120f, 30f, 0f)),
    };

    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Each_kind_reaches_its_end_value_and_targets_the_transform(string kind)
    {
        var (make, read, expected) = Kinds[kind];
        // Worked out before the tween moves anything, because "move x" and "move y" copy the other
        // axes from the position at this moment.
        var end = expected(child);
        var tween = make(child);

        host.RunFrames(30);
        // Halfway through, the value must still differ from the end, so a tween that jumps there
        // at once fails.
        Assert.NotEqual(end, read(child));
        host.RunFrames(30);

        AssertClose(end, read(child));
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.Kill(child));
    }

    private static readonly Dictionary<string, (Func<Transform, Vector3, Tween> Punch, Func<Transform, Vector3> Read)> Punches = new()
    {
        ["position"] = ((t, p) => t.PunchPosition(p, 0.5f), t => t.LocalPosition),
        ["scale"] = ((t, p) => t.PunchScale(p, 0.5f), t => t.LocalScale),
        ["rotation"] = ((t, p) => t.PunchRotation(p, 0.5f), t => t.LocalEulerAngles),
    };

    public static TheoryData<string> PunchNames => new(Punches.Keys);

    [Theory]
    [MemberData(nameof(PunchNames))]
    public void A_punch_swings_out_along_the_punch_and_comes_back_to_the_start(string kind)
    {
        var (punch, read) = Punches[kind];
        // A start angle other than zero tells a return to the start apart from a return to zero in
        // the rotation case. It must be set before the start is read.
        child.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        var start = read(child);
        var offset = new Vector3(2f, 4f, 5f);
        punch(child, offset);

        var farthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // The dot product with the unit offset measures how far the value has moved along the
            // punch. The offset is about 6.71 long, so the swing must pass about 3.35.
            farthest = MathF.Max(farthest, Vector3.Dot(read(child) - start, Vector3.Normalize(offset)));
        }

        Assert.True(farthest > 0.5f * offset.Length(), $"swung only {farthest}");
        // Compared without tolerance: after the 30 frames of a half-second punch the start value
        // must be restored exactly.
        Assert.Equal(start, read(child));
        Assert.False(Tween.IsTweening(child));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Elasticity_sets_whether_a_punch_swings_back_past_the_start(float elasticity, bool passesStart)
    {
        var start = child.LocalPosition;
        child.PunchPosition(new Vector3(1f, 0f, 0f), 0.5f, vibrato: 6, elasticity: elasticity);

        var deepest = 0f;
        for (var i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            // Keeps the most negative displacement, which shows a swing past the start. It counts
            // only beyond -0.1, a tenth of the punch.
            deepest = MathF.Min(deepest, child.LocalPosition.X - start.X);
        }

        Assert.Equal(passesStart, deepest < -0.1f);
    }

    /// <summary>
    /// The child starts at X 3 and the tween is given 2. Plain, it runs 3 to 2; relative, 3 to 3 +
    /// 2 = 5; with From, it jumps to 2 and returns to 3; with both, it jumps to 5 and returns to 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3f, 2f)]
    [InlineData(true, false, 3f, 5f)]
    [InlineData(false, true, 2f, 3f)]
    [InlineData(true, true, 5f, 3f)]
    public void Relative_offsets_the_end_and_From_plays_from_the_given_value_back_to_the_current(bool relative, bool from, float atOnce, float end)
    {
        child.LocalPosition = new Vector3(3f, 0f, 0f);
        var tween = child.MoveLocalXTo(2f, 1f);
        if (relative) tween.SetRelative();
        // From moves the child at once, as the next assert reads the position before any frame has
        // run, so the relative flag is set ahead of it.
        if (from) tween.From();

        Assert.Equal(atOnce, child.LocalPosition.X);
        host.RunFrames(60);
        Assert.Equal(end, child.LocalPosition.X, 4);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
