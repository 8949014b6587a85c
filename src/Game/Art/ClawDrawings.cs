/*
 * Builds the vector drawings of a prize claw: cable, head, two mirrored hands and a gear. Each
 * method fills a new VectorDrawing in paint order, so later shapes cover earlier ones, and hands
 * it to the caller. Head and Hand multiply base coordinates by K and share the public size, hinge
 * and mount points, so a hand placed with its hinge on a mount lines up with the head. Cable and
 * Gear are laid out in their own units and do not follow K.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The claw: cable, head, the two hinged hands and the helper gear.</summary>
internal static class ClawDrawings
{
    // The claw is drawn at a base size and scaled so that its closed hands hold one prize.
    private const float K = 1.2f;

    /// <summary>
    /// With K at 1.2 this comes to 2.4 x 1.68 units. Head converts it back into the drawing's size,
    /// so its base coordinates must stay within 2 x 1.4.
    /// </summary>
    public static readonly Vector2 HeadSize = new Vector2(2f, 1.4f) * K;
    public static readonly Vector2 HandSize = new Vector2(1.2f, 2.3f) * K;

    /// <summary>The left hand's hinge in its sprite, from the bottom-left; the right hand mirrors it.</summary>
    public static readonly Vector2 LeftHinge = new Vector2(0.42f, 1.98f) * K;

    /// <summary>Where the hinges sit on the head, from the head's bottom-left.</summary>
    public static readonly Vector2 LeftMount = new Vector2(0.5f, 0.36f) * K;

    private static readonly Color Metal = Color.Hex("#dcd6f0");
    private static readonly Color MetalEdge = Color.Hex("#8a80b8");
    private static readonly Color Accent = ArtColours.Candy;

    /// <summary>
    /// One unit tall and pivoted at the middle of its top edge, so a vertical scale equals the
    /// length hanging below the pivot. The gradient and the pale line run along the cable, so
    /// stretching leaves their pattern unchanged.
    /// </summary>
    public static VectorDrawing Cable()
    {
        const float w = 0.16f;
        var d = new VectorDrawing("claw cable", w, 1f).WithPivot(new(0.5f, 1f));
        d.Polygon([Vector2.Zero, new(w, 0), new(w, 1f), new(0, 1f)], Fill.Linear(Vector2.Zero, new(w, 0), MetalEdge, Metal));
        d.Line(new(w * 0.62f, 0f), new(w * 0.62f, 1f), 0.03f, Color.White.WithAlpha(0.6f));
        return d;
    }

    public static VectorDrawing Head()
    {
        var d = new VectorDrawing("claw head", HeadSize.X, HeadSize.Y).WithPivot(new(0.5f, 1f));
        // Scales base coordinates by K. Radii and line widths bypass it and need their own factor,
        // or they would keep their size when K changes.
        static Vector2 P(float x, float y) => new Vector2(x, y) * K;
        d.RoundedRect(P(0.78f, 1.04f), P(0.44f, 0.34f), 0.1f * K, Fill.Solid(Metal)).Outline(0.07f * K, MetalEdge);
        Vector2[] dome = [P(0.18f, 0.42f), P(1.82f, 0.42f), P(1.64f, 0.95f), P(1f, 1.12f), P(0.36f, 0.95f)];
        d.Path(Shapes.Smooth(dome), Fill.Linear(P(0, 1.4f), P(0, 0.3f), Metal.Lighter(0.5f), Metal.Darker(0.06f))).Outline(0.09f * K, MetalEdge);
        d.RoundedRect(P(0.12f, 0.26f), P(1.76f, 0.3f), 0.15f * K, Fill.Solid(Accent)).Outline(0.08f * K, ArtColours.EdgeOf(Accent));
        d.Circle(P(1f, 0.72f), 0.15f * K, Fill.Radial(P(0.96f, 0.76f), 0.2f * K, Color.White, ArtColours.Butter)).Outline(0.05f * K, Color.Hex("#e0a826"));
        ArtMarks.Streak(d, P(0.62f, 0.86f), 0.4f * K, 0.1f * K, 25f, 0.7f);
        // The right mount is the left one reflected across the head: 2.4 - 0.6 = 1.8. Both are
        // painted last so that the joints sit on top of the coloured band.
        foreach (var mount in new[] { LeftMount, new Vector2(HeadSize.X - LeftMount.X, LeftMount.Y) })
        {
            d.Circle(mount, 0.2f * K, Fill.Solid(Metal.Darker(0.06f))).Outline(0.07f * K, MetalEdge);
            d.Circle(mount, 0.07f * K, Fill.Solid(MetalEdge));
        }
        return d;
    }

    /// <summary>A curved finger hanging from its hinge, tip bending inwards; the right hand is the mirror image.</summary>
    public static VectorDrawing Hand(bool left)
    {
        // Mirroring about half the width moves the hinge from x 0.504 to 1.44 - 0.504 = 0.936 for
        // the right hand.
        var hinge = left ? LeftHinge : Shapes.MirrorX(LeftHinge, HandSize.X / 2f);
        // WithPivot takes fractions of the size, hence the division: the left hand gives about
        // (0.35, 0.86). K cancels out here.
        var d = new VectorDrawing(left ? "claw hand left" : "claw hand right", HandSize.X, HandSize.Y).WithPivot(hinge / HandSize);
        Vector2 M(float x, float y) => left ? new Vector2(x, y) * K : Shapes.MirrorX(new Vector2(x, y) * K, HandSize.X / 2f);
        // The first point repeats LeftHinge in base units; move both together or the finger leaves
        // its joint.
        Vector2[] bone = [M(0.42f, 1.98f), M(0.3f, 1.3f), M(0.34f, 0.72f), M(0.6f, 0.4f), M(0.86f, 0.34f)];
        // The same curve is stroked twice, wide then narrow, which leaves an edge of (0.5 - 0.34)
        // / 2 = 0.08 base units on each side.
        d.Path(Shapes.SmoothOpen(bone), 0.5f * K, MetalEdge);
        d.Path(Shapes.SmoothOpen(bone), 0.34f * K, Metal);
        d.Path(Shapes.SmoothOpen([M(0.36f, 1.7f), M(0.28f, 1.2f), M(0.32f, 0.82f)]), 0.07f * K, Color.White.WithAlpha(0.7f));
        d.Path(Shapes.Smooth([M(0.72f, 0.52f), M(1.0f, 0.48f), M(1.04f, 0.22f), M(0.76f, 0.18f)]), Fill.Solid(Accent)).Outline(0.08f * K, ArtColours.EdgeOf(Accent));
        d.Circle(hinge, 0.2f * K, Fill.Solid(Metal)).Outline(0.07f * K, MetalEdge);
        d.Circle(hinge, 0.07f * K, Fill.Solid(MetalEdge));
        return d;
    }

    public static VectorDrawing Gear()
    {
        const float size = 1.3f;
        var d = new VectorDrawing("gear", size, size);
        var c = new Vector2(size / 2f);
        const int teeth = 10;
        var points = new List<Vector2>();
        for (var i = 0; i < teeth; i++)
        {
            var a = MathF.Tau * i / teeth;
            var step = MathF.Tau / teeth;
            // Four corners per tooth, as offsets in tooth steps and radii: root, tip, tip, root.
            // For i = 1 the tooth is centred on 36 degrees, with its tip from about 29.9 to 42.1
            // and its roots at 25.2 and 46.8.
            foreach (var (offset, r) in new[] { (-0.3f, 0.48f), (-0.17f, 0.6f), (0.17f, 0.6f), (0.3f, 0.48f) })
            {
                var angle = a + offset * step;
                points.Add(c + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        var path = VectorPath.Polygon(points);
        // The circle lies inside the toothed outline, so the even-odd fill below leaves it open as
        // the axle hole.
        Shapes.AddCircle(path, c, 0.16f);
        var gold = ArtColours.Butter;
        d.Path(path, Fill.Radial(c + new Vector2(-0.1f, 0.1f), 0.7f, gold.Lighter(0.4f), Color.Hex("#ffc93c")), FillRule.EvenOdd).Outline(0.07f, Color.Hex("#d49a1c"));
        d.Path(Shapes.Ring(c, 0.34f, 0.26f), Fill.Solid(Color.Hex("#f0b020").WithAlpha(0.6f)), FillRule.EvenOdd);
        return d;
    }
}
