/*
 * Checks four ways to keep shapes from colliding (layer matrix, ignored pair, change of layer,
 * disabled shape) and the registry that names layers. The collision tests drop a ball from y = 1
 * onto a floor with its top at 0, run a second, and tell by the ball's height whether the floor
 * held it. Layer names and the matrix are static state, so the constructor, which xUnit runs anew
 * for each case, resets the engine before it makes the host.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static engine state they
/// share depends on.
/// </summary>
[Collection("Engine")]
public sealed class CollisionFilterTests
{
    private const int BallLayer = 1;
    private const int FloorLayer = 5;
    private readonly HeadlessHost host;

    public CollisionFilterTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    public static TheoryData<string> Switches => ["layer matrix", "ignored pair"];

    /// <summary>
    /// The two switches have opposite senses: the matrix is told whether the layers collide, so
    /// apart is negated, while IgnoreCollision is told whether to ignore.
    /// </summary>
    private static void Separate(string how, Shape ball, Shape floor, bool apart)
    {
        if (how == "layer matrix") PhysicsLayers.SetLayerCollision(BallLayer, FloorLayer, !apart);
        else PhysicsWorld.IgnoreCollision(ball, floor, apart);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switching_a_pair_apart_drops_a_resting_ball_through_and_switching_back_holds_it_again(string how)
    {
        var floor = Floor(top: 0f, layer: FloorLayer);
        var ball = Ball("ball", new Vector2(0f, 1f), layer: BallLayer);
        var ballShape = ball.Shape<CircleShape>();
        host.RunSeconds(1f);
        Assert.InRange(ball.Transform.Position2.Y, 0.49f, 0.53f);

        Separate(how, ballShape, floor, apart: true);
        host.RunSeconds(1f);
        // A second of free fall covers about 4.9 units, so a ball let through from 0.5 ends well
        // below -2.
        Assert.True(ball.Transform.Position2.Y < -2f);
        Assert.False(ballShape.IsTouching(floor));

        Separate(how, ballShape, floor, apart: false);
        // By now the ball is far below the floor and falling fast, so both its place and its speed
        // are reset before the second landing.
        ball.Transform.Position2 = new Vector2(0f, 1f);
        ball.Velocity = Vector2.Zero;
        host.RunSeconds(1f);
        Assert.InRange(ball.Transform.Position2.Y, 0.49f, 0.53f);
        Assert.True(ballShape.IsTouching(floor));
    }

    [Fact]
    public void Moving_an_object_to_another_layer_at_run_time_applies_that_layers_collisions()
    {
        PhysicsLayers.Define(3, "Held");
        PhysicsLayers.Define(4, "Dropped");
        PhysicsLayers.SetLayerCollision(PhysicsLayers.NameToLayer("Dropped"), FloorLayer, false);
        Floor(top: 0f, layer: FloorLayer);
        var ball = Ball("ball", new Vector2(0f, 1f), layer: PhysicsLayers.NameToLayer("Held"));
        host.RunSeconds(1f);
        Assert.InRange(ball.Transform.Position2.Y, 0.49f, 0.53f);

        // The change comes while the ball already rests on the floor, so an existing contact has
        // to give way too.
        ball.Owner.Layer = PhysicsLayers.NameToLayer("Dropped");
        host.RunSeconds(1f);

        Assert.True(ball.Transform.Position2.Y < -2f);
    }

    [Fact]
    public void A_disabled_shape_lets_bodies_through_and_is_not_found_by_queries()
    {
        var floor = Floor(top: 0f);
        var ball = Ball("ball", new Vector2(0f, 1f));
        host.RunSeconds(1f);

        floor.Enabled = false;
        // The point lies inside the floor and well away from the ball, so a hit here could only be
        // the disabled shape.
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(3f, -0.5f)));
        host.RunSeconds(1f);

        Assert.True(ball.Transform.Position2.Y < -2f);
    }

    [Fact]
    public void The_layer_registry_knows_only_Default_until_the_game_names_its_layers_and_builds_masks()
    {
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        Assert.All(Enumerable.Range(1, PhysicsLayers.Count - 1), layer => Assert.Equal("", PhysicsLayers.LayerToName(layer)));
        PhysicsLayers.Define(5, "Machine");
        Assert.Equal("Machine", PhysicsLayers.LayerToName(PhysicsLayers.NameToLayer("Machine")));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nowhere"));
        PhysicsLayers.Define(20, "Shelf");
        // An unknown name has to be left out of the mask: shifting 1 by its index of -1 would set
        // bit 31 in C#.
        Assert.Equal((1 << 20) | (1 << 5), PhysicsLayers.GetMask("Shelf", "Machine", "Nowhere"));

        // Set as (20, 3) and read as (3, 20), so the matrix must answer alike in either order.
        PhysicsLayers.SetLayerCollision(20, 3, false);
        Assert.False(PhysicsLayers.GetLayerCollision(3, 20));
        GameLoop.Reset();
        Assert.True(PhysicsLayers.GetLayerCollision(3, 20));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Shelf"));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Machine"));
    }
}
