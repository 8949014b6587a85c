using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Which shapes may touch: the layer matrix (as Aether categories), pairs told to ignore each other, sensors
/// (solid in Aether, their contacts switched off before solving, so overlaps are found without Aether's allocating
/// sensor test) and conveyor surfaces (a tangent speed on their contacts).
/// </summary>
internal sealed class CollisionRules
{
    private readonly HashSet<long> ignored = [];
    private int appliedMatrixVersion = -1;

    public CollisionRules()
    {
        Filter = (a, b) => !IsIgnored((Shape)a.Tag, (Shape)b.Tag);
        PreSolve = OnPreSolve;
    }

    public CollisionFilterDelegate Filter { get; }

    public PreSolveDelegate PreSolve { get; }

    public static long PairKey(Shape a, Shape b) => PairKey(a.Id, b.Id);

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public bool IsIgnored(Shape a, Shape b) => ignored.Count > 0 && ignored.Contains(PairKey(a, b));

    public void SetIgnored(Shape a, Shape b, bool ignore)
    {
        if (ignore == IsIgnored(a, b)) return;
        if (ignore)
        {
            ignored.Add(PairKey(a, b));
            (a.IgnoredIds ??= []).Add(b.Id);
            (b.IgnoredIds ??= []).Add(a.Id);
        }
        else
        {
            ignored.Remove(PairKey(a, b));
            a.IgnoredIds?.Remove(b.Id);
            b.IgnoredIds?.Remove(a.Id);
        }
        Refilter(a);
    }

    public void Forget(Shape shape)
    {
        if (shape.IgnoredIds == null) return;
        foreach (var id in shape.IgnoredIds) ignored.Remove(PairKey(shape.Id, id));
        shape.IgnoredIds = null;
    }

    /// <summary>Whether the layers, the ignore list and the enabled switches let the two shapes touch at all.</summary>
    public bool Allows(Shape a, Shape b) =>
        a.Attached && b.Attached && a.HostNative != b.HostNative &&
        PhysicsLayers.GetLayerCollision(a.Owner.Layer, b.Owner.Layer) && !IsIgnored(a, b);

    /// <summary>Sets the fixtures' categories from their object's layer and the current matrix.</summary>
    public static void ApplyLayer(Shape shape)
    {
        var layer = shape.Owner.Layer;
        shape.AppliedLayer = layer;
        var category = (Category)PhysicsLayers.Bit(layer);
        var collidesWith = (Category)PhysicsLayers.CollisionMask(layer);
        foreach (var f in shape.Fixtures)
        {
            if (f.Body == null) continue;
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    /// <summary>Refreshes every shape's categories once the matrix changed.</summary>
    public void ApplyLayers(List<Shape> shapes)
    {
        if (appliedMatrixVersion == PhysicsLayers.MatrixVersion) return;
        appliedMatrixVersion = PhysicsLayers.MatrixVersion;
        foreach (var shape in shapes)
            if (shape.Attached) ApplyLayer(shape);
    }

    /// <summary>Refreshes the shape's categories when its object changed layer.</summary>
    public static void ApplyLayerIfChanged(Shape shape)
    {
        if (shape.Attached && shape.AppliedLayer != shape.Owner.Layer) ApplyLayer(shape);
    }

    /// <summary>Makes Aether run the filter again on the shape's contacts (it only does when a filter setting changes).</summary>
    private static void Refilter(Shape shape)
    {
        foreach (var f in shape.Fixtures)
        {
            if (f.Body == null) continue;
            f.CollisionGroup = 1;
            f.CollisionGroup = 0;
        }
    }

    private static void OnPreSolve(AetherContact contact, ref Manifold oldManifold)
    {
        var a = (Shape)contact.FixtureA.Tag;
        var b = (Shape)contact.FixtureB.Tag;
        if (a.IsSensor || b.IsSensor)
        {
            contact.Enabled = false;
            return;
        }
        // The belt's tangent works out the same whichever fixture the belt is, as the normal flips with the order.
        var surface = a.Surface ?? b.Surface;
        contact.TangentSpeed = surface?.Speed ?? 0f;
    }
}
