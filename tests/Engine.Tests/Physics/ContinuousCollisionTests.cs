/*
 * Checks whether a fast ball jumps over a thin wall within one physics step, and that the
 * ContinuousCollision flag on either the ball or the wall's body prevents it. Build makes the wall
 * variant, and the test calls PhysicsRunner directly instead of running a host, so that exactly
 * one step is judged.
 */
using System.Numerics;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ContinuousCollisionTests
{
    private const float WallX = 1f;

    public ContinuousCollisionTests() => GameLoop.Reset();

    public enum Wall
    {
        NoBody,
        FixedBody,
        FixedBodyThatAsks,
        MovingBodyThatAsks,
    }

    [Theory]
    [InlineData(false, Wall.NoBody, true)]
    [InlineData(false, Wall.FixedBody, true)]
    [InlineData(true, Wall.NoBody, false)]
    [InlineData(true, Wall.FixedBody, false)]
    [InlineData(false, Wall.FixedBodyThatAsks, false)]
    [InlineData(false, Wall.MovingBodyThatAsks, false)]
    public void A_fast_ball_passes_a_thin_wall_in_one_step_unless_either_side_asks_for_the_sweep(bool ballAsks, Wall wall, bool passes)
    {
        var wallAt = Build(wall);
        var ball = Ball("ball", Vector2.Zero, radius: 0.1f);
        ball.GravityScale = 0f;
        ball.ContinuousCollision = ballAsks;
        // 1.6 units a step: from one side of the wall to well past the other.
        ball.Velocity = new Vector2(80f, 0f);

        // Unhindered, the ball's centre goes from 0 to 1.6. The wall's near face is at 0.95, so a
        // ball of radius 0.1 that is stopped there ends near 0.85.
        PhysicsRunner.Step(Time.FixedDeltaTime);

        // A moving wall is pushed on; what counts is which side of it the ball ends.
        Assert.Equal(passes, ball.Transform.Position2.X > wallAt.Position2.X);
    }

    /// <summary>
    /// Returns the transform instead of a position, because the dynamic wall may have moved by the
    /// time the sides are compared.
    /// </summary>
    private static Transform Build(Wall wall)
    {
        var size = new Vector2(0.1f, 4f);
        if (wall == Wall.NoBody)
        {
            var o = new SceneObject("wall");
            o.Transform.Position2 = new Vector2(WallX, 0f);
            o.AddComponent<BoxShape>().Size = size;
            return o.Transform;
        }
        var body = Box("wall", new Vector2(WallX, 0f), size, wall == Wall.MovingBodyThatAsks ? BodyType.Dynamic : BodyType.Static);
        body.GravityScale = 0f;
        // The wall without a body has already returned, so this sets the flag for both cases that
        // ask and clears it for FixedBody.
        body.ContinuousCollision = wall != Wall.FixedBody;
        return body.Transform;
    }
}
