/*
 * Builds one-object scenes for the physics tests: a box or ball with a body, or a fixed floor
 * without one. Each builder sets layer and position before it adds components, and returns the
 * body or shape, from which callers reach the object through Owner.
 */
using System.Numerics;
using DavoZadevor.Engine.Physics;

namespace DavoZadevor.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests.</summary>
internal static class PhysicsBuilders
{
    public static Body Box(string name, Vector2 at, Vector2 size, BodyType type = BodyType.Dynamic, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position2 = at;
        var body = o.AddComponent<Body>();
        body.Type = type;
        o.AddComponent<BoxShape>().Size = size;
        return body;
    }

    public static Body Ball(string name, Vector2 at, float radius = 0.5f, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position2 = at;
        var body = o.AddComponent<Body>();
        o.AddComponent<CircleShape>().Radius = radius;
        return body;
    }

    /// <summary>A fixed box with no body: its top face is at <paramref name="top"/>.</summary>
    public static BoxShape Floor(float top = 0f, float width = 20f, int layer = 0, string name = "Ground")
    {
        var o = new SceneObject(name) { Layer = layer };
        // The box is one unit high, so its centre lies half a unit below the top: top 0 gives a
        // floor from -1 to 0.
        o.Transform.Position2 = new Vector2(0f, top - 0.5f);
        var shape = o.AddComponent<BoxShape>();
        shape.Size = new Vector2(width, 1f);
        return shape;
    }

    /// <summary>
    /// The ! checks nothing at run time, so call this where the body's own object carries a T.
    /// </summary>
    public static T Shape<T>(this Body body) where T : Shape => body.Owner.GetComponent<T>()!;
}
