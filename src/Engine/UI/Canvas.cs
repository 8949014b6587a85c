using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// The root of a UI tree, on a UI object. Screen canvases size their rect to the screen divided by
/// <see cref="ScaleFactor"/>, which scales the reference resolution to the screen by width, by height, or a
/// blend of the two (<see cref="MatchWidthOrHeight"/> 0 = width, 1 = height). A canvas under another canvas is
/// laid out as an ordinary rect of its parent's tree.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Registered = [];
    private static readonly Comparison<Canvas> BackToFront = CompareDrawOrder;
    private static int nextSerial;
    private static long laidOutAt = -1;

    private SortingLayerRef layer;
    private float match = 0.5f;

    static Canvas() => GameLoop.Resetting += Registered.Clear;

    public CanvasRenderMode RenderMode { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Higher draws later; overlay canvases sort among themselves, the others with world sprites.</summary>
    public int SortOrder { get; set; }

    public string SortingLayerName
    {
        get => layer.Name;
        set => layer.Name = value;
    }

    public Vector2 ReferenceResolution { get; set { field = value; SceneChanges.LayoutChanged(); } } = new(1080f, 1920f);

    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            match = Math.Clamp(value, 0f, 1f);
            SceneChanges.LayoutChanged();
        }
    }

    /// <summary>The camera of a camera or world canvas; the main camera when unset.</summary>
    public Camera? WorldCamera { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>How far in front of the camera a camera canvas sits, in world units.</summary>
    public float PlaneDistance { get; set { field = value; SceneChanges.LayoutChanged(); } } = 100f;

    /// <summary>Screen pixels per canvas unit for screen canvases; 1 for world canvases.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform Rect => Owner.AsRect();

    internal int SortingLayerIndex => layer.Index;

    internal int Serial { get; private set; }

    /// <summary>The camera it draws through, or null when it draws straight to the screen.</summary>
    internal Camera? DrawCamera =>
        RenderMode == CanvasRenderMode.ScreenOverlay ? null : WorldCamera.IsAlive() ? WorldCamera : Camera.Main.IsAlive() ? Camera.Main : null;

    internal bool IsOverlay => DrawCamera == null;

    /// <summary>Maps the canvas's world space to screen pixels.</summary>
    internal Matrix3x2 WorldToScreen => DrawCamera is { } c ? Geometry.WorldToScreen(c) : Matrix3x2.Identity;

    internal Vector2 ScreenToWorld(Vector2 screen) => DrawCamera is { } c ? c.ScreenToWorld(screen) : screen;

    internal bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.Owner.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Sizes and places a root canvas for the current screen and camera, then lays out its tree.</summary>
    public void UpdateLayout()
    {
        var rect = Rect;
        if (!IsRoot || RenderMode == CanvasRenderMode.World)
        {
            ScaleFactor = 1f;
            rect.StopDriving();
            rect.Refresh(true);
            return;
        }
        var w = Screen.Width / ReferenceResolution.X;
        var h = Screen.Height / ReferenceResolution.Y;
        ScaleFactor = MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), match));
        var size = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
        Vector3 position;
        float unit;
        if (DrawCamera is { } camera)
        {
            var c = camera.Transform.Position;
            position = c with { Z = c.Z + PlaneDistance };
            unit = ScaleFactor / camera.PixelsPerUnit;
        }
        else
        {
            position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f);
            unit = ScaleFactor;
        }
        PlaceInWorld(rect, size, position, unit);
        rect.Refresh(true);
    }

    protected internal override void OnAttached()
    {
        if (Transform is not RectTransform)
            throw new InvalidOperationException($"{Owner.Name}: a canvas needs a UI object; make it with UiObject.Create");
        Serial = nextSerial++;
        Registered.Add(this);
        UpdateLayout();
    }

    protected internal override void OnRemoved() => Registered.Remove(this);

    /// <summary>The outermost canvas at or above <paramref name="t"/>.</summary>
    public static Canvas? RootOf(Transform t)
    {
        Canvas? root = null;
        for (var x = t; x != null; x = x.Parent)
            if (x.Owner.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>
    /// Lays out the root canvases unless nothing changed since the last pass began, that pass included: the
    /// pointer pass at the start of a frame then reuses the layout drawn at the end of the one before, and a
    /// pass that still moved something (a fitted size its parent had not seen) is followed by another.
    /// </summary>
    internal static void LayOutUnlessCurrent(List<Canvas> roots)
    {
        if (laidOutAt == SceneChanges.Layout) return;
        laidOutAt = SceneChanges.Layout;
        foreach (var canvas in roots) canvas.UpdateLayout();
    }

    /// <summary>Active root canvases, back to front.</summary>
    internal static void CollectRoots(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Registered)
            if (c.IsAlive && c.Owner.ActiveInHierarchy && c.IsRoot) into.Add(c);
        into.Sort(BackToFront);
    }

    /// <summary>Overlays after the rest; camera and world canvases by sorting layer, order, then depth (farther first).</summary>
    internal static int CompareDrawOrder(Canvas a, Canvas b)
    {
        if (a.IsOverlay != b.IsOverlay) return a.IsOverlay ? 1 : -1;
        if (!a.IsOverlay)
        {
            var byLayer = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
            if (byLayer != 0) return byLayer;
        }
        var byOrder = a.SortOrder.CompareTo(b.SortOrder);
        if (byOrder != 0) return byOrder;
        if (!a.IsOverlay)
        {
            var byDepth = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            if (byDepth != 0) return byDepth;
        }
        return a.Serial.CompareTo(b.Serial);
    }

    /// <summary>Sets the rect's local pose so that its world pose is the one asked, whatever plain parent holds it.</summary>
    private static void PlaceInWorld(RectTransform rect, Vector2 size, Vector3 position, float unit)
    {
        var local = position;
        var scale = new Vector3(unit, unit, 1f);
        var rotation = 0f;
        if (rect.Parent is { } parent)
        {
            var p = parent.InverseTransformPoint(new Vector2(position.X, position.Y));
            local = new Vector3(p, position.Z - parent.Position.Z);
            var ps = parent.LossyScale;
            scale = new Vector3(unit / NonZero(ps.X), unit / NonZero(ps.Y), 1f);
            rotation = -parent.Rotation;
        }
        rect.DriveAsCanvas(size, local, scale, rotation);
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
