/*
 * Turns a canvas's object tree into draw items appended to the list it was given. Visit walks the
 * tree depth first, handing alpha and the button look down by value, so they reach descendants but
 * not siblings. Subtrees under a plain transform go to DrawSprites, which collects, sorts and then
 * adds them.
 */
using System.Numerics;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Adds one canvas's items in hierarchy order: parents before children, earlier siblings first. A plain (non-UI)
/// object inside the canvas draws its sprites at its place in that order, sorted among themselves as world
/// sprites are; sprite masks do not act on them, rect masks do. Canvas groups multiply alpha; a held button draws
/// its part of the tree slightly smaller.
/// </summary>
internal sealed class CanvasDrawer(List<DrawItem> items)
{
    /// <summary>
    /// A stack of clip areas; the screen at the bottom gives PushClip something to intersect with.
    /// </summary>
    private readonly List<RectF> clips = [];
    private readonly List<SortEntry> sprites = [];

    public void Draw(Canvas canvas, RectF screen)
    {
        clips.Clear();
        clips.Add(screen);
        var toScreen = canvas.WorldToScreen;
        Visit(canvas.Transform, 1f, Matrix3x2.Identity, toScreen);
    }

    private void Visit(Transform t, float alpha, Matrix3x2 look, in Matrix3x2 toScreen)
    {
        var o = t.Owner;
        // ActiveSelf is enough, because an inactive parent returns before its children are
        // visited.
        if (!o.ActiveSelf) return;
        if (t is not RectTransform rect)
        {
            DrawSprites(t, alpha, look * toScreen);
            return;
        }
        var components = o.Components;
        var masked = false;
        // Alpha, look and mask are settled before anything is drawn, so the order of components on
        // the object does not matter for them.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsComponentDestroyed: true }:
                    continue;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case Button button when button.LookScale != 1f:
                    // Scaling about the object's position keeps that point still: with a scale of
                    // 0.9 and a pivot at x = 100, a point at 200 moves to 190.
                    var pivot = t.Position2;
                    look = Matrix3x2.CreateScale(button.LookScale, pivot) * look;
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        // Alpha is only multiplied on the way down, so the whole subtree can be skipped.
        if (alpha <= 0f) return;
        var local = t.LocalToWorld * look * toScreen;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsComponentDestroyed: true }:
                    continue;
                case Graphic { Enabled: true } graphic:
                    graphic.AddDrawItems(items, local, alpha);
                    break;
                case SpriteRenderer { Enabled: true } renderer when SpriteItems.TryMake(renderer, look * toScreen, alpha, out var item):
                    items.Add(item);
                    break;
            }
        }
        // Pushed after the object's own graphics, so the mask clips its children and not itself.
        if (masked) PushClip(Geometry.Bounds(rect.Rect, local));
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), alpha, look, toScreen);
        if (masked) PopClip();
    }

    private void DrawSprites(Transform root, float alpha, in Matrix3x2 toScreen)
    {
        sprites.Clear();
        Gather(root);
        sprites.Sort(SortEntry.BackToFront);
        foreach (var entry in sprites)
            if (SpriteItems.TryMake(entry.Renderer!, toScreen, alpha, out var item)) items.Add(item);
    }

    /// <summary>
    /// Passes each sprite's place in hierarchy order to its sort entry.
    /// </summary>
    private void Gather(Transform t)
    {
        var o = t.Owner;
        if (!o.ActiveSelf) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer { Enabled: true, IsComponentDestroyed: false } r) sprites.Add(SortEntry.For(r, sprites.Count));
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i));
    }

    /// <summary>
    /// Intersecting with the enclosing clip means a nested mask can narrow the visible area but not
    /// widen it.
    /// </summary>
    private void PushClip(RectF r)
    {
        var clip = clips[^1].Intersect(r);
        clips.Add(clip);
        items.Add(new DrawItem { Kind = DrawKind.PushClip, Clip = clip });
    }

    /// <summary>
    /// Must match one PushClip, both in the stack and among the items.
    /// </summary>
    private void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        items.Add(new DrawItem { Kind = DrawKind.PopClip });
    }
}
