using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace DavoZadevor.Engine.Physics;

/// <summary>A rigid placement: a world position and a rotation in radians (Aether's unit, kept inside the layer).</summary>
internal readonly record struct Pose(Vector2 Position, float Radians)
{
    public static Pose Of(Transform t) => new(t.Position2, AetherConvert.ToRadians(t.Rotation));

    public Matrix3x2 FromWorld => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Radians);

    /// <summary>The pose an Aether body stands in now.</summary>
    public static Pose Of(AetherBody body) => new(body.Position.ToEngine(), body.Rotation);

    /// <summary>Puts an Aether body in this pose at once, leaving the search for new pairs to the next step.</summary>
    public void Apply(AetherBody body)
    {
        var p = Position.ToAether();
        body.SetTransformIgnoreContacts(ref p, Radians);
    }

    /// <summary>A point of the world in this pose's frame.</summary>
    public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world, FromWorld);
}
