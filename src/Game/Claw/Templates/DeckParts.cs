using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw.Builders;

/// <summary>The pieces a machine's deck canvas is laid out with, placed in world units from the deck's centre.</summary>
internal static class DeckParts
{
    /// <summary>Canvas units per world unit: the 1080-wide reference spread over the 16 units the hub shows.</summary>
    public const float Unit = 1080f / 16f;

    private const float PressedScale = 0.92f;

    /// <summary>A canvas standing in the machine's world, <paramref name="y"/> above its origin, laid out in <see cref="Unit"/> canvas units per world unit.</summary>
    public static SceneObject WorldCanvas(SceneObject machine, string name, float y, Vector2 size, int sortOrder)
    {
        var o = UiObject.Create(name, machine.Transform);
        o.With<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.World;
            c.SortOrder = sortOrder;
            // Adding the canvas laid it out as a screen canvas; in the world it keeps the place set below.
            c.UpdateLayout();
        });
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        o.Transform.LocalScale = new Vector3(1f / Unit, 1f / Unit, 1f);
        o.AsRect().SizeDelta = size * Unit;
        return o;
    }

    /// <summary>A picture that lets presses through.</summary>
    public static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, Sprite sprite) =>
        Place(parent, name, at, size).With<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });

    /// <summary>A square button drawn by its sprite, shrinking a little while held.</summary>
    public static Button Control(Transform parent, string name, Vector2 at, float size, Sprite sprite)
    {
        var o = Place(parent, name, at, new Vector2(size));
        o.With<Image>(i => i.Sprite = sprite);
        return o.With<Button>(b => b.PressedScale = PressedScale);
    }

    /// <summary>A UI object placed in world units from the deck's centre.</summary>
    public static SceneObject Place(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var o = UiObject.Create(name, parent);
        var rect = o.AsRect();
        rect.AnchoredPosition = at * Unit;
        rect.SizeDelta = size * Unit;
        return o;
    }
}
