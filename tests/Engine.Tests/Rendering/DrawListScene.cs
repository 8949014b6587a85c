/*
 * Builds the shared scene pieces for the draw list tests and turns a built list into names that
 * are easy to compare. Camera needs a host to exist already, since it derives its size from the
 * screen. Renderer gives each sprite a drawing with the object's name, which Names later reads
 * back from the items.
 */
using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Rendering;

/// <summary>World pieces for draw list tests: a main camera (100 pixels per unit at 1000 x 1000) and named sprites.</summary>
internal static class DrawListScene
{
    public static Camera Camera(Vector2 at = default)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = new Vector3(at, -10f);
        var camera = o.AddComponent<Camera>();
        // Half the screen height at 100 pixels per unit: 1000 px gives 5, so 10 units are visible.
        camera.OrthographicSize = Screen.Height / 200f;
        return camera;
    }

    public static SpriteRenderer Renderer(string name, Transform? parent = null, string layer = SortingLayers.Default, int order = 0, float z = 0f)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent, false);
        // Set after parenting, so z is relative to the parent.
        o.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(new VectorDrawing(name, 1f, 1f));
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The names of the drawn sprites, and "push"/"pop" for clips, in draw order.</summary>
    public static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            // Kinds without a case give their enum name, so an image without a sprite reads
            // "Solid".
            names.Add(item.Kind switch
            {
                DrawKind.Sprite => ((Sprite)item.Sprite!).Name,
                DrawKind.PushClip => "push",
                DrawKind.PopClip => "pop",
                DrawKind.Text => item.Text!,
                _ => item.Kind.ToString(),
            });
        }
        return names;
    }
}
