/*
 * Extension methods with which the builders put machines together in code. Child makes an object
 * under a parent and With adds a component and sets its values; Picture and Solid are built on
 * these two. Each call returns the object or the component it worked on, so calls can be chained.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw.Builders;

/// <summary>The few calls the builders read like a scene file with: children at a place, pictures, components with values.</summary>
internal static class TemplateParts
{
    private const float CabinetFriction = 0.6f;

    public static SceneObject Child(this SceneObject parent, string name, float x = 0f, float y = 0f, int? layer = null)
    {
        // Without a layer of its own a child takes its parent's, so a layer named once near the
        // top passes down to the objects made below it.
        var o = new SceneObject(name) { Layer = layer ?? parent.Layer };
        // Joined without keeping the world place, so x and y count from the parent's origin.
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    public static SceneObject Child(this SceneObject parent, string name, Vector2 at, int? layer = null) =>
        parent.Child(name, at.X, at.Y, layer);

    public static T With<T>(this SceneObject o, Action<T> set) where T : Component, new()
    {
        // The component is attached first and gets its values after, so the callback can already
        // reach its owner.
        var component = o.AddComponent<T>();
        set(component);
        return component;
    }

    public static SpriteRenderer Picture(this SceneObject o, Sprite sprite, int order,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None) =>
        o.With<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
            r.MaskInteraction = mask;
        });

    /// <summary>A fixed part of a machine's cabinet (floor, wall, ledge): a box with the cabinet's friction.</summary>
    public static BoxShape Solid(this SceneObject parent, string name, Vector2 centre, Vector2 size) =>
        parent.Child(name, centre).With<BoxShape>(s =>
        {
            s.Size = size;
            s.Friction = CabinetFriction;
        });

    public static SceneObject Scaled(this SceneObject o, float scale)
    {
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }

    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
