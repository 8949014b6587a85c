using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// A UI transform laid out in its parent's rectangle: the anchors pick a point or span of the parent rect, the
/// pivot is the point of this rect placed at the anchors plus <see cref="AnchoredPosition"/>, and
/// <see cref="SizeDelta"/> is the size beyond the anchor span. Units are canvas units. Writing the local position
/// directly moves the anchored position with it; a re-parent keeps the anchored position, or the world position
/// when the re-parent kept it. Layout catches up with a re-parent or a new parent size at the next read of this
/// rect's layout values or the next UI pass (each frame, and before drawing).
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private RectF rect = new(-50f, -50f, 100f, 100f);
    // The local position as layout last left it, to tell a direct write apart.
    private Vector2 writtenPosition;
    private Transform? laidOutUnder;
    private bool drivenByCanvas;

    public RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The rect's own reference point, 0..1 of its size from the bottom-left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>Size beyond the anchor span (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            AnchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public RectF Rect
    {
        get
        {
            Sync();
            return rect;
        }
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Fills bottom-left, top-left, top-right, bottom-right in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        var z = Position.Z;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.X, r.Y), m), z);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.X, r.YMax), m), z);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), z);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.Y), m), z);
    }

    /// <summary>Whether a world point falls inside the rect.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) => Rect.Contains(InverseTransformPoint(worldPoint));

    /// <summary>A screen point (pixels, y up) in this rect's local space, through the canvas it belongs to.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen) => InverseTransformPoint(Canvas.RootOf(this)?.ScreenToWorld(screen) ?? screen);

    /// <summary>Brings this rect up to date with its parent, then its children; <paramref name="deep"/> visits every active descendant.</summary>
    internal void Refresh(bool deep)
    {
        Absorb();
        GetComponentOf<ContentSizeFitter>()?.Fit(this);
        var parentRect = ParentRect();
        var (reference, size) = Place(parentRect);
        if (!drivenByCanvas)
        {
            var position = reference + anchoredPosition;
            if (position != writtenPosition)
            {
                LocalPosition = new Vector3(position, LocalPosition.Z);
                writtenPosition = position;
            }
        }
        var next = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var changed = next != rect;
        rect = next;
        if (changed) SceneChanges.LayoutChanged();
        var arranged = GetComponentOf<LayoutGroup>() is { Enabled: true } group && group.Arrange(this);
        if (!deep && !changed && !arranged) return;
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child) continue;
            if (deep && !child.Owner.ActiveSelf) continue;
            child.Refresh(deep);
        }
    }

    /// <summary>Set by a layout group: the child's place without a refresh, which the group's pass does next.</summary>
    internal void SetLayout(Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        Absorb();
        anchorMin = min;
        anchorMax = max;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Set by a content size fitter before this rect is placed.</summary>
    internal void SetFittedSize(Vector2 size) => sizeDelta = size;

    /// <summary>A root canvas places its rect itself: a plain size at a world pose it computes.</summary>
    internal void DriveAsCanvas(Vector2 size, Vector3 localPosition, Vector3 localScale, float localRotation)
    {
        drivenByCanvas = true;
        anchorMin = anchorMax = Vector2.Zero;
        pivot = Half;
        anchoredPosition = Vector2.Zero;
        sizeDelta = size;
        if (LocalPosition != localPosition) LocalPosition = localPosition;
        if (LocalScale != localScale) LocalScale = localScale;
        if (LocalRotation != localRotation) LocalRotation = localRotation;
        writtenPosition = new Vector2(localPosition.X, localPosition.Y);
        laidOutUnder = Parent;
    }

    /// <summary>A canvas that stops driving the rect (world canvases) leaves it to normal layout.</summary>
    internal void StopDriving() => drivenByCanvas = false;

    protected internal override Transform CopyFor(SceneObject owner) => new RectTransform(owner)
    {
        LocalPosition = LocalPosition,
        LocalEulerAngles = LocalEulerAngles,
        LocalScale = LocalScale,
        anchorMin = anchorMin,
        anchorMax = anchorMax,
        pivot = pivot,
        anchoredPosition = anchoredPosition,
        sizeDelta = sizeDelta,
        rect = rect,
        writtenPosition = writtenPosition,
        drivenByCanvas = drivenByCanvas,
    };

    private void Change(ref Vector2 field, Vector2 value)
    {
        Absorb();
        field = value;
        Refresh(false);
    }

    private void Sync()
    {
        if (Parent != laidOutUnder) Refresh(false);
        else Absorb();
    }

    /// <summary>Folds direct writes of the local position and re-parents into the anchored position.</summary>
    private void Absorb()
    {
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (Parent != laidOutUnder)
        {
            laidOutUnder = Parent;
            // A re-parent that kept the world position moved the local one; keep what it chose.
            if (local != writtenPosition && !drivenByCanvas) anchoredPosition = local - Place(ParentRect()).reference;
        }
        else if (local != writtenPosition && !drivenByCanvas)
        {
            anchoredPosition += local - writtenPosition;
        }
        writtenPosition = local;
    }

    private RectF ParentRect() => Parent is RectTransform p ? p.Rect : default;

    /// <summary>The anchor reference point in the parent's space and this rect's size.</summary>
    private (Vector2 reference, Vector2 size) Place(RectF parent)
    {
        var origin = new Vector2(parent.X, parent.Y);
        var extent = new Vector2(parent.Width, parent.Height);
        var min = origin + anchorMin * extent;
        var max = origin + anchorMax * extent;
        return (min + (max - min) * pivot, max - min + sizeDelta);
    }

    private T? GetComponentOf<T>() where T : class
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsComponentDestroyed) return t;
        return null;
    }
}
