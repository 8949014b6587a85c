using System.Numerics;

namespace Tovik.Claw;

/// <summary>
/// The soft squash of a prize, worked in world orientation around its position: a squash value s below 1
/// flattens the body towards the anchor height and widens it by half as much, so it reads upright whatever the
/// prize's turn or mirroring.
/// </summary>
internal readonly struct SquashFrame
{
    private readonly Matrix3x2 turnAndScale;
    private readonly Matrix3x2 inverse;

    /// <param name="localToWorld">The prize's transform; its translation is ignored.</param>
    public SquashFrame(Matrix3x2 localToWorld)
    {
        turnAndScale = localToWorld with { M31 = 0f, M32 = 0f };
        if (!Matrix3x2.Invert(turnAndScale, out inverse)) inverse = Matrix3x2.Identity;
    }

    /// <summary>A world-oriented offset from the prize's position, deformed by the squash.</summary>
    public static Vector2 Deform(Vector2 v, float s, float bottomY) =>
        new(Widening(s) * (v.X - 0.5f) + 0.5f, bottomY + (v.Y - bottomY) * s);

    /// <summary>A rest point of the prize's local frame, deformed, as a world-oriented offset.</summary>
    public Vector2 WorldPoint(Vector2 restPoint, float s, float bottomY) =>
        Deform(Vector2.TransformNormal(restPoint, turnAndScale), s, bottomY);

    /// <summary>A rest point of the prize's local frame, deformed, back in that frame.</summary>
    public Vector2 LocalPoint(Vector2 restPoint, float s, float bottomY) =>
        Vector2.TransformNormal(WorldPoint(restPoint, s, bottomY), inverse);

    /// <summary>A world-oriented offset taken back into the prize's local frame.</summary>
    public Vector2 ToLocal(Vector2 worldOffset) => Vector2.TransformNormal(worldOffset, inverse);

    /// <summary>The same deformation as a matrix of the prize's local frame, for its picture.</summary>
    public Matrix3x2 LocalMatrix(float s, float bottomY) =>
        turnAndScale * Matrix3x2.CreateScale(Widening(s), s, new Vector2(0.5f, bottomY)) * inverse;

    private static float Widening(float s) => (1f - s) * 0.5f + 1f;
}
