/*
 * Shows what the engine's physics layer adds on top of the library below it by running one scene
 * through both. Run alternates ThroughEngine and ThroughAether and keeps the fastest round of
 * each. Both build the same walls and prizes from Walls, Start and Outline, warm up, and then time
 * steps that first rewrite every outline and then advance the world. The ratio means something
 * only while the two setups match, so a change to one side's shapes or constants has to be made on
 * the other.
 */
using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using nkast.Aether.Physics2D.Common;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using PolygonShape = DavoZadevor.Engine.Physics.PolygonShape;
using Vector2 = System.Numerics.Vector2;

namespace DavoZadevor.Bench;

/// <summary>
/// 60 squashing octagons piled in a box, stepped 1,000 times through the engine's physics and through Aether
/// directly, with the same outline rewrite each step: time and bytes allocated per step, and the ratio.
/// </summary>
internal static class PhysicsBenchmark
{
    private const int Prizes = 60;
    private const int Corners = 8;
    private const int WarmUpSteps = 100;
    private const int TimedSteps = 1000;
    private const int Rounds = 5;
    private const float Step = 0.02f;

    public static int Run()
    {
        // Starts at the largest time, so the first real round replaces it.
        var ours = new Measure(double.MaxValue, 0);
        var raw = new Measure(double.MaxValue, 0);
        for (var round = 0; round < Rounds; round++)
        {
            ours = ours.Best(ThroughEngine());
            raw = raw.Best(ThroughAether());
        }
        Console.WriteLine($"physics: {Prizes} polygons of {Corners} points rewritten every step, {TimedSteps} steps (best of {Rounds})");
        Console.WriteLine($"  engine layer: {ours.MsPerStep:F4} ms/step, {ours.BytesPerStep:F0} bytes/step");
        Console.WriteLine($"  raw Aether:   {raw.MsPerStep:F4} ms/step, {raw.BytesPerStep:F0} bytes/step");
        Console.WriteLine($"  ratio:        {ours.MsPerStep / raw.MsPerStep:F2}x");
        return 0;
    }

    private readonly record struct Measure(double MsPerStep, double BytesPerStep)
    {
        /// <summary>
        /// Picks by time alone and keeps that round's byte figure with it; on a tie the current
        /// measure stays.
        /// </summary>
        public Measure Best(Measure other) => other.MsPerStep < MsPerStep ? other : this;
    }

    /// <summary>Prize i's outline at a step: an octagon squashed up and down, widening as it flattens.</summary>
    private static void Outline(int prize, int step, Span<Vector2> into)
    {
        var squash = 1f + 0.1f * MathF.Sin(step * 0.15f + prize);
        for (var k = 0; k < Corners; k++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * k / Corners);
            into[k] = new Vector2(0.4f * c * (2f - squash), 0.4f * s * squash);
        }
    }

    /// <summary>
    /// Rows of six, one unit apart, with every second row moved 0.2 to the right: prize 7 starts at
    /// x = -1.3, y = 2. An outline is at most 0.88 across, so no two overlap at the start.
    /// </summary>
    private static Vector2 Start(int prize) => new(prize % 6 - 2.5f + prize / 6 % 2 * 0.2f, 1f + prize / 6);

    /// <summary>
    /// A floor whose top is at y = 0 and two sides whose inner faces are at x = -6 and x = 6, open
    /// at the top.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size)[] Walls =>
    [
        (new Vector2(0f, -0.5f), new Vector2(14f, 1f)),
        (new Vector2(-6.5f, 10f), new Vector2(1f, 20f)),
        (new Vector2(6.5f, 10f), new Vector2(1f, 20f)),
    ];

    private static Measure ThroughEngine()
    {
        GameLoop.Reset();
        foreach (var (centre, size) in Walls)
        {
            var wall = new SceneObject("wall");
            wall.Transform.Position2 = centre;
            wall.AddComponent<BoxShape>().Size = size;
        }
        var outlines = new PolygonShape[Prizes];
        // One buffer serves all prizes in turn. SetPoints has to take the values during the call,
        // as a span cannot be stored in an object on the heap.
        Span<Vector2> points = stackalloc Vector2[Corners];
        for (var i = 0; i < Prizes; i++)
        {
            var prize = new SceneObject($"prize{i}");
            prize.Transform.Position2 = Start(i);
            prize.AddComponent<Body>();
            outlines[i] = prize.AddComponent<PolygonShape>();
            Outline(i, 0, points);
            outlines[i].SetPoints(points);
        }

        var step = 0;
        for (; step < WarmUpSteps; step++) StepEngine(outlines, step, points);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // The step number runs on from the warm-up, so the outlines keep moving smoothly into the
        // timed part.
        for (; step < WarmUpSteps + TimedSteps; step++) StepEngine(outlines, step, points);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Measure(watch.Elapsed.TotalMilliseconds / TimedSteps, bytes / (double)TimedSteps);
    }

    private static void StepEngine(PolygonShape[] outlines, int step, Span<Vector2> points)
    {
        for (var i = 0; i < outlines.Length; i++)
        {
            Outline(i, step, points);
            outlines[i].SetPoints(points);
        }
        DavoZadevor.Engine.Physics.PhysicsRunner.Step(Step);
    }

    private static Measure ThroughAether()
    {
        var world = new AetherWorld(new AetherVector2(0f, -9.81f));
        // The engine's shapes default to friction 0.4; Aether's fixtures to 0.2.
        foreach (var (centre, size) in Walls)
            world.CreateBody(centre.ToAether(), 0f, AetherBodyType.Static).CreateRectangle(size.X, size.Y, 1f, AetherVector2.Zero).Friction = 0.4f;
        var bodies = new AetherBody[Prizes];
        var polygons = new AetherPolygon[Prizes];
        Span<Vector2> points = stackalloc Vector2[Corners];
        for (var i = 0; i < Prizes; i++)
        {
            Outline(i, 0, points);
            var vertices = new Vertices(Corners);
            foreach (var p in points) vertices.Add(p.ToAether());
            bodies[i] = world.CreateBody(Start(i).ToAether(), 0f, AetherBodyType.Dynamic);
            // Set by hand, like the gravity, density and friction, to give the raw bodies the
            // constants this comparison uses.
            bodies[i].AngularDamping = 0.05f;
            var fixture = bodies[i].CreatePolygon(vertices, 1f);
            fixture.Friction = 0.4f;
            // The shape is kept so that StepAether can rewrite it in place instead of making a new
            // fixture each step.
            polygons[i] = (AetherPolygon)fixture.Shape;
        }

        var step = 0;
        for (; step < WarmUpSteps; step++) StepAether(world, bodies, polygons, step, points);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (; step < WarmUpSteps + TimedSteps; step++) StepAether(world, bodies, polygons, step, points);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Measure(watch.Elapsed.TotalMilliseconds / TimedSteps, bytes / (double)TimedSteps);
    }

    /// <summary>The cheapest correct rewrite Aether allows: vertices and normals in place, the mass data again, the body woken.</summary>
    private static void StepAether(AetherWorld world, AetherBody[] bodies, AetherPolygon[] polygons, int step, Span<Vector2> points)
    {
        for (var i = 0; i < polygons.Length; i++)
        {
            Outline(i, step, points);
            var vertices = polygons[i].Vertices;
            var normals = polygons[i].Normals;
            for (var k = 0; k < Corners; k++)
            {
                // The last corner wraps round to the first. For an anticlockwise outline, turning
                // an edge (x, y) into (y, -x) points it outwards: an edge going up, (0, 1), gives
                // (1, 0). Collision needs these normals at unit length.
                var edge = points[(k + 1) % Corners] - points[k];
                vertices[k] = points[k].ToAether();
                normals[k] = Vector2.Normalize(new Vector2(edge.Y, -edge.X)).ToAether();
            }
            // The value is the same as before, but assigning it makes Aether work out the shape's
            // mass properties from the new vertices. It must come before ResetMassData, which adds
            // up the body's mass from its shapes.
            polygons[i].Density = 1f;
            bodies[i].ResetMassData();
            // A sleeping body would be left out of the step and not react to its new outline.
            bodies[i].Awake = true;
        }
        world.Step(Step);
    }

    private static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
}
