using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// The one place where engine values become Aether's and back. Both count one unit as a metre and y up, so only
/// the vector type and the angle unit differ: degrees in the engine, radians in Aether.
/// </summary>
internal static class AetherConvert
{
    private const float RadiansPerDegree = MathF.PI / 180f;
    private const float DegreesPerRadian = 180f / MathF.PI;

    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToEngine(this AetherVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * RadiansPerDegree;

    public static float ToDegrees(float radians) => radians * DegreesPerRadian;

    public static AetherBodyType ToAether(this BodyType type) => type switch
    {
        BodyType.Static => AetherBodyType.Static,
        BodyType.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Dynamic,
    };
}
