/*
 * Decides whether two outlines touch by building a contact manifold for the pair and checking that
 * it has points. The Shape overload tries pairs of fixtures, the Fixture overload reads the
 * bodies' current transforms, and both end in the overload on Aether shapes, which also serves
 * probes that have no body.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Whether two Aether shapes touch, by the same manifold routines contacts use (so "touching" means the same here
/// as in a contact, skin included); unlike Aether's own overlap test it allocates nothing.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        return Test(a.Shape, ref xa, b.Shape, ref xb);
    }

    public static bool Test(AetherShape a, ref AetherTransform xa, AetherShape b, ref AetherTransform xb)
    {
        var m = default(Manifold);
        // Aether has one routine for each mixed pair, with a fixed argument order. Where the pair
        // arrives the other way round, shapes and transforms are swapped together; swapping only
        // one would place each outline at the other's position. The swap cannot change the answer,
        // as only the point count is read.
        switch (a, b)
        {
            case (AetherPolygon pa, AetherPolygon pb): Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (AetherPolygon pa, AetherCircle cb): Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (AetherCircle ca, AetherPolygon pb): Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (AetherCircle ca, AetherCircle cb): Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            case (AetherEdge ea, AetherCircle cb): Collision.CollideEdgeAndCircle(ref m, ea, ref xa, cb, ref xb); break;
            case (AetherCircle ca, AetherEdge eb): Collision.CollideEdgeAndCircle(ref m, eb, ref xb, ca, ref xa); break;
            case (AetherEdge ea, AetherPolygon pb): Collision.CollideEdgeAndPolygon(ref m, ea, ref xa, pb, ref xb); break;
            case (AetherPolygon pa, AetherEdge eb): Collision.CollideEdgeAndPolygon(ref m, eb, ref xb, pa, ref xa); break;
            // Pairs with no routine here, such as two edges, count as not touching.
            default: return false;
        }
        return m.PointCount > 0;
    }

    /// <summary>Any fixture of one shape touching any of the other's.</summary>
    public static bool Test(Shape a, Shape b)
    {
        // Stops at the first touching pair; a shape without fixtures touches nothing.
        foreach (var fa in a.Fixtures)
        foreach (var fb in b.Fixtures)
            if (Test(fa, fb)) return true;
        return false;
    }
}
