/*
 * Checks that a busy but steady physics scene allocates no managed memory. Twelve breathing
 * polygons, a sensor zone, a motorised hinge and two queries are driven by the local Step
 * function, first to warm up and then under measurement. Its buffers are created once, before
 * either loop, because a new array in Step would be counted against the engine.
 */
using System.Numerics;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class PhysicsAllocationTests
{
    /// <summary>
    /// Counts without recording names, since building strings in a callback would itself allocate.
    /// </summary>
    private sealed class Listener : Component, IContactStay, ISensorStay
    {
        public int Stays;
        public void OnContactStay(Contact contact) => Stays++;
        public void OnSensorStay(Shape other) => Stays++;
    }

    public PhysicsAllocationTests() => GameLoop.Reset();

    [Fact]
    public void Steady_steps_with_rewritten_polygons_contacts_sensors_queries_and_a_hinge_allocate_nothing()
    {
        Floor(top: 0f).Owner.AddComponent<Listener>();
        var zone = new SceneObject("zone").AddComponent<BoxShape>();
        zone.Size = new Vector2(20f, 2f);
        zone.IsSensor = true;
        var outlines = new List<PolygonShape>();
        for (var i = 0; i < 12; i++)
        {
            var o = new SceneObject($"prize{i}");
            // Two rows of six: prize 7 goes to (-1.5, 2).
            o.Transform.Position2 = new Vector2(i % 6 - 2.5f, 1f + i / 6);
            o.AddComponent<Body>().GravityScale = 2f;
            o.AddComponent<Listener>();
            outlines.Add(o.AddComponent<PolygonShape>());
        }
        var swing = Box("swing", new Vector2(0f, 5f), new Vector2(1f, 0.2f));
        var hinge = swing.Owner.AddComponent<Hinge>();
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        var points = new Vector2[8];
        var hits = new RayHit[4];
        var found = new Shape[4];

        void Step(int step)
        {
            for (var i = 0; i < outlines.Count; i++)
            {
                // Adding i shifts the phase, so the prizes do not all breathe in time.
                var squash = 1f + 0.1f * MathF.Sin(step * 0.2f + i);
                for (var k = 0; k < points.Length; k++)
                {
                    var (s, c) = MathF.SinCos(MathF.Tau * k / points.Length);
                    points[k] = new Vector2(0.4f * c * (2f - squash), 0.4f * s * squash);
                }
                outlines[i].SetPoints(points);
            }
            PhysicsQuery.RaycastAll(new Vector2(0f, 3f), -Vector2.UnitY, 5f, new QueryFilter(), hits);
            zone.Overlap(new QueryFilter(), found);
            PhysicsRunner.Step(Time.FixedDeltaTime);
        }

        // The warm-up lets buffers grow and code be compiled before counting. The next loop
        // carries on from step 1600, so the polygons do not jump when measuring begins.
        for (var step = 0; step < 1600; step++) Step(step);
        // This counter covers the current thread alone, so work on other threads does not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 1600; step < 2600; step++) Step(step);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Looked up after the measurement is closed, so the search cannot add to it.
        Assert.True(floorListenerHeard(), "the scene must be in contact for the test to mean anything");
        Assert.Equal(0, allocated);

        static bool floorListenerHeard() => SceneObject.Find("Ground")!.GetComponent<Listener>()!.Stays > 0;
    }
}
