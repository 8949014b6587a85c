/*
 * Keeps a tree of transforms and works out world matrix, depth and rotation from local values only
 * when they are asked for. A local setter stores its value and calls MarkDirty, which flags the
 * subtree; the next world read calls Refresh, which brings the parent up to date first and then
 * caches the result. World setters turn their value into the parent's space and go through the
 * local setters. SetParent moves a node between a parent's child list and the world's root list,
 * then reports the change to the scene and the owner.
 */
using System.Numerics;

namespace DavoZadevor.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Rotation about z turns the object in the
/// plane; rotation about x or y only foreshortens it (a y turn of 180 degrees mirrors it), which is all a 2D game needs.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// While this is set, world, worldZ and worldRotation are stale. A dirty node has only dirty
    /// descendants, and both marking methods rely on that to stop early.
    /// </summary>
    private bool worldDirty = true;
    private Matrix3x2 world;
    private float worldZ;
    private float worldRotation;

    protected internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    /// <summary>Bumped on every change of this transform or an ancestor, so caches can tell they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Bodies and shapes on this transform; the physics is told of its changes while there are any.</summary>
    internal int PhysicsUsers;

    internal bool PhysicsMoveNoted;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform Root => parent == null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; MarkDirty(); }
    }

    /// <summary>The in-plane rotation in degrees (the z Euler angle).</summary>
    public float LocalRotation
    {
        get => localEuler.Z;
        set { localEuler.Z = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(world.Translation, worldZ);
        }
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            // The point goes through the parent's inverse matrix, while z is subtracted because
            // the matrix is 2D. Under an unturned parent at (10, 0, 5) with scale 2, world (14, 0,
            // 7) is stored as (2, 0, 2).
            var p = parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    public Vector2 Position2
    {
        get { Refresh(); return world.Translation; }
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        // Angles add up along the chain without wrapping: asking for 90 under a parent at 30
        // stores 60, and asking for 10 stores -20.
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => parent == null ? localEuler : localEuler + parent.EulerAngles;
        set => LocalEulerAngles = parent == null ? value : value - parent.EulerAngles;
    }

    /// <summary>Scale relative to the world, ignoring rotation skew.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Matrix3x2 LocalToWorld
    {
        get { Refresh(); return world; }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Refresh();
            // A zero scale on an axis leaves the matrix without an inverse; Identity then hands
            // points back unchanged.
            return Matrix3x2.Invert(world, out var inv) ? inv : Matrix3x2.Identity;
        }
    }

    public Vector2 Right => WorldAxis(Vector2.UnitX);

    public Vector2 Up => WorldAxis(Vector2.UnitY);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 TransformPoint(Vector3 local) => new(Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld), Position.Z + local.Z);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    /// <summary>
    /// Turns by the summed rotation alone, so length is kept and scale or mirroring has no effect:
    /// (1, 0) at 90 degrees gives (0, 1). TransformVector uses the matrix and does apply them.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local)
    {
        var a = Rotation * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Vector2 InverseTransformVector(Vector2 worldVector) => Vector2.TransformNormal(worldVector, WorldToLocal);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent; meeting this node there means a cycle, on which Root,
        // Refresh and the marking would never end.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"{Owner.Name} cannot be parented under its own child");

        // Taken before the links change, so the owner can compare its old active state with the
        // new one at the end.
        var wasActive = Owner.ActiveInHierarchy;
        Vector3 pos = default, scale = default;
        float rot = 0;
        if (worldPositionStays)
        {
            // World values are computed through the old parent, so they must be read before it is
            // replaced.
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        // A node sits either in its parent's child list or among the world's roots, so it leaves
        // one before joining the other.
        if (parent != null) parent.children.Remove(this);
        else Owner.World?.RemoveRoot(Owner);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else Owner.World?.AddRoot(Owner);
        SceneChanges.HierarchyChanged();

        if (worldPositionStays)
        {
            if (parent == null)
            {
                // Fields are written directly so that the single MarkDirty below reports the move
                // once. The x and y Euler angles stay as they were; only the in-plane rotation is
                // carried over.
                localPosition = pos;
                localEuler.Z = rot;
                localScale = scale;
            }
            else
            {
                var ps = parent.LossyScale;
                // World scale 6 under a parent of scale 2 becomes local 3. Where the parent's
                // scale is zero, Div keeps the world value.
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
                localEuler.Z = rot - parent.Rotation;
                var p = parent.InverseTransformPoint(new Vector2(pos.X, pos.Y));
                localPosition = new Vector3(p, pos.Z - parent.Position.Z);
            }
        }
        // Needed even when the local values are kept, because a new parent changes the world
        // values.
        MarkDirty();
        Owner.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? Owner.World?.RootIndexOf(Owner) ?? 0;
        set
        {
            if (parent == null)
            {
                Owner.World?.MoveRoot(Owner, value);
                return;
            }
            parent.children.Remove(this);
            // The node is already out of the list, so the count is a valid insert position: with
            // four siblings it is 3, and int.MaxValue lands last.
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            // Order does not enter the matrix, so the version moves without marking anything
            // dirty.
            Version++;
            SceneChanges.HierarchyChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Claw/Head".</summary>
    public Transform? Find(string path)
    {
        // Goes down one level per name and takes the first child that matches, without trying a
        // later sibling of the same name if the rest of the path fails.
        var t = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Owner.Name == name) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this node, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Makes this transform's twin for a copied object; subclasses copy their own layout values.</summary>
    protected internal virtual Transform CopyFor(SceneObject owner) =>
        new Transform(owner) { localPosition = localPosition, localEuler = localEuler, localScale = localScale };

    internal void DetachForDestroy()
    {
        // Only a parent's list is handled here; World.DestroyNow takes a root out of the root list
        // before calling this.
        parent?.children.Remove(this);
        parent = null;
        SceneChanges.HierarchyChanged();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    // A zero scale collapses the axis; the unturned axis is the only sensible answer then.
    private Vector2 WorldAxis(Vector2 axis)
    {
        // Normalizing drops the size of the scale but keeps its sign, so a mirrored object's axis
        // points the other way.
        var v = Vector2.TransformNormal(axis, LocalToWorld);
        return v == Vector2.Zero ? axis : Vector2.Normalize(v);
    }

    private void MarkDirty()
    {
        Version++;
        // These notices come before the early return, so a second change is still reported while
        // the matrix is already stale.
        if (PhysicsUsers > 0) Physics.PhysicsMoves.Note(this);
        SceneChanges.LayoutChanged();
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    /// <summary>
    /// The downward half of MarkDirty. It skips LayoutChanged, which MarkDirty has already called
    /// for the whole change.
    /// </summary>
    private void MarkDirtyFromParent()
    {
        Version++;
        if (PhysicsUsers > 0) Physics.PhysicsMoves.Note(this);
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirtyFromParent();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        var rad = localEuler.Z * MathF.PI / 180f;
        // Foreshortening is a cosine on the other axis's scale: a y turn of 60 degrees halves x,
        // and 180 degrees negates it.
        var sx = localScale.X * MathF.Cos(localEuler.Y * MathF.PI / 180f);
        var sy = localScale.Y * MathF.Cos(localEuler.X * MathF.PI / 180f);
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
        // rotate, move, and then the parent's matrix.
        var local = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(rad) *
                    Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent == null)
        {
            world = local;
            worldZ = localPosition.Z;
            worldRotation = localEuler.Z;
        }
        else
        {
            // Reading the parent's matrix refreshes the ancestors first, so a clean node never
            // ends up under a dirty one.
            world = local * parent.LocalToWorld;
            worldZ = parent.Position.Z + localPosition.Z;
            worldRotation = parent.Rotation + localEuler.Z;
        }
        worldDirty = false;
    }
}
