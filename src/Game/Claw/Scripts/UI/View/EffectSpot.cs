using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Claw;

/// <summary>
/// Floating currency effects rise in the main camera's world. A widget on a screen-overlay canvas sits in screen
/// pixels, so its place is taken through the camera first.
/// </summary>
public static class EffectSpot
{
    public static Vector3 WorldOf(Transform widget)
    {
        var position = widget.Position;
        if (Canvas.RootOf(widget) is not { RenderMode: CanvasRenderMode.ScreenOverlay } || !Camera.Main.IsAlive()) return position;
        var world = Camera.Main!.ScreenToWorld(new Vector2(position.X, position.Y));
        return new Vector3(world, 0f);
    }

    /// <summary>A floating effect of the currency and amount at the widget, when the scene has an effect spawner.</summary>
    public static void Show(ItemId itemId, int amount, Transform widget)
    {
        if (EffectManager.Instance.IsAlive()) EffectManager.Instance!.CreateItemEffect(itemId, amount, WorldOf(widget));
    }
}
