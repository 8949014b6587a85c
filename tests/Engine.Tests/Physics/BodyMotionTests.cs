/*
 * Runs small physics scenes and checks how bodies and their transforms drive each other: falling,
 * changing type, being moved by a script, carrying child shapes and being switched off. A test
 * builds its bodies, lets the host run for a set time, or takes a single physics step, and then
 * compares positions and velocities. Expected values come from simple mechanics, with ranges where
 * contacts or stepping add small errors.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class BodyMotionTests
{
    private readonly HeadlessHost host;

    public BodyMotionTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    [Fact]
    public void A_box_falls_onto_the_floor_and_comes_to_rest_on_it()
    {
        Floor(top: 0f);
        var box = Box("box", new Vector2(0f, 3f), Vector2.One);

        host.RunSeconds(3f);

        // The box is one unit high, so its centre rests at 0.5 above the floor. The range leaves a
        // little room for the solver's contact gap.
        Assert.InRange(box.Transform.Position2.Y, 0.49f, 0.53f);
        Assert.InRange(box.Transform.Rotation, -0.5f, 0.5f);
        Assert.True(box.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Half_gravity_scale_falls_half_as_far_in_the_same_time()
    {
        var full = Ball("full", new Vector2(-2f, 10f));
        var half = Ball("half", new Vector2(2f, 10f));
        half.GravityScale = 0.5f;

        host.RunSeconds(1f);

        // The distance fallen from rest is half the acceleration times the time squared, so it
        // grows in step with the gravity scale. At 9.81 it is about 4.9 for the full ball and 2.45
        // for the half one.
        var fullDrop = 10f - full.Transform.Position2.Y;
        var halfDrop = 10f - half.Transform.Position2.Y;
        Assert.InRange(fullDrop, 4.5f, 5.1f);
        Assert.Equal(0.5f, halfDrop / fullDrop, 0.01f);
    }

    [Theory]
    [InlineData(BodyType.Static)]
    [InlineData(BodyType.Kinematic)]
    public void A_body_type_change_keeps_the_mass_that_was_set(BodyType via)
    {
        var box = Box("box", Vector2.Zero, new Vector2(2f, 0.5f));
        // Without gravity, the impulse is the only thing that gives the box speed, so the velocity
        // at the end reveals the mass.
        box.GravityScale = 0f;
        box.Mass = 3f;
        host.RunFrames(2);

        box.Type = via;
        // These frames let the body live as the other type before it turns dynamic again, so the
        // mass has to survive a real change and not just two assignments in a row.
        host.RunFrames(2);
        box.Type = BodyType.Dynamic;
        // An impulse changes velocity by impulse / mass: 6 / 3 = 2. The velocity check therefore
        // proves that the simulation uses the mass, not just that the property remembers it.
        box.AddImpulse(new Vector2(6f, 0f));

        Assert.Equal(3f, box.Mass);
        Assert.Equal(2f, box.Velocity.X, 0.001f);
    }

    private sealed class Slider : Script
    {
        public Vector2 Speed;
        /// <summary>
        /// The platform is moved through its transform alone and its Velocity is never set, so the
        /// engine has to derive the motion that friction acts on from the change in position.
        /// </summary>
        protected internal override void OnFixedUpdate() => Transform.Position2 += Speed * Time.FixedDeltaTime;
    }

    [Fact]
    public void A_kinematic_platform_moved_by_its_transform_carries_the_box_lying_on_it()
    {
        var platform = Box("platform", Vector2.Zero, new Vector2(4f, 0.5f), BodyType.Kinematic);
        // The two half heights of 0.25 put the resting centre at 0.5. Starting at 0.76, the box
        // drops about a quarter of a unit and has half a second to settle before its start is
        // noted.
        var box = Box("box", new Vector2(0f, 0.76f), new Vector2(0.5f, 0.5f));
        platform.Shape<BoxShape>().Friction = 1f;
        box.Shape<BoxShape>().Friction = 1f;
        host.RunSeconds(0.5f);
        var start = box.Transform.Position2.X;

        var slider = platform.Owner.AddComponent<Slider>();
        slider.Speed = new Vector2(2f, 0f);
        host.RunSeconds(1f);

        Assert.Equal(2f, platform.Transform.Position2.X, 0.05f);
        // Friction needs a moment to bring the box up to speed; a platform that only jumped would leave it behind.
        Assert.InRange(box.Transform.Position2.X - start, 1.7f, 2.05f);
        Assert.InRange(box.Transform.Position2.Y, 0.5f, 0.54f);
    }

    [Fact]
    public void MovePosition_and_MoveRotation_arrive_in_one_step_pushing_what_is_in_the_way()
    {
        var paddle = Box("paddle", Vector2.Zero, new Vector2(0.5f, 2f), BodyType.Kinematic);
        paddle.Velocity = new Vector2(0f, 0.5f);
        // Over half a unit in one step: only a swept journey meets the ball on the way.
        paddle.ContinuousCollision = true;
        // The gap between paddle and ball is 1 - 0.3 - 0.25 = 0.45. The paddle travels 0.6, so it
        // must meet the ball on the way.
        var ball = Ball("ball", new Vector2(1f, 0f), radius: 0.3f);
        ball.GravityScale = 0f;
        host.RunFrames(2);
        var y = paddle.Transform.Position2.Y;

        paddle.MovePosition(new Vector2(0.6f, y));
        paddle.MoveRotation(10f);
        // Stepping directly gives exactly one physics step, which a frame of the host would not
        // promise in the same way.
        PhysicsRunner.Step(Time.FixedDeltaTime);

        Assert.Equal(0.6f, paddle.Transform.Position2.X, 0.001f);
        Assert.Equal(10f, paddle.Transform.Rotation, 0.05f);
        // Covering 0.6 units in one step takes a far higher speed than 0.5. That speed must last
        // for the step alone, and the velocity set before has to be back afterwards.
        Assert.Equal(new Vector2(0f, 0.5f), paddle.Velocity);
        Assert.True(ball.Velocity.X > 1f, "the paddle's journey hits the ball");
    }

    [Fact]
    public void A_script_move_of_a_dynamic_body_puts_it_there_and_the_next_steps_go_on_from_there()
    {
        var ball = Ball("ball", new Vector2(0f, 5f));
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(1f, 0f);
        host.RunSeconds(0.5f);

        // Writing the position places the body there but leaves its velocity of 1 untouched, so
        // half a second later it should be near 10.5, still at height 10.
        ball.Transform.Position2 = new Vector2(10f, 10f);
        host.RunSeconds(0.5f);

        Assert.InRange(ball.Transform.Position2.X, 10.45f, 10.55f);
        Assert.Equal(10f, ball.Transform.Position2.Y, 0.001f);
    }

    [Fact]
    public void A_shape_on_a_child_object_turns_with_the_body_at_its_offset()
    {
        var body = Ball("body", new Vector2(0f, 5f));
        // A kinematic body ignores gravity, so it turns in place and the arm's path depends on the
        // rotation alone.
        body.Type = BodyType.Kinematic;
        body.AngularVelocity = 90f;
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(body.Transform, worldPositionStays: false);
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var armShape = arm.AddComponent<CircleShape>();
        armShape.Radius = 0.25f;

        host.RunSeconds(1f);

        // A quarter turn takes the arm from the right of the body to above it.
        Assert.Same(body, armShape.AttachedBody);
        Assert.Equal(90f, body.Transform.Rotation, 0.5f);
        // The arm starts at (2, 5), two units right of the body at (0, 5), and ends at (0, 7). Its
        // radius of 0.25 absorbs the small error in the angle, and the query at the old place must
        // come back empty.
        Assert.Same(armShape, PhysicsQuery.OverlapPoint(new Vector2(0f, 7f)));
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(2f, 5f)));
    }

    [Fact]
    public void A_deactivated_body_stands_still_and_queries_do_not_see_it()
    {
        var ball = Ball("ball", new Vector2(0f, 5f));
        ball.Owner.SetActive(false);

        host.RunSeconds(0.5f);

        // Exact equality is intended: an inactive body must not be stepped at all, not even by a
        // tiny amount.
        Assert.Equal(5f, ball.Transform.Position2.Y);
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(0f, 5f)));
        ball.Owner.SetActive(true);
        host.RunSeconds(0.5f);
        // Once active again, the ball falls for half a second, about 1.2 units at 9.81, which
        // takes it from 5 to below 4.
        Assert.True(ball.Transform.Position2.Y < 4f);
    }
}
