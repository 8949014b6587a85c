using System.Numerics;

namespace Tovik.Art;

/// <summary>
/// A soft body outline: an ellipse made squarer by <see cref="Squareness"/> (2 is a plain ellipse), wider at the
/// bottom by <see cref="Pear"/>, and scalloped by <see cref="Bumps"/> (a fluffy edge).
/// </summary>
internal sealed record BodyShape(Vector2 Centre, float HalfWidth, float HalfHeight, float Pear = 0f, float Squareness = 2f, int Bumps = 0)
{
    private const float BumpDepth = 0.06f;

    public float Top => Centre.Y + HalfHeight;
    public float Bottom => Centre.Y - HalfHeight;

    /// <summary>The edge point in a direction, degrees counter-clockwise from +x.</summary>
    public Vector2 PointAt(float degrees) => Smooth(degrees) * Bump(degrees) + Centre * (1f - Bump(degrees));

    /// <summary>The edge, counter-clockwise, starting at +x.</summary>
    public Vector2[] Points(int count = 72) => [.. Enumerable.Range(0, count).Select(i => PointAt(360f * i / count))];

    private Vector2 Smooth(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        var e = 2f / Squareness;
        var x = HalfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * (1f - Pear * s);
        var y = HalfHeight * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
        return Centre + new Vector2(x, y);
    }

    private float Bump(float degrees) =>
        Bumps == 0 ? 1f : 1f - BumpDepth + BumpDepth * MathF.Abs(MathF.Cos(Bumps * degrees * MathF.PI / 360f));
}
