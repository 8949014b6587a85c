/*
 * Checks that a ConveyorSurface on a fixed floor carries a box at the belt's speed in either
 * direction.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ConveyorSurfaceTests
{
    public ConveyorSurfaceTests() => GameLoop.Reset();

    [Theory]
    [InlineData(2f)]
    [InlineData(-1.5f)]
    public void A_box_on_a_belt_is_carried_along_at_the_belt_speed(float speed)
    {
        var host = new HeadlessHost();
        var belt = Floor(top: 0f, width: 40f);
        belt.Owner.AddComponent<ConveyorSurface>().Speed = speed;
        var box = Box("box", new Vector2(0f, 0.5f), Vector2.One);
        // This first second lets the box land and reach belt speed. Travel is measured over the
        // next second, so the distance should equal the speed.
        host.RunSeconds(1f);
        var start = box.Transform.Position2.X;

        host.RunSeconds(1f);

        Assert.Equal(speed, box.Velocity.X, 0.05f);
        Assert.Equal(speed, box.Transform.Position2.X - start, 0.1f);
    }
}
