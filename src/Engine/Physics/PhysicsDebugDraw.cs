/*
 * Turns the live physics fixtures into line draw items for a debug overlay. AppendOutlines walks
 * the shapes of the existing scene, picks one colour per shape and hands each fixture to
 * AppendFixture, which splits it into segments by its Aether shape type. World carries segment
 * ends from body space to world space, and Line passes them through the caller's mapping and adds
 * the draw item. Physics state is only read, so the lines show the scene as it stands at the call.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace DavoZadevor.Engine.Physics;

/// <summary>Shape outlines as debug lines: fixed shapes green, kinematic blue, dynamic orange (grey asleep), sensors yellow.</summary>
public static class PhysicsDebugDraw
{
    private const int CircleSegments = 16;

    private static readonly Color FixedColour = new(0.3f, 0.9f, 0.4f);
    private static readonly Color KinematicColour = new(0.3f, 0.6f, 1f);
    private static readonly Color DynamicColour = new(1f, 0.6f, 0.2f);
    private static readonly Color SleepingColour = new(0.6f, 0.6f, 0.6f);
    private static readonly Color SensorColour = new(1f, 0.92f, 0.2f);

    /// <summary>Appends a line per outline edge of every active shape; <paramref name="worldToScreen"/> maps to screen pixels, y up.</summary>
    public static void AppendOutlines(List<DrawItem> into, Func<Vector2, Vector2> worldToScreen)
    {
        // Looks at the existing scene only, so drawing never creates a physics world; without one
        // the list stays as it was.
        if (PhysicsRunner.Existing is not { } scene) return;
        foreach (var shape in scene.Shapes)
        {
            // Attached also guarantees that HostNative is set, which ColourOf relies on.
            if (!shape.Attached) continue;
            var colour = ColourOf(shape);
            foreach (var f in shape.Fixtures) AppendFixture(into, f, colour, worldToScreen);
        }
    }

    private static Color ColourOf(Shape shape)
    {
        // Tested before the body type, so a sensor stays yellow even on a sleeping or static body.
        if (shape.IsSensor) return SensorColour;
        var body = shape.HostNative!;
        return body.BodyType switch
        {
            AetherBodyType.Static => FixedColour,
            AetherBodyType.Kinematic => KinematicColour,
            _ => body.Awake ? DynamicColour : SleepingColour,
        };
    }

    private static void AppendFixture(List<DrawItem> into, Fixture f, Color colour, Func<Vector2, Vector2> toScreen)
    {
        f.Body.GetTransform(out var xf);
        switch (f.Shape)
        {
            case AetherPolygon polygon:
                var vertices = polygon.Vertices;
                // The modulo closes the outline: with 4 vertices, i = 3 joins vertex 3 to vertex
                // 0.
                for (var i = 0; i < vertices.Count; i++)
                    Line(into, World(vertices[i], xf), World(vertices[(i + 1) % vertices.Count], xf), colour, toScreen);
                break;
            case AetherCircle circle:
                var centre = World(circle.Position, xf);
                var previous = centre + new Vector2(circle.Radius, 0f);
                // Steps of 22.5 degrees: i = 4 lands straight above the centre, and i = 16 comes
                // back to the starting point and closes the ring. The ring ignores the body's
                // rotation, which only the spoke needs to show.
                for (var i = 1; i <= CircleSegments; i++)
                {
                    var (s, c) = MathF.SinCos(MathF.Tau * i / CircleSegments);
                    var next = centre + new Vector2(c, s) * circle.Radius;
                    Line(into, previous, next, colour, toScreen);
                    previous = next;
                }
                // A spoke shows the circle turning.
                Line(into, centre, World(circle.Position + new nkast.Aether.Physics2D.Common.Vector2(circle.Radius, 0f), xf), colour, toScreen);
                break;
            case AetherEdge edge:
                Line(into, World(edge.Vertex1, xf), World(edge.Vertex2, xf), colour, toScreen);
                break;
        }
    }

    private static Vector2 World(nkast.Aether.Physics2D.Common.Vector2 local, AetherTransform xf) =>
        AetherTransform.Multiply(ref local, ref xf).ToEngine();

    private static void Line(List<DrawItem> into, Vector2 from, Vector2 to, Color colour, Func<Vector2, Vector2> toScreen)
    {
        // The matrix takes (0,0) to the start and (1,0) to the end; its second row is the same
        // vector turned a quarter. With a = (10,20) and d = (3,4) the rows are (3,4), (-4,3) and
        // (10,20), so (1,0) lands on (13,24).
        var a = toScreen(from);
        var d = toScreen(to) - a;
        into.Add(new DrawItem
        {
            Kind = DrawKind.Line,
            Quad = new Matrix3x2(d.X, d.Y, -d.Y, d.X, a.X, a.Y),
            Tint = colour,
            FillAmount = 1f,
        });
    }
}
