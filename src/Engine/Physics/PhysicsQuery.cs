using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests. They see the scene as scripts left it (pending shapes built, moved transforms
/// carried in). A ray that starts inside a shape hits it at distance 0. The non-allocating forms write into the
/// caller's span or list and return the count.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>The nearest hit along the ray within <paramref name="distance"/>.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, out RayHit hit, int layerMask = PhysicsLayers.Everything) =>
        Raycast(origin, direction, distance, new QueryFilter(layerMask), out hit);

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, in QueryFilter filter, out RayHit hit)
    {
        var hits = PhysicsRunner.Scene.Queries.Raycast(origin, direction, distance, filter, closest: true);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every shape along the ray, nearest first, one hit each.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, in QueryFilter filter, Span<RayHit> results) =>
        PhysicsRunner.Scene.Queries.Raycast(origin, direction, distance, filter, closest: false).WriteTo(results);

    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, in QueryFilter filter, List<RayHit> results) =>
        PhysicsRunner.Scene.Queries.Raycast(origin, direction, distance, filter, closest: false).WriteTo(results);

    public static Shape? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.Everything) =>
        First(PhysicsRunner.Scene.Queries.OverlapPoint(point, new QueryFilter(layerMask)));

    public static int OverlapPoint(Vector2 point, in QueryFilter filter, Span<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapPoint(point, filter).WriteTo(results);

    public static int OverlapPoint(Vector2 point, in QueryFilter filter, List<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapPoint(point, filter).WriteTo(results);

    public static Shape? OverlapCircle(Vector2 centre, float radius, int layerMask = PhysicsLayers.Everything) =>
        First(PhysicsRunner.Scene.Queries.OverlapCircle(centre, radius, new QueryFilter(layerMask)));

    public static int OverlapCircle(Vector2 centre, float radius, in QueryFilter filter, Span<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapCircle(centre, radius, filter).WriteTo(results);

    public static int OverlapCircle(Vector2 centre, float radius, in QueryFilter filter, List<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapCircle(centre, radius, filter).WriteTo(results);

    /// <summary>Shapes overlapping a box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    public static Shape? OverlapBox(Vector2 centre, Vector2 size, float degrees = 0f, int layerMask = PhysicsLayers.Everything) =>
        First(PhysicsRunner.Scene.Queries.OverlapBox(centre, size, degrees, new QueryFilter(layerMask)));

    public static int OverlapBox(Vector2 centre, Vector2 size, float degrees, in QueryFilter filter, Span<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapBox(centre, size, degrees, filter).WriteTo(results);

    public static int OverlapBox(Vector2 centre, Vector2 size, float degrees, in QueryFilter filter, List<Shape> results) =>
        PhysicsRunner.Scene.Queries.OverlapBox(centre, size, degrees, filter).WriteTo(results);

    private static Shape? First(ReadOnlySpan<Shape> found) => found.Length > 0 ? found[0] : null;
}
