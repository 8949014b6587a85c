/*
 * Checks the geometry that squashes a prize vertically in the world while working on points in the
 * prize's own space. A SquashFrame is built from the prize's transform and then deforms either
 * single points, through LocalPoint, or a whole picture, through LocalMatrix. The tests compare
 * both routes with each other and with the expected world heights, under mirroring and rotation.
 */
using System.Numerics;
using Tovik.Claw;

namespace Tovik.Tests.Claw;

public sealed class SquashGeometryTests
{
    /// <summary>
    /// Sixteen points of an ellipse 0.85 wide and 0.8 high from its centre, listed
    /// counterclockwise. Its lowest point is at -0.8, the anchor height used below.
    /// </summary>
    private static readonly Vector2[] Blob = [.. Enumerable.Range(0, 16).Select(i =>
        new Vector2(0.85f * MathF.Cos(MathF.Tau * i / 16), 0.8f * MathF.Sin(MathF.Tau * i / 16)))];

    public static TheoryData<string, float, float, float> Frames => new()
    {
        // name, x scale, y scale, turn in degrees
        { "upright", 1f, 1f, 0f },
        { "mirrored", -1f, 1f, 0f },
        { "mirrored and turned", -1.2f, 1.1f, 35f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void ASquashedOutlineKeepsItsWindingAndStaysUprightInTheWorld(string name, float scaleX, float scaleY, float turn)
    {
        // Matrix3x2 products apply from left to right: scale first, then the turn, then the move.
        // A negative x scale flips the winding in the world, but the squashed points come back in
        // local space, where the winding must match the blob's.
        var toWorld = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(3f, -2f);
        var frame = new SquashFrame(toWorld);
        const float bottom = -0.8f;

        var squashed = Blob.Select(p => frame.LocalPoint(p, 0.8f, bottom)).ToArray();

        Assert.True(MathF.Sign(SignedArea(squashed)) == MathF.Sign(SignedArea(Blob)), name);
        Assert.True(SignedArea(squashed) != 0f, name);
        // In the world the squash is vertical whatever the prize's turn: every point moves towards the anchor height.
        for (var i = 0; i < Blob.Length; i++)
        {
            // TransformNormal leaves out the translation, so heights are measured from the prize's
            // centre, as the anchor is.
            var rest = Vector2.TransformNormal(Blob[i], toWorld);
            var world = Vector2.TransformNormal(squashed[i], toWorld);
            // A point at height 0.8 goes to -0.8 + 1.6 * 0.8 = 0.48, while one at the anchor stays
            // put.
            Assert.Equal(bottom + (rest.Y - bottom) * 0.8f, world.Y, 4);
        }
    }

    [Fact]
    public void ThePictureMatrixDeformsLikeTheOutline()
    {
        var toWorld = Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateRotation(0.4f);
        var frame = new SquashFrame(toWorld);
        var matrix = frame.LocalMatrix(0.85f, -0.7f);

        foreach (var p in Blob)
        {
            var expected = frame.LocalPoint(p, 0.85f, -0.7f);
            // Transform applies the matrix's translation too, which is needed here because the
            // squash is about an anchor and not about the origin.
            var actual = Vector2.Transform(p, matrix);
            Assert.Equal(expected.X, actual.X, 4);
            Assert.Equal(expected.Y, actual.Y, 4);
        }
    }

    [Fact]
    public void AtRestNothingMoves()
    {
        var frame = new SquashFrame(Matrix3x2.CreateScale(-1f, 1f));
        foreach (var p in Blob)
        {
            var q = frame.LocalPoint(p, 1f, -0.8f);
            Assert.Equal(p.X, q.X, 5);
            Assert.Equal(p.Y, q.Y, 5);
        }
    }

    /// <summary>
    /// Shoelace formula: positive for counterclockwise points, negative for clockwise. The modulo
    /// joins the last point to the first to close the outline.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }
}
