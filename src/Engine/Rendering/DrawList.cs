using System.Numerics;
using System.Runtime.InteropServices;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// The frame's draw list in screen pixels (y up), built by the host just before it draws. Order: world sprites
/// and camera/world canvases through <see cref="Camera.Main"/>, sorted by sorting layer, order, then depth
/// (larger z is farther and draws first; ties keep hierarchy order), then screen-overlay canvases by sort order.
/// Sprites that interact with sprite masks come wrapped in clip pushes and pops. Inactive objects, disabled
/// renderers and sprites off the screen are left out. A plain rectangle over the whole screen comes as a solid quad.
/// Steady state allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new(1024);
    private readonly List<SortEntry> world = new(512);
    private readonly List<Canvas> canvases = new(16);
    private readonly List<Component> renderers = new(512);
    private World? renderersWorld;
    private long renderersAt = -1;
    private readonly MaskRegions masks = new();
    private readonly CanvasDrawer canvasDrawer;
    private RectF screen;
    private RectF? worldClip;

    public DrawList() => canvasDrawer = new CanvasDrawer(items);

    public IReadOnlyList<DrawItem> Items => items;

    public ReadOnlySpan<DrawItem> AsSpan() => CollectionsMarshal.AsSpan(items);

    public void Build()
    {
        items.Clear();
        world.Clear();
        masks.Clear();
        worldClip = null;
        screen = new RectF(0f, 0f, Screen.Width, Screen.Height);

        Canvas.CollectRoots(canvases);
        Canvas.LayOutUnlessCurrent(canvases);

        var camera = Camera.Main.IsAlive() ? Camera.Main : null;
        var toScreen = camera != null ? Geometry.WorldToScreen(camera) : Matrix3x2.Identity;
        if (camera != null) CollectWorld(toScreen);
        foreach (var canvas in canvases)
            if (!canvas.IsOverlay)
                world.Add(new SortEntry(canvas.SortingLayerIndex, canvas.SortOrder, canvas.Transform.Position.Z, world.Count, null, canvas));
        masks.Build(screen);
        world.Sort(SortEntry.BackToFront);

        foreach (var entry in world)
        {
            if (entry.Canvas != null)
            {
                SetWorldClip(null);
                canvasDrawer.Draw(entry.Canvas, screen);
            }
            else
            {
                DrawWorldSprite(entry.Renderer!, toScreen);
            }
        }
        SetWorldClip(null);
        foreach (var canvas in canvases)
            if (canvas.IsOverlay) canvasDrawer.Draw(canvas, screen);
        foreach (ref var item in CollectionsMarshal.AsSpan(items)) FlatSprites.Flatten(ref item, screen);
    }

    /// <summary>The world's renderers and masks in hierarchy order, from the list kept while the hierarchy stays as it was.</summary>
    private void CollectWorld(in Matrix3x2 toScreen)
    {
        if (renderersWorld != World.Current || renderersAt != SceneChanges.Hierarchy)
        {
            renderers.Clear();
            var roots = World.Current.Roots;
            for (var i = 0; i < roots.Count; i++) Gather(roots[i].Transform);
            renderersWorld = World.Current;
            renderersAt = SceneChanges.Hierarchy;
        }
        foreach (var c in renderers)
        {
            switch (c)
            {
                case { IsComponentDestroyed: true }:
                    continue;
                case SpriteRenderer { Enabled: true, Sprite: not null } r:
                    world.Add(SortEntry.For(r, world.Count));
                    break;
                case SpriteMask { Enabled: true } m:
                    masks.Add(Geometry.Bounds(m.WorldRect, toScreen));
                    break;
            }
        }
    }

    private void Gather(Transform t)
    {
        var o = t.Owner;
        if (!o.ActiveSelf) return;
        var components = o.Components;
        // A canvas draws its whole tree in its own pass.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsComponentDestroyed: false }) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SpriteRenderer or SpriteMask) renderers.Add(components[i]);
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i));
    }

    private void DrawWorldSprite(SpriteRenderer r, in Matrix3x2 toScreen)
    {
        if (!SpriteItems.TryMake(r, toScreen, 1f, out var item)) return;
        if (ClipRegion.IsEmpty(Geometry.Bounds(new RectF(0f, 0f, 1f, 1f), item.Quad).Intersect(screen))) return;
        var pieces = r.MaskInteraction switch
        {
            SpriteMaskInteraction.VisibleInsideMask => masks.Inside,
            SpriteMaskInteraction.VisibleOutsideMask when masks.MaskCount > 0 => masks.Outside,
            _ => null,
        };
        if (pieces == null)
        {
            SetWorldClip(null);
            items.Add(item);
            return;
        }
        foreach (var piece in pieces)
        {
            SetWorldClip(piece);
            items.Add(item);
        }
    }

    /// <summary>Keeps one clip open across neighbouring sprites that share it.</summary>
    private void SetWorldClip(RectF? clip)
    {
        if (worldClip == clip) return;
        if (worldClip != null) items.Add(new DrawItem { Kind = DrawKind.PopClip });
        if (clip is { } c) items.Add(new DrawItem { Kind = DrawKind.PushClip, Clip = c });
        worldClip = clip;
    }
}
