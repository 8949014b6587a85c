/*
 * Checks that a Hinge holds its angle within limits against a strong motor, and keeps two bodies
 * pinned when one is moved by script. Both tests let the host run the physics, then compare the
 * hinge's angle and the world positions of its anchors.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class HingeTests
{
    private readonly HeadlessHost host;

    public HingeTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    [Theory]
    [InlineData(-30f, 30f, 200f)]
    [InlineData(30f, -30f, 200f)]
    [InlineData(30f, -30f, -200f)]
    public void A_motor_driving_past_the_limits_leaves_the_angle_at_the_limit(float first, float second, float speed)
    {
        var bar = Box("bar", Vector2.Zero, new Vector2(2f, 0.2f));
        var hinge = bar.Owner.AddComponent<Hinge>();
        // The bar is two units long and centred on the origin, so this pins its left end at (-1,
        // 0). No ConnectedBody is set, which leaves it hinged to the world.
        hinge.Anchor = new Vector2(-1f, 0f);
        // The limits may come in either order: (30, -30) must still read back as -30 and 30.
        hinge.SetLimits(first, second);
        hinge.UseLimits = true;
        hinge.MotorSpeed = speed;
        hinge.MaxMotorTorque = 1000f;
        hinge.UseMotor = true;
        var (lower, upper) = (MathF.Min(first, second), MathF.Max(first, second));
        // The extremes are gathered frame by frame, since a swing past a limit that later came
        // back would not show in the final angle.
        float least = float.MaxValue, most = float.MinValue;

        for (var frame = 0; frame < 180; frame++)
        {
            host.RunFrames(1);
            least = MathF.Min(least, hinge.Angle);
            most = MathF.Max(most, hinge.Angle);
        }

        Assert.Equal((lower, upper), (hinge.LowerLimit, hinge.UpperLimit));
        Assert.InRange(least, lower - 2f, upper + 2f);
        Assert.InRange(most, lower - 2f, upper + 2f);
        // The sign of the motor speed decides which limit the bar ends against.
        Assert.Equal(speed > 0f ? upper : lower, hinge.Angle, 2f);
        // The angle is the world's turn relative to the bar: the bar itself turned the other way.
        Assert.Equal(-hinge.Angle, bar.Transform.Rotation, 0.5f);
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), bar.Transform.TransformPoint(hinge.Anchor)) < 0.02f);
    }

    /// <summary>
    /// Moves the transform directly at 3 units a second, so the head should be near x = 3 after one
    /// second.
    /// </summary>
    private sealed class Slider : Script
    {
        protected internal override void OnFixedUpdate() => Transform.Position2 += new Vector2(3f * Time.FixedDeltaTime, 0f);
    }

    [Fact]
    public void A_hand_hinged_to_a_kinematic_head_moved_by_script_stays_pinned_to_it()
    {
        var head = Box("head", new Vector2(0f, 5f), new Vector2(1f, 0.5f), BodyType.Kinematic);
        var hand = Box("hand", new Vector2(0.5f, 4f), new Vector2(0.2f, 1.5f));
        var hinge = hand.Owner.AddComponent<Hinge>();
        hinge.ConnectedBody = head;
        hinge.Anchor = new Vector2(0f, 0.75f);
        hinge.SetLimits(-5f, 5f);
        hinge.UseLimits = true;
        host.RunFrames(5);

        head.Owner.AddComponent<Slider>();
        host.RunSeconds(1f);

        Assert.InRange(head.Transform.Position2.X, 2.9f, 3.1f);
        // The test does not set this anchor. The hand's pin is at (0.5, 4.75) in the world, which
        // is (0.5, -0.25) from the head at (0, 5).
        Assert.Equal(new Vector2(0.5f, -0.25f), hinge.ConnectedAnchor);
        var pin = hand.Transform.TransformPoint(hinge.Anchor);
        var socket = head.Transform.TransformPoint(hinge.ConnectedAnchor);
        Assert.True(Vector2.Distance(pin, socket) < 0.05f, $"pin {pin} socket {socket}");
        Assert.InRange(hinge.Angle, -5.5f, 5.5f);
    }
}
