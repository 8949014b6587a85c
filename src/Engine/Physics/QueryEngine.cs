/*
 * Answers spatial questions about the physics world in two stages: Gather or GatherAround asks
 * Aether which fixtures' boxes meet a region and fills candidates, then an exact test decides. The
 * overlap queries and Raycast call PrepareQuery first and raise stamp; a shape whose QueryStamp
 * equals stamp is already dealt with in this query. Spans returned are views of the shared found
 * and hits lists, so a caller that keeps results copies them, for instance with WriteTo. The
 * shared buffers, probes and ray fields mean one query must finish before another begins.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests over the scene, into reused buffers. Each shape is reported once per query (a
/// concave shape is several fixtures); the result span is valid until the next query.
/// </summary>
internal sealed class QueryEngine
{
    /// <summary>
    /// Keeps the ray's end point finite when a caller passes an infinite distance.
    /// </summary>
    private const float LongestRay = 100_000f;
    /// <summary>
    /// Half the side of the small box gathered around a point; TestPoint then gives the exact
    /// answer.
    /// </summary>
    private const float PointProbe = 1e-4f;

    private readonly PhysicsScene scene;
    /// <summary>
    /// Made once in the constructor, so a query creates no new delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate collect;
    private readonly RayCastReportFixtureDelegate reportRay;
    private readonly List<Fixture> candidates = [];
    private readonly List<Shape> found = [];
    private readonly List<RayHit> hits = [];
    /// <summary>
    /// The radius is overwritten before each use.
    /// </summary>
    private readonly AetherCircle probeCircle = new(1f, 0f);
    private readonly AetherPolygon probeBox;
    /// <summary>
    /// Raising this number unmarks all shapes at once, with no pass over them to clear their marks.
    /// </summary>
    private int stamp;
    /// <summary>
    /// The ray callback has a fixed signature, so Raycast passes its settings to OnRay through
    /// these fields.
    /// </summary>
    private QueryFilter rayFilter;
    private float rayLength;
    private bool closestOnly;

    public QueryEngine(PhysicsScene scene)
    {
        this.scene = scene;
        collect = fixture =>
        {
            candidates.Add(fixture);
            // True tells Aether to go on with the search; false would end it at the first fixture.
            return true;
        };
        reportRay = OnRay;
        probeBox = ConvexPolygons.Create([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]);
        // The manifold routines count shapes as touching within the sum of their radii, so a zero
        // here leaves only the other shape's skin.
        probeBox.Radius = 0f;
        probeBox.Density = 0f;
    }

    public ReadOnlySpan<RayHit> Raycast(Vector2 origin, Vector2 direction, float distance, in QueryFilter filter, bool closest)
    {
        scene.PrepareQuery();
        hits.Clear();
        // A near-zero direction cannot be normalised to anything meaningful, and the negated
        // comparison turns away NaN as well as negative distances. Hits is already cleared, so
        // nothing stale remains.
        if (direction.LengthSquared() < 1e-12f || !(distance >= 0f)) return default;
        var dir = Vector2.Normalize(direction);
        stamp++;
        rayFilter = filter;
        // Aether's fractions refer to this shortened ray, so OnRay must scale them by rayLength
        // and not by the distance asked for.
        rayLength = MathF.Min(distance, LongestRay);
        closestOnly = closest;

        // Aether's rays pass out of a shape they start in without a hit; the game counts that shape as hit at once.
        Gather(origin, PointProbe);
        var start = origin.ToAether();
        foreach (var f in candidates)
        {
            var shape = (Shape)f.Tag;
            if (shape.QueryStamp == stamp || !filter.Accepts(shape) || !f.TestPoint(ref start)) continue;
            // The mark also guards this hit during the cast: if another piece of the shape is met
            // at fraction 0.3, OnRay finds it marked and keeps the nearer 0.
            shape.QueryStamp = stamp;
            hits.Add(new RayHit(shape, origin, -dir, 0f, 0f));
            // Nothing can be nearer than distance 0, so the cast is skipped.
            if (closest) return CollectionsMarshal.AsSpan(hits);
        }
        // A ray of zero length has no direction to cast along; the test at the origin is then the
        // whole answer.
        if (rayLength > 0f) scene.World.RayCast(reportRay, start, (origin + dir * rayLength).ToAether());
        // Aether reports fixtures in the order its tree meets them, not by distance.
        SortByDistance();
        return CollectionsMarshal.AsSpan(hits);
    }

    public ReadOnlySpan<Shape> OverlapPoint(Vector2 point, in QueryFilter filter)
    {
        scene.PrepareQuery();
        Begin();
        Gather(point, PointProbe);
        var p = point.ToAether();
        foreach (var f in candidates)
        {
            var shape = (Shape)f.Tag;
            if (shape.QueryStamp != stamp && filter.Accepts(shape) && f.TestPoint(ref p)) Found(shape);
        }
        return CollectionsMarshal.AsSpan(found);
    }

    public ReadOnlySpan<Shape> OverlapCircle(Vector2 centre, float radius, in QueryFilter filter)
    {
        scene.PrepareQuery();
        Begin();
        // Turns away zero, negative and NaN radii; Begin has already emptied found.
        if (!(radius > 0f)) return default;
        probeCircle.Radius = radius;
        var xf = new AetherTransform(centre.ToAether(), 0f);
        Gather(centre, radius);
        Probe(probeCircle, xf, filter);
        return CollectionsMarshal.AsSpan(found);
    }

    public ReadOnlySpan<Shape> OverlapBox(Vector2 centre, Vector2 size, float degrees, in QueryFilter filter)
    {
        scene.PrepareQuery();
        Begin();
        // The corners run counter-clockwise when both sizes are positive.
        Span<Vector2> corners = [new(-size.X / 2, -size.Y / 2), new(size.X / 2, -size.Y / 2), new(size.X / 2, size.Y / 2), new(-size.X / 2, size.Y / 2)];
        if (!ConvexPolygons.IsValid(corners)) return default;
        ConvexPolygons.Overwrite(probeBox, corners);
        var radians = AetherConvert.ToRadians(degrees);
        var xf = new AetherTransform(centre.ToAether(), radians);
        var (s, c) = MathF.SinCos(radians);
        // Half the size of the upright box that encloses the turned one. A 4 by 2 box at 90
        // degrees has s = 1 and c = 0, giving a reach of (1, 2).
        var reach = new Vector2(MathF.Abs(c * size.X) + MathF.Abs(s * size.Y), MathF.Abs(s * size.X) + MathF.Abs(c * size.Y)) / 2f;
        Gather(centre - reach, centre + reach);
        Probe(probeBox, xf, filter);
        return CollectionsMarshal.AsSpan(found);
    }

    public ReadOnlySpan<Shape> OverlapShape(Shape shape, in QueryFilter filter)
    {
        scene.PrepareQuery();
        Begin();
        if (!shape.Attached) return default;
        // Marking the shape itself first keeps it out of its own results, since its fixtures lie
        // in the gathered region too.
        shape.QueryStamp = stamp;
        foreach (var f in shape.Fixtures)
        {
            GatherAround(f);
            foreach (var c in candidates)
            {
                var other = (Shape)c.Tag;
                if (other.QueryStamp != stamp && filter.Accepts(other) && ShapeOverlap.Test(f, c)) Found(other);
            }
        }
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>
    /// Tests the shape's own fixtures directly, needing neither candidates nor a stamp.
    /// </summary>
    public bool Contains(Shape shape, Vector2 point)
    {
        scene.PrepareQuery();
        if (!shape.Attached) return false;
        var p = point.ToAether();
        foreach (var f in shape.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>
    /// Whether a shape that no dynamic body moves touches another such shape on the mask; Aether keeps no contacts
    /// between two of them, so their outlines are compared as they stand.
    /// </summary>
    public bool TouchesFixedShape(Shape shape, int layerMask)
    {
        foreach (var f in shape.Fixtures)
        {
            GatherAround(f);
            foreach (var c in candidates)
            {
                var other = (Shape)c.Tag;
                if (other == shape || c.Body.BodyType == AetherBodyType.Dynamic) continue;
                // A pair the scene's rules disallow does not count even when the outlines cross,
                // whereas OverlapShape asks only the filter.
                if ((layerMask & PhysicsLayers.Bit(other.Owner.Layer)) == 0 || !scene.Rules.Allows(shape, other)) continue;
                if (ShapeOverlap.Test(f, c)) return true;
            }
        }
        return false;
    }

    /// <summary>Lets go of the last query's results; a shape leaving the scene must not stay reachable through them.</summary>
    public void Forget()
    {
        candidates.Clear();
        found.Clear();
        hits.Clear();
    }

    private void Begin()
    {
        stamp++;
        found.Clear();
    }

    /// <summary>
    /// Marks and adds together, so the shape's remaining fixtures are skipped by the callers' stamp
    /// checks.
    /// </summary>
    private void Found(Shape shape)
    {
        shape.QueryStamp = stamp;
        found.Add(shape);
    }

    /// <summary>
    /// The probe belongs to no body, so its transform is passed in, while each candidate's is read
    /// from its body.
    /// </summary>
    private void Probe(AetherShape probe, AetherTransform xf, in QueryFilter filter)
    {
        foreach (var f in candidates)
        {
            var shape = (Shape)f.Tag;
            if (shape.QueryStamp == stamp || !filter.Accepts(shape)) continue;
            f.Body.GetTransform(out var other);
            if (ShapeOverlap.Test(probe, ref xf, f.Shape, ref other)) Found(shape);
        }
    }

    private void Gather(Vector2 centre, float reach) => Gather(centre - new Vector2(reach), centre + new Vector2(reach));

    /// <summary>
    /// Compares boxes only, so candidates can include fixtures that miss the region, and callers
    /// must test each one.
    /// </summary>
    private void Gather(Vector2 min, Vector2 max)
    {
        var box = new AABB(min.ToAether(), max.ToAether());
        candidates.Clear();
        scene.World.QueryAABB(collect, ref box);
    }

    /// <summary>
    /// Adds up one search per proxy, so a fixture can be listed twice, and f itself is normally
    /// among them.
    /// </summary>
    private void GatherAround(Fixture f)
    {
        candidates.Clear();
        for (var child = 0; child < f.ProxyCount; child++)
        {
            f.GetAABB(out var box, child);
            scene.World.QueryAABB(collect, ref box);
        }
    }

    /// <summary>
    /// The return value steers Aether: -1 ignores this fixture, the fraction cuts the ray there so
    /// that farther shapes drop out, and 1 carries on at full length.
    /// </summary>
    private float OnRay(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        var shape = (Shape)fixture.Tag;
        if (!rayFilter.Accepts(shape)) return -1f;
        var hit = new RayHit(shape, point.ToEngine(), normal.ToEngine(), fraction * rayLength, fraction);
        if (closestOnly)
        {
            if (hits.Count == 0) hits.Add(hit);
            else if (fraction < hits[0].Fraction) hits[0] = hit;
            return fraction;
        }
        if (shape.QueryStamp != stamp)
        {
            shape.QueryStamp = stamp;
            hits.Add(hit);
            return 1f;
        }
        // A concave shape is met by each of its pieces; keep the nearest.
        for (var i = 0; i < hits.Count; i++)
            if (hits[i].Shape == shape && fraction < hits[i].Fraction) hits[i] = hit;
        return 1f;
    }

    /// <summary>
    /// An insertion sort in place; the strict comparison keeps equal distances in the order they
    /// were found.
    /// </summary>
    private void SortByDistance()
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}

internal static class QueryResults
{
    /// <summary>
    /// Copies what fits and returns that number: 5 found with room for 3 writes the first 3 and
    /// returns 3.
    /// </summary>
    public static int WriteTo<T>(this ReadOnlySpan<T> found, Span<T> results)
    {
        var n = Math.Min(found.Length, results.Length);
        found[..n].CopyTo(results);
        return n;
    }

    /// <summary>
    /// Replaces the list's contents, growing it as needed, so the full count is returned.
    /// </summary>
    public static int WriteTo<T>(this ReadOnlySpan<T> found, List<T> results)
    {
        results.Clear();
        foreach (var item in found) results.Add(item);
        return found.Length;
    }
}
