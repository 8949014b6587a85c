/*
 * Paints six creature looks, one method each, and All gathers them in a list. Each method opens a
 * canvas with its colours and body shape, then works from back to front: parts behind the body,
 * Feet, BodyFill, the Pattern marks, Seal, and last any parts that lie over the body. Pattern is
 * called just between BodyFill and Seal, so keep new markings there. The local Finish adds the
 * sparkles and the shared eye placement before CreatureBody.Finish builds the look.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The six rarer creatures: each wears a pattern and a twinkle.</summary>
internal static class RareCreatures
{
    /// <summary>
    /// Finish applies these three values to all six creatures, so a change here moves or resizes
    /// every face and may run it into the body patterns.
    /// </summary>
    private const float EyeY = 0.12f;
    private const float Spread = 0.38f;
    private const float EyeSize = 0.5f;

    /// <summary>
    /// Nothing is stored here: each call runs all six painters again and returns a new list.
    /// </summary>
    public static IReadOnlyList<CreatureLook> All() => [Lumi(), Zuzu(), Tigo(), Glim(), Roxy(), Koi()];

    /// <summary>
    /// The defaults give a plain rounded body at the shared centre, so each creature names just the
    /// proportions in which it differs.
    /// </summary>
    private static BodyShape Round(float halfWidth = 0.86f, float halfHeight = 0.8f, float pear = 0f, float squareness = 2.3f) =>
        new(CreatureBody.Centre, halfWidth, halfHeight, pear, squareness);

    private static CreatureLook Lumi()
    {
        var c = CreatureBody.Canvas("Lumi", Color.Hex("#5463d8"), Color.Hex("#dde2ff"), Round());
        var moon = c.At(0.32f, 1.62f);
        // The stalk ends just short of the moon's centre and is painted first, so the moon covers
        // its tip.
        c.Drawing.Path(Shapes.SmoothOpen([c.At(0.08f, 0.9f), c.At(0.14f, 1.3f), moon + new Vector2(-0.06f, -0.12f)]), 0.07f, c.Edge);
        c.Part(CreatureFeatures.Crescent(moon, 0.2f), Fill.Solid(ArtColours.Butter), ArtColours.GoldDeep, smooth: false);
        c.Feet();
        c.BodyFill();
        var star = Fill.Solid(Color.Hex("#ffe27a"));
        foreach (var (x, y, r) in new[] { (0.55f, 0.62f, 0.12f), (-0.62f, 0.5f, 0.09f), (0.78f, 0.1f, 0.07f), (-0.82f, -0.12f, 0.1f), (-0.2f, 0.84f, 0.07f), (0.62f, -0.55f, 0.08f) })
            c.Pattern(Shapes.Star(c.At(x, y), r), star);
        c.Seal();
        return Finish(c, MouthKind.Smile, c.At(1.08f, 0.95f));
    }

    private static CreatureLook Zuzu()
    {
        var c = CreatureBody.Canvas("Zuzu", Color.Hex("#ef6cc6"), Color.Hex("#ffe0f4"), Round(0.85f, 0.8f, pear: 0.06f));
        var root = c.At(-0.18f, 0.8f);
        // One five-point tuft is turned about the same root in steps of 28 degrees. The tufts
        // overlap there, and the last in the list lies on top.
        foreach (var (colour, angle) in new[] { (ArtColours.Sky, 78f), (ArtColours.Mint, 50f), (ArtColours.Butter, 22f) })
            c.Part(Shapes.Rotate([root + new Vector2(-0.14f, 0f), root + new Vector2(-0.17f, 0.38f), root + new Vector2(0.02f, 0.72f), root + new Vector2(0.16f, 0.36f), root + new Vector2(0.14f, 0f)], root, angle), colour);
        c.Feet();
        c.BodyFill();
        var heart = Color.Hex("#ffd6f1");
        foreach (var (x, y, r) in new[] { (0.62f, 0.5f, 0.22f), (-0.72f, 0.2f, 0.17f), (0.82f, -0.3f, 0.15f), (-0.55f, -0.7f, 0.14f) })
            c.Pattern(CreatureFeatures.Heart(c.At(x, y), r), heart);
        c.Seal();
        // The horn comes after Seal because it stands in front of the body, unlike the tufts,
        // which are painted before the body fill.
        var hornBase = c.At(0.06f, 0.72f);
        c.Part([hornBase + new Vector2(-0.13f, 0f), hornBase + new Vector2(0.07f, 0.62f), hornBase + new Vector2(0.13f, 0f)], Fill.Linear(hornBase, hornBase + new Vector2(0, 0.6f), ArtColours.Gold, ArtColours.GoldLight), ArtColours.GoldDeep, smooth: false);
        // Two slanted grooves, each rising 0.06 from left to right. For i = 1, y is 0.2 and the
        // line runs from (-0.096, 0.18) to (0.102, 0.24) relative to hornBase.
        for (var i = 1; i <= 2; i++)
        {
            var y = 0.2f * i;
            c.Drawing.Line(hornBase + new Vector2(-0.11f + 0.07f * y, y - 0.02f), hornBase + new Vector2(0.11f - 0.04f * y, y + 0.04f), 0.03f, ArtColours.GoldDeep);
        }
        return Finish(c, MouthKind.Cat, c.At(1.06f, 0.98f));
    }

    private static CreatureLook Tigo()
    {
        var c = CreatureBody.Canvas("Tigo", Color.Hex("#ffad33"), Color.Hex("#fff1d6"), Round(0.88f, 0.8f, squareness: 2.5f));
        CreatureFeatures.RoundEars(c, Color.Hex("#ffe0b0"), 0.22f);
        c.Feet();
        c.BodyFill();
        var stripe = Color.Hex("#b8601c");
        foreach (var s in new[] { -1f, 1f })
        {
            // Each stripe is a wedge, 0.22 tall at x = 1.2 and 0.04 at its inner end. It starts
            // beyond the body's edge so that no gap shows at the side. The forehead stripes below
            // do the same from y = 1.1.
            foreach (var y in new[] { 0.42f, 0.0f, -0.42f })
                c.Pattern([c.At(1.2f * s, y + 0.12f), c.At(0.6f * s, y + 0.03f), c.At(0.56f * s, y - 0.01f), c.At(1.2f * s, y - 0.1f)], stripe);
        }
        foreach (var x in new[] { -0.22f, 0f, 0.22f })
            c.Pattern([c.At(x - 0.07f, 1.1f), c.At(x - 0.01f, 0.66f), c.At(x + 0.01f, 0.66f), c.At(x + 0.07f, 1.1f)], stripe);
        c.Seal();
        return Finish(c, MouthKind.Cat, c.At(1.1f, 1f));
    }

    private static CreatureLook Glim()
    {
        var c = CreatureBody.Canvas("Glim", Color.Hex("#46507a"), Color.Hex("#9aa5d1"), Round(0.84f, 0.8f, pear: 0.08f));
        var wing = Fill.Solid(Color.Hex("#d9f6ff").WithAlpha(0.85f));
        // The sign of s flips the tilt as well as the position, so the wings mirror each other.
        foreach (var s in new[] { -1f, 1f })
            c.Part(Shapes.Ellipse(c.At(0.95f * s, 0.62f), 0.42f, 0.22f, 32, 35f * s), wing, Color.Hex("#7fc4e0"));
        CreatureFeatures.Antennae(c, Color.Hex("#eaff7a"));
        c.Feet();
        c.BodyFill();
        foreach (var (x, y, r) in new[] { (0.58f, 0.5f, 0.16f), (-0.66f, 0.42f, 0.13f), (0.74f, -0.28f, 0.12f), (-0.76f, -0.34f, 0.15f), (0f, 0.8f, 0.1f) })
        {
            var at = c.At(x, y);
            // The halo fades to the same yellow at zero alpha, so it has no visible edge. The
            // solid core goes on afterwards: for r = 0.16 the halo's radius is 0.272 and the
            // core's 0.112.
            c.Pattern(Shapes.Circle(at, r * 1.7f, 28), Fill.Radial(at, r * 1.7f, Color.Hex("#f4ff8a").WithAlpha(0.55f), Color.Hex("#f4ff8a").WithAlpha(0f)));
            c.Pattern(Shapes.Circle(at, r * 0.7f, 20), Color.Hex("#f8ffb0"));
        }
        c.Seal();
        return Finish(c, MouthKind.Smile, c.At(1.1f, 0.2f));
    }

    private static CreatureLook Roxy()
    {
        var c = CreatureBody.Canvas("Roxy", Color.Hex("#8455dc"), Color.Hex("#ece0ff"), Round(0.85f, 0.82f, pear: 0.1f));
        var wing = Color.Hex("#6a3fc0");
        // The points are listed in full for one side and mirrored by s, and smooth: false keeps
        // the wing's corners sharp.
        foreach (var s in new[] { -1f, 1f })
        {
            var root = c.At(0.7f * s, 0.25f);
            c.Part(
            [
                root, root + new Vector2(0.25f * s, 0.42f), root + new Vector2(0.62f * s, 0.36f), root + new Vector2(0.52f * s, 0.12f),
                root + new Vector2(0.44f * s, 0.0f), root + new Vector2(0.3f * s, -0.08f),
            ], wing, smooth: false);
        }
        var spike = ArtColours.Mint;
        foreach (var (x, h) in new[] { (-0.36f, 0.26f), (0f, 0.34f), (0.36f, 0.26f) })
        {
            var bottom = c.At(x, 0.92f);
            c.Part([bottom + new Vector2(-0.13f, -0.08f), bottom + new Vector2(0f, h), bottom + new Vector2(0.13f, -0.08f)], spike, smooth: false);
        }
        c.Feet();
        c.BodyFill();
        var scale = Color.Hex("#bba2ff");
        // Four scales on each side, mirrored by hand, so a change to one needs the same change to
        // its partner. None is nearer the middle than 0.38, which leaves the face clear.
        foreach (var (x, y) in new[] { (-0.62f, 0.55f), (-0.38f, 0.62f), (0.38f, 0.62f), (0.62f, 0.55f), (-0.78f, 0.2f), (0.78f, 0.2f), (-0.72f, -0.2f), (0.72f, -0.2f) })
            c.Pattern(Shapes.Arc(c.At(x, y), 0.12f, 180f, 360f, 12), scale);
        c.Seal();
        return Finish(c, MouthKind.Fang, c.At(-1.12f, 0.95f));
    }

    private static CreatureLook Koi()
    {
        var c = CreatureBody.Canvas("Koi", Color.Hex("#fff1e2"), Color.White, Round(0.84f, 0.8f, pear: 0.12f), Color.Hex("#d98a5a"));
        var orange = Color.Hex("#ff7a3d");
        // The tail fin comes before the body fill, so the body overlaps its root.
        c.Part([c.At(0.62f, -0.5f), c.At(1.22f, -0.3f), c.At(1.42f, 0.02f), c.At(1.3f, -0.4f), c.At(1.44f, -0.8f), c.At(1.15f, -0.62f)], orange);
        CreatureFeatures.DorsalFin(c, orange);
        c.Feet();
        c.BodyFill();
        c.Pattern(Shapes.SmoothPoints([c.At(-0.4f, 1.1f), c.At(0.5f, 1.1f), c.At(0.56f, 0.7f), c.At(0.1f, 0.55f), c.At(-0.3f, 0.72f)]), orange);
        c.Pattern(Shapes.Ellipse(c.At(-0.82f, -0.1f), 0.3f, 0.36f, 28, 20f), orange);
        c.Pattern(Shapes.Ellipse(c.At(0.74f, -0.44f), 0.2f, 0.16f, 24), Color.Hex("#ff5a4a"));
        c.Seal();
        // These side fins follow Seal and so lie over the body and its patches, while the tail and
        // dorsal fin stay behind.
        foreach (var s in new[] { -1f, 1f })
            c.Part(Shapes.Ellipse(c.At(0.9f * s, -0.36f), 0.17f, 0.09f, 24, -30f * s), orange.Lighter(0.3f));
        return Finish(c, MouthKind.Open, c.At(1.08f, 0.9f));
    }

    private static CreatureLook Finish(ToyCanvas c, MouthKind mouth, Vector2 sparkle)
    {
        c.Sparkle(sparkle, 0.2f);
        // The small companion sparkle sits 0.2 higher and 0.22 nearer the middle, whichever side
        // the main one is on. Roxy's is on the left, so the shift is to the right; the other five
        // shift to the left.
        c.Sparkle(sparkle + new Vector2(sparkle.X > CreatureBody.Centre.X ? -0.22f : 0.22f, 0.2f), 0.1f);
        return CreatureBody.Finish(c, mouth, EyeY, Spread, EyeSize);
    }
}
