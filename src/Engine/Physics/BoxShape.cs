/*
 * Turns a size and offset into one four-cornered polygon in the host's space. Build creates that
 * polygon, while TryUpdate overwrites the existing one in place; both take their points from
 * Corners. A size change is reported through GeometryChanged.
 */
using System.Numerics;
using AetherPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace DavoZadevor.Engine.Physics;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxShape : Shape
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            GeometryChanged();
        }
    }

    internal override void Build(in Matrix3x2 toHost, List<AetherShape> into)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(toHost, corners);
        // A box whose corners fail the check, as a degenerate one may, adds no shape.
        if (ConvexPolygons.IsValid(corners)) into.Add(ConvexPolygons.Create(corners));
    }

    internal override bool TryUpdate(in Matrix3x2 toHost)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(toHost, corners);
        // Both checks come before the overwrite, so returning false leaves the fixture's polygon
        // as it was.
        if (Fixtures.Count != 1 || !ConvexPolygons.IsValid(corners)) return false;
        ConvexPolygons.Overwrite((AetherPolygon)Fixtures[0].Shape, corners);
        return true;
    }

    private void Corners(in Matrix3x2 toHost, Span<Vector2> corners)
    {
        // Size (2, 1) with no offset and an identity matrix gives (-1, -0.5), (1, -0.5), (1, 0.5),
        // (-1, 0.5), counter-clockwise with y up.
        var half = size * 0.5f;
        corners[0] = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), toHost);
        corners[1] = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toHost);
        corners[2] = Vector2.Transform(Offset + new Vector2(half.X, half.Y), toHost);
        corners[3] = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toHost);
        // A mirroring scale turns the corners clockwise.
        if (toHost.GetDeterminant() < 0f) corners.Reverse();
    }
}
