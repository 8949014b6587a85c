using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// The outline a body collides with, in its object's local space (the object's scale applies). It belongs to the
/// nearest <see cref="Body"/> on its object or above it; a shape with no body above it is a fixed part of the world.
/// Its layer is its object's layer.
/// </summary>
public abstract class Shape : Component
{
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private bool enabled = true;

    internal PhysicsScene? Scene;
    internal int Id;
    internal Body? Host;
    internal AetherBody? HostNative;
    internal AetherBody? OwnBody;
    internal List<Fixture> Fixtures = [];
    internal bool Attached;
    internal Matrix3x2 ToHost = Matrix3x2.Identity;
    internal int SyncedVersion;
    internal int AppliedLayer = int.MinValue;
    internal bool PlacePending;
    internal ConveyorSurface? Surface;
    internal List<ContactPair> Pairs = [];
    internal List<int>? IgnoredIds;
    internal int QueryStamp;

    /// <summary>Moves the outline within the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            GeometryChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var f in Fixtures) f.Friction = value;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back as fast as it came.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
        }
    }

    /// <summary>A sensor reports overlaps (<see cref="ISensorEnter"/>...) and pushes nothing.</summary>
    public bool IsSensor { get; set; }

    /// <summary>A disabled shape takes no part in contacts or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Scene?.UpdateAttachment(this);
        }
    }

    /// <summary>The body this shape belongs to, or null for a fixed shape.</summary>
    public Body? AttachedBody
    {
        get
        {
            if (PlacePending) Scene?.Flush();
            return Host;
        }
    }

    /// <summary>Touching as of the last step; two shapes that neither dynamic body moves are compared as they stand.</summary>
    public bool IsTouching(Shape other) => Scene != null && Scene.IsTouching(this, other);

    /// <summary>Touching any shape on a layer of the mask, as <see cref="IsTouching"/> judges it.</summary>
    public bool IsTouchingLayers(int layerMask = PhysicsLayers.Everything) => Scene != null && Scene.IsTouchingLayers(this, layerMask);

    /// <summary>Writes the shapes overlapping this one (itself excluded) into <paramref name="results"/>; returns how many.</summary>
    public int Overlap(in QueryFilter filter, Span<Shape> results) =>
        Scene == null ? 0 : Scene.Queries.OverlapShape(this, filter).WriteTo(results);

    /// <summary>Clears <paramref name="results"/> and fills it with the shapes overlapping this one.</summary>
    public int Overlap(in QueryFilter filter, List<Shape> results) =>
        Scene == null ? 0 : Scene.Queries.OverlapShape(this, filter).WriteTo(results);

    public bool OverlapPoint(Vector2 point) => Scene != null && Scene.Queries.Contains(this, point);

    internal bool WantsFixtures => enabled && Owner.ActiveInHierarchy;

    /// <summary>Makes the Aether shapes for the outline mapped by <paramref name="toHost"/> into the host body's frame.</summary>
    internal abstract void Build(in Matrix3x2 toHost, List<AetherShape> into);

    /// <summary>Rewrites the existing fixtures' shapes in place; false when they must be rebuilt.</summary>
    internal virtual bool TryUpdate(in Matrix3x2 toHost) => false;

    protected void GeometryChanged() => Scene?.RefreshGeometry(this);

    protected internal override void OnAttached()
    {
        Scene = PhysicsRunner.Scene;
        Scene.Register(this);
    }

    protected internal override void OnActiveChanged(bool active) => Scene?.UpdateAttachment(this);

    protected internal override void OnRemoved() => Scene?.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Scene = null;
        Host = null;
        HostNative = null;
        OwnBody = null;
        Fixtures = [];
        Attached = false;
        AppliedLayer = int.MinValue;
        PlacePending = false;
        Surface = null;
        Pairs = [];
        IgnoredIds = null;
        ResetGeometryForCopy();
    }

    /// <summary>Drops what a copy must not share with its original's built geometry.</summary>
    private protected virtual void ResetGeometryForCopy() { }
}
