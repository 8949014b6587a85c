using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Where a ray met a shape. A ray that starts inside a shape meets it at its origin: distance and fraction 0,
/// the normal facing back along the ray.
/// </summary>
public readonly record struct RayHit(Shape Shape, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Body? Body => Shape.AttachedBody;
}
