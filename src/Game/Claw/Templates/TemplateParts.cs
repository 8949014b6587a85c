using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw.Builders;

/// <summary>The few calls the builders read like a scene file with: children at a place, pictures, components with values.</summary>
internal static class TemplateParts
{
    public static SceneObject Child(this SceneObject parent, string name, float x = 0f, float y = 0f, int? layer = null)
    {
        var o = new SceneObject(name) { Layer = layer ?? parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    public static SceneObject Child(this SceneObject parent, string name, Vector2 at, int? layer = null) =>
        parent.Child(name, at.X, at.Y, layer);

    public static T With<T>(this SceneObject o, Action<T> set) where T : Component, new()
    {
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
