/*
 * Proves through the garbage collector that physics lets go of a destroyed object. A helper builds
 * a box, puts it through one history, destroys it and hands back a weak reference, so the test
 * itself holds no strong one. The test then runs a few frames, forces collections and fails if the
 * target can still be reached.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

/// <summary>A destroyed object that was found by a query, touched another or was rebuilt is free for the collector.</summary>
[Collection("Engine")]
public sealed class ReleasedShapeTests
{
    private readonly HeadlessHost host;

    public ReleasedShapeTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        Floor();
    }

    public static TheoryData<string> Histories => ["found by a query", "landed on the floor", "resized"];

    [Theory]
    [MemberData(nameof(Histories))]
    public void TheObjectIsNotHeldOnceDestroyed(string history)
    {
        var gone = MakeAndDestroy(history);
        host.RunFrames(3);

        // The first pass queues the finalizers of dead objects; the second reclaims what those
        // finalizers had kept alive.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        Assert.False(gone.TryGetTarget(out _), "the destroyed box is still reachable");
    }

    /// <summary>
    /// Kept out of line so that the strong local box ends with this stack frame. Inlined, it could
    /// stay in the caller's frame and keep the object alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> MakeAndDestroy(string history)
    {
        var box = Box("box", new Vector2(0f, 0.6f), Vector2.One);
        host.RunFrames(1);
        switch (history)
        {
            case "found by a query":
                // The mask 1 << layer has the bit of the box's own layer set.
                Assert.Same(box.Shape<BoxShape>(), PhysicsQuery.OverlapPoint(new Vector2(0f, 0.6f), 1 << box.Owner.Layer));
                break;
            case "landed on the floor":
                host.RunFrames(30);
                break;
            default:
                box.Shape<BoxShape>().Size = new Vector2(2f, 1f);
                host.RunFrames(2);
                break;
        }
        SceneObject.Destroy(box.Owner);
        host.RunFrames(1);
        return new WeakReference<SceneObject>(box.Owner);
    }
}
