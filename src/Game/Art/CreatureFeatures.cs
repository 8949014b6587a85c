/*
 * Paints the parts that set creatures apart, such as ears, fins, tails and noses, onto a ToyCanvas
 * supplied by the caller. Positions come from c.At, in fractions of the body's half size, or from
 * c.Rim, by angle, and so follow the body shape; offsets added as plain vectors are in sprite
 * units and keep their size. Paired features loop over Sides and multiply x by the sign. Nothing
 * here enforces layering: the caller draws a feature before the body fill to put it behind, or
 * after it to put it in front. Heart and Crescent return bare outlines instead of painting.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The small features that tell creatures apart. Each is drawn mirrored for both sides where it pairs.</summary>
internal static class CreatureFeatures
{
    /// <summary>
    /// Left is -1 and right is 1; the sign flips x offsets and rotations alike.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    public static void BunnyEars(ToyCanvas c, Color inner)
    {
        foreach (var s in Sides)
        {
            // The centre is 0.34 above the body's top line and the ear's half height is 0.4, so
            // the ear reaches below that line and leaves no gap.
            var centre = c.At(0.36f * s, 1f) + new Vector2(0.06f * s, 0.34f);
            c.Part(Shapes.Ellipse(centre, 0.19f, 0.4f, 32, -12f * s), c.Body);
            c.Drawing.Polygon(Shapes.Ellipse(centre + new Vector2(0f, 0.04f), 0.09f, 0.28f, 24, -12f * s), Fill.Solid(inner));
        }
    }

    public static void RoundEars(ToyCanvas c, Color inner, float size = 0.25f)
    {
        foreach (var s in Sides)
        {
            // Angles are measured around the body with 90 at the top: 90 - 38 * s gives 52 for the
            // right ear and 128 for the left.
            var centre = c.Rim(90f - 38f * s) + new Vector2(0.04f * s, 0.02f);
            c.Part(Shapes.Circle(centre, size, 28), c.Body);
            c.Drawing.Circle(centre + new Vector2(0f, -0.01f), size * 0.52f, Fill.Solid(inner));
        }
    }

    public static void PointyEars(ToyCanvas c, Color inner, float height = 0.5f)
    {
        foreach (var s in Sides)
        {
            var outer = c.Rim(90f - 52f * s);
            var near = c.Rim(90f - 14f * s);
            // The height is in sprite units above the body's top line, so the same value gives
            // equally tall ears on short and tall bodies.
            var tip = c.At(0.62f * s, 1f) + new Vector2(0.12f * s, height);
            c.Part([outer, tip, near], c.Body, smooth: false);
            var middle = (outer + near + tip) / 3f;
            // Shrinks the ear triangle towards its centroid. The base corners keep 55% of their
            // distance and the tip 60%, which leaves a border of body colour around the inner ear.
            c.Drawing.Polygon([Vector2.Lerp(outer, middle, 0.45f), Vector2.Lerp(tip, middle, 0.4f), Vector2.Lerp(near, middle, 0.45f)], Fill.Solid(inner));
        }
    }

    /// <summary>Ears that hang down over the sides of the head; drawn in front of the body.</summary>
    public static void FloppyEars(ToyCanvas c, Color colour)
    {
        foreach (var s in Sides)
        {
            c.Part(
            [
                c.At(0.45f * s, 0.95f), c.At(0.92f * s, 0.75f), c.At(1.12f * s, 0.2f), c.At(1.02f * s, -0.2f),
                c.At(0.82f * s, -0.08f), c.At(0.74f * s, 0.45f),
            ], colour);
        }
    }

    public static void Antennae(ToyCanvas c, Color tip)
    {
        foreach (var s in Sides)
        {
            var end = c.At(0.6f * s, 1.52f);
            // The stem goes first so that the ball covers its end.
            c.Drawing.Path(Shapes.SmoothOpen([c.At(0.28f * s, 0.9f), c.At(0.3f * s, 1.25f), end]), 0.07f, c.Edge);
            c.Part(Shapes.Circle(end, 0.13f, 24), tip);
            // The highlight offset is not multiplied by s, so both balls appear lit from the upper
            // left.
            c.Drawing.Circle(end + new Vector2(-0.04f, 0.04f), 0.035f, Fill.Solid(Color.White.WithAlpha(0.8f)));
        }
    }

    public static void Sprout(ToyCanvas c, Color leaf)
    {
        var stemTop = c.At(0.04f, 1f) + new Vector2(0f, 0.32f);
        c.Tube([c.At(0f, 0.9f), c.At(0.03f, 1f) + new Vector2(0, 0.14f), stemTop], 0.07f, leaf.Darker(0.15f));
        foreach (var s in Sides)
        {
            // The sign also changes the rise, 0.26 on the right and 0.14 on the left, so the two
            // leaves are not mirror images.
            var tip = stemTop + new Vector2(0.5f * s, 0.2f + 0.06f * s);
            var mid = (stemTop + tip) / 2f;
            // A vector at right angles to the leaf, 0.13 long, which makes the leaf 0.26 wide at
            // its middle. The tip is always 0.5 to one side of the stem, so Normalize never gets a
            // zero vector.
            var across = Vector2.Normalize(new Vector2(-(tip - stemTop).Y, (tip - stemTop).X)) * 0.13f;
            c.Part([stemTop, mid + across, tip, mid - across], leaf);
            c.Drawing.Path(Shapes.SmoothOpen([stemTop, mid + across * 0.2f, Vector2.Lerp(stemTop, tip, 0.8f)]), 0.03f, ArtColours.EdgeOf(leaf));
        }
    }

    public static void Tuft(ToyCanvas c, Color colour)
    {
        var root = c.At(0f, 0.9f);
        // The upright feather comes last, to lie over the two slanted ones.
        foreach (var angle in (ReadOnlySpan<float>)[28f, -28f, 0f])
        {
            var feather = new Vector2[] { root + new Vector2(-0.07f, 0f), root + new Vector2(-0.09f, 0.28f), root + new Vector2(0f, 0.5f), root + new Vector2(0.09f, 0.28f), root + new Vector2(0.07f, 0f) };
            c.Part(Shapes.Rotate(feather, root, angle), colour);
        }
    }

    /// <summary>Little wings over the sides; drawn in front of the body.</summary>
    public static void Wings(ToyCanvas c, Color colour)
    {
        foreach (var s in Sides)
        {
            var root = c.At(0.82f * s, -0.05f);
            c.Part([root + new Vector2(0f, 0.16f), root + new Vector2(0.3f * s, 0.08f), root + new Vector2(0.34f * s, -0.2f), root + new Vector2(0.06f * s, -0.22f)], colour);
        }
    }

    public static void Beak(ToyCanvas c, float eyeY)
    {
        // The beak's centre depends on the eye height, so pass the value used for the eyes; the
        // same holds for Snout and Muzzle.
        var m = c.At(0f, eyeY - 0.28f);
        c.Part([m + new Vector2(-0.12f, 0.04f), m + new Vector2(0.12f, 0.04f), m + new Vector2(0f, -0.1f)], Color.Hex("#ff9a3c"), smooth: false);
    }

    public static void DorsalFin(ToyCanvas c, Color colour)
    {
        c.Part([c.At(-0.35f, 0.9f), c.At(-0.12f, 1.3f), c.At(0.1f, 1.62f), c.At(0.32f, 1.2f), c.At(0.42f, 0.86f)], colour);
    }

    public static void SideFins(ToyCanvas c, Color colour)
    {
        // Centred just beyond the body's side, so the inner half disappears when the body is
        // painted afterwards.
        foreach (var s in Sides)
            c.Part(Shapes.Ellipse(c.At(1.02f * s, -0.28f), 0.25f, 0.12f, 28, 28f * s), colour);
    }

    public static void Horns(ToyCanvas c, Color colour)
    {
        foreach (var s in Sides)
        {
            // Both base points are lowered 0.05 from the rim, so the horn is rooted inside the
            // body.
            var baseOut = c.Rim(90f - 44f * s) + new Vector2(0f, -0.05f);
            var baseIn = c.Rim(90f - 18f * s) + new Vector2(0f, -0.05f);
            var tip = c.At(0.86f * s, 1.36f);
            c.Part([baseOut, c.At(0.78f * s, 1.08f), tip, c.At(0.62f * s, 1.24f), baseIn], colour);
        }
    }

    public static void DevilTail(ToyCanvas c)
    {
        var end = c.At(1.42f, 0.1f);
        c.Tube([c.At(0.6f, -0.7f), c.At(1.18f, -0.55f), c.At(1.38f, -0.2f), end], 0.12f, c.Body);
        // Painted after the tube to cover its end. The fourth point, slightly above the two lower
        // corners, notches the base of the arrowhead.
        c.Part([end + new Vector2(-0.14f, -0.02f), end + new Vector2(0.02f, 0.24f), end + new Vector2(0.16f, -0.02f), end + new Vector2(0f, 0.04f)], c.Body, smooth: false);
    }

    public static void CurlyTail(ToyCanvas c)
    {
        c.Tube([c.At(0.8f, -0.45f), c.At(1.2f, -0.4f), c.At(1.32f, -0.1f), c.At(1.14f, 0.02f), c.At(1.06f, -0.16f), c.At(1.2f, -0.22f)], 0.08f, c.Body.Darker(0.05f));
    }

    public static void Curl(ToyCanvas c)
    {
        c.Tube([c.At(-0.05f, 0.92f), c.At(0f, 1.28f), c.At(0.28f, 1.42f), c.At(0.44f, 1.22f), c.At(0.26f, 1.08f), c.At(0.16f, 1.2f)], 0.1f, c.Body.Darker(0.08f));
    }

    public static void Freckles(ToyCanvas c, float eyeY, float spread)
    {
        foreach (var s in Sides)
        {
            // Placed 0.26 further out than the eye: a spread of 0.38 gives 0.64. The three dots
            // keep the same arrangement on both sides, since their offsets are not mirrored.
            var centre = c.At((spread + 0.26f) * s, eyeY - 0.24f);
            foreach (var d in (ReadOnlySpan<Vector2>)[new(-0.08f, 0.02f), new(0.06f, 0.04f), new(-0.01f, -0.05f)])
                c.Drawing.Circle(centre + d, 0.028f, Fill.Solid(c.Edge.WithAlpha(0.7f)));
        }
    }

    public static void Whiskers(ToyCanvas c, float eyeY)
    {
        foreach (var s in Sides)
        {
            // The tilt sets both the starting height and the slope, so the whiskers fan out: 0.06
            // rises by 0.132 over the length and -0.04 falls by 0.088.
            foreach (var tilt in (ReadOnlySpan<float>)[0.06f, -0.04f])
            {
                var from = c.At(0.55f * s, eyeY - 0.28f + tilt);
                c.Drawing.Line(from, from + new Vector2(0.32f * s, tilt * 2.2f), 0.035f, c.Edge);
            }
        }
    }

    public static void Snout(ToyCanvas c, float eyeY)
    {
        var m = c.At(0f, eyeY - 0.34f);
        c.Part(Shapes.Ellipse(m, 0.21f, 0.14f, 28), c.Body.Lighter(0.3f));
        foreach (var s in Sides) c.Drawing.Ellipse(m + new Vector2(0.07f * s, 0f), 0.035f, 0.05f, Fill.Solid(c.Edge));
    }

    public static void Muzzle(ToyCanvas c, float eyeY)
    {
        var m = c.At(0f, eyeY - 0.36f);
        // Falls back to a lightened body colour when the canvas has no belly colour.
        c.Drawing.Ellipse(m, 0.27f, 0.18f, Fill.Solid(c.Belly ?? c.Body.Lighter(0.5f)));
        c.Drawing.Path(Shapes.Smooth([m + new Vector2(-0.08f, 0.1f), m + new Vector2(0.08f, 0.1f), m + new Vector2(0f, 0.02f)]), Fill.Solid(ArtColours.Ink));
        // This curve is the mouth itself, so a caller using the muzzle passes no mouth kind to the
        // face.
        c.Drawing.Path(Shapes.SmoothOpen([m + new Vector2(-0.1f, -0.04f), m + new Vector2(-0.05f, -0.08f), m + new Vector2(0f, -0.03f), m + new Vector2(0.05f, -0.08f), m + new Vector2(0.1f, -0.04f)]), 0.04f, ArtColours.Ink);
    }

    public static Vector2[] Heart(Vector2 centre, float size)
    {
        var points = new Vector2[28];
        for (var i = 0; i < points.Length; i++)
        {
            var t = MathF.Tau * i / points.Length;
            // x runs from -16 to 16, so dividing by 32 makes the heart exactly size wide. The
            // lower point is at y = -17, or 17/32 of size below the centre.
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = centre + new Vector2(x, y) * (size / 32f);
        }
        // The formula runs clockwise, starting at the top notch and moving right, so the points
        // are reversed to come out counter-clockwise.
        return [.. points.Reverse()];
    }

    public static Vector2[] Crescent(Vector2 centre, float radius)
    {
        var outer = Shapes.Arc(centre, radius, 70f, 290f, 20);
        var bite = centre + new Vector2(radius * 0.42f, radius * 0.12f);
        // Runs backwards, from 250 down to 105 degrees, so the outline returns along the inner
        // curve. The smaller circle is shifted to the right, which leaves the thick part of the
        // crescent on the left.
        var inner = Shapes.Arc(bite, radius * 0.8f, 250f, 105f, 16);
        return [.. outer, .. inner];
    }
}
