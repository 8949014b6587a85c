/*
 * Searches each canvas's transform tree depth first with one world point per canvas, dropping
 * whole branches that cannot be hit, to give UiInput the object from which it looks for handlers.
 */
using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// Finds the top-most raycast target under a screen point: later canvases first, and inside a canvas later
/// siblings and children before their parents, as they draw.
/// </summary>
internal static class UiRaycaster
{
    public static SceneObject? Hit(List<Canvas> backToFront, Vector2 screen)
    {
        for (var i = backToFront.Count - 1; i >= 0; i--)
        {
            var canvas = backToFront[i];
            var hit = HitIn(canvas.Transform, canvas.ScreenToWorld(screen));
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? HitIn(Transform t, Vector2 world)
    {
        var o = t.Owner;
        // A plain Transform ends its branch too, so rects parented below it are not reached.
        if (!o.ActiveSelf || t is not RectTransform rect) return null;
        var catches = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsComponentDestroyed: true }:
                    continue;
                case CanvasGroup { BlocksRaycasts: false }:
                    return null;
                case RectMask { Enabled: true } when !rect.ContainsWorldPoint(world):
                    return null;
                case Graphic { Enabled: true, RaycastTarget: true }:
                    catches = true;
                    // Leaves only the switch: the scan goes on, because a CanvasGroup or RectMask
                    // later in the list can still reject this object and its children.
                    break;
            }
        }
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitIn(t.GetChild(i), world);
            if (hit != null) return hit;
        }
        // Own bounds are tested only here, so a child that sticks out of an unmasked parent can
        // still be hit.
        return catches && rect.ContainsWorldPoint(world) ? o : null;
    }
}
