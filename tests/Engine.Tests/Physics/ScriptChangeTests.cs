/*
 * Checks that a point query sees a transform change at once, without a physics step in between.
 * Each case moves a static box from the origin to There by another route, then queries both the
 * new place and an untouched background box. The constructor resets the shared game loop, and the
 * Engine collection keeps these tests from running beside others that use it.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

/// <summary>What a script changes between steps reaches the next query, however it was changed.</summary>
[Collection("Engine")]
public sealed class ScriptChangeTests
{
    private static readonly Vector2 There = new(6f, 2f);
    private readonly HeadlessHost host;

    public ScriptChangeTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    public static TheoryData<string> Changes => ["moved", "moved while off", "parent moved", "moved after a query"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheQueryFindsTheShapeWhereTheScriptLeftIt(string change)
    {
        var holder = new SceneObject("holder");
        var box = Box("box", Vector2.Zero, Vector2.One, BodyType.Static);
        box.Transform.SetParent(holder.Transform);
        var background = Box("background", new Vector2(-6f, -2f), Vector2.One, BodyType.Static);
        // These frames let physics take in both boxes at their first positions, so the change
        // below has to replace known data.
        host.RunFrames(2);

        switch (change)
        {
            case "moved":
                box.Transform.Position2 = There;
                break;
            case "moved while off":
                box.Owner.SetActive(false);
                host.RunFrames(1);
                box.Transform.Position2 = There;
                host.RunFrames(1);
                box.Owner.SetActive(true);
                break;
            // The box itself is not touched here; its world position changes through its parent.
            case "parent moved":
                holder.Transform.Position2 = There;
                break;
            // The query before the move makes sure that an answer already worked out for the old
            // position is not reused.
            default:
                Assert.Same(box.Owner, PhysicsQuery.OverlapPoint(Vector2.Zero)?.Owner);
                box.Transform.Position2 = There;
                break;
        }

        Assert.Same(box.Owner, PhysicsQuery.OverlapPoint(There)?.Owner);
        Assert.Same(background.Owner, PhysicsQuery.OverlapPoint(new Vector2(-6f, -2f))?.Owner);
    }
}
