/*
 * Turns a radius and offset into one circle in the host's space, which Build creates and TryUpdate
 * changes in place, both sizing it with ScaledRadius.
 */
using System.Numerics;
using AetherCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace DavoZadevor.Engine.Physics;

/// <summary>A circle centred on the offset; an uneven scale takes its larger axis.</summary>
public sealed class CircleShape : Shape
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            GeometryChanged();
        }
    }

    internal override void Build(in Matrix3x2 toHost, List<AetherShape> into)
    {
        var r = ScaledRadius(toHost);
        if (r <= 0f) return;
        // Density 1 only gives the circle a provisional mass; Body.ApplyMass rescales a dynamic
        // body to its chosen mass.
        into.Add(new AetherCircle(r, 1f) { Position = Vector2.Transform(Offset, toHost).ToAether() });
    }

    internal override bool TryUpdate(in Matrix3x2 toHost)
    {
        var r = ScaledRadius(toHost);
        if (Fixtures.Count != 1 || r <= 0f) return false;
        var circle = (AetherCircle)Fixtures[0].Shape;
        circle.Radius = r;
        circle.Position = Vector2.Transform(Offset, toHost).ToAether();
        return true;
    }

    /// <summary>
    /// The matrix rows are the transformed x and y axes, so their lengths are the scales: radius
    /// 0.5 under scale (2, 3) gives 1.5.
    /// </summary>
    private float ScaledRadius(in Matrix3x2 m) =>
        radius * MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
