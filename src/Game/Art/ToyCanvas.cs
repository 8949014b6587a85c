using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// Paints one toy prize (a creature or a vegetable) around its silhouette: parts behind the body, the body with
/// its patterns, the soft outline, then parts and face marks in front. Positions may be given as fractions of
/// the body's half size from its centre (<see cref="At"/>), so one feature fits many bodies. The pivot is the
/// body's centre.
/// </summary>
internal sealed class ToyCanvas
{
    public const float Line = 0.09f;

    private readonly Vector2[] silhouette;
    private readonly Vector2[] hull;
    private readonly Vector2 centre;
    private readonly Vector2 halfSize;

    public ToyCanvas(string key, Color body, IReadOnlyList<Vector2> silhouette, Vector2 frame, Color? belly = null, Color? edge = null)
    {
        Belly = belly;
        this.silhouette = [.. silhouette];
        hull = ConvexClip.Hull(silhouette);
        var low = this.silhouette.Aggregate(Vector2.Min);
        var high = this.silhouette.Aggregate(Vector2.Max);
        centre = (low + high) / 2f;
        halfSize = (high - low) / 2f;
        Key = key;
        Body = body;
        Edge = edge ?? ArtColours.EdgeOf(body);
        Drawing = new VectorDrawing(key, frame.X, frame.Y).WithPivot(centre / frame);
    }

    public string Key { get; }
    public Color Body { get; }
    public Color Edge { get; }

    /// <summary>The lighter belly patch of a creature; vegetables have none.</summary>
    public Color? Belly { get; }
    public VectorDrawing Drawing { get; }
    public float Top => centre.Y + halfSize.Y;
    public float Bottom => centre.Y - halfSize.Y;

    public Vector2 At(float x, float y) => centre + new Vector2(x * halfSize.X, y * halfSize.Y);

    /// <summary>Where a ray from the centre, degrees counter-clockwise from +x, leaves the body.</summary>
    public Vector2 Rim(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var best = 0f;
        for (var i = 0; i < silhouette.Length; i++)
        {
            var p = silhouette[i];
            var e = silhouette[(i + 1) % silhouette.Length] - p;
            var denominator = direction.X * e.Y - direction.Y * e.X;
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var q = p - centre;
            var t = (q.X * e.Y - q.Y * e.X) / denominator;
            var u = (q.X * direction.Y - q.Y * direction.X) / denominator;
            if (t > best && u >= 0f && u <= 1f) best = t;
        }
        return centre + direction * best;
    }

    /// <summary>A part with its own soft outline in a darker shade of its colour.</summary>
    public void Part(IReadOnlyList<Vector2> points, Color colour, bool smooth = true) =>
        Part(points, Fill.Solid(colour), ArtColours.EdgeOf(colour), smooth);

    public void Part(IReadOnlyList<Vector2> points, Fill fill, Color outline, bool smooth = true) =>
        Drawing.Path(smooth ? Shapes.Smooth(points) : VectorPath.Polygon(points), fill).Outline(Line * 0.85f, outline);

    /// <summary>A bent tube with an outline, for tails, curls and stalks.</summary>
    public void Tube(IReadOnlyList<Vector2> points, float width, Color colour)
    {
        Drawing.Path(Shapes.SmoothOpen(points), width + Line * 1.6f, ArtColours.EdgeOf(colour));
        Drawing.Path(Shapes.SmoothOpen(points), width, colour);
    }

    /// <summary>The body, lighter at the top; the default fill is a gentle gradient of the body colour.</summary>
    public void BodyFill(Fill? fill = null)
    {
        Drawing.Polygon(silhouette, fill ?? Fill.Linear(new(0, Top), new(0, Bottom), Body.Lighter(0.2f), Body.Darker(0.04f)));
        if (Belly is { } belly) Pattern(Shapes.Ellipse(At(0f, -0.42f), halfSize.X * 0.64f, halfSize.Y * 0.5f, 40), belly);
    }

    /// <summary>Two little feet peeking out under the body; drawn before it.</summary>
    public void Feet()
    {
        var foot = Body.Darker(0.06f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Part(Shapes.Ellipse(At(0.42f * side, -0.9f), 0.21f, 0.13f, 24), foot);
    }

    /// <summary>Paints a shape cut to the body, so spots and stripes never spill past the outline.</summary>
    public void Pattern(IReadOnlyList<Vector2> points, Color colour) => Pattern(points, Fill.Solid(colour));

    public void Pattern(IReadOnlyList<Vector2> points, Fill fill)
    {
        var inside = ConvexClip.Clip(points, hull);
        if (inside.Length >= 3) Drawing.Polygon(inside, fill);
    }

    /// <summary>The glossy highlight and the soft outline that closes the body.</summary>
    public void Seal(float shineX = -0.5f, float shineY = 0.5f)
    {
        Pattern(Shapes.Ellipse(At(shineX, shineY), halfSize.X * 0.2f, halfSize.Y * 0.12f, 24, 40f), Color.White.WithAlpha(0.55f));
        Pattern(Shapes.Circle(At(shineX + 0.26f, shineY + 0.2f), halfSize.X * 0.06f, 16), Color.White.WithAlpha(0.55f));
        Drawing.Path(VectorPath.Polygon(silhouette), Line, Edge);
    }

    public void Blush(Vector2 left, Vector2 right)
    {
        foreach (var at in (ReadOnlySpan<Vector2>)[left, right])
            Drawing.Polygon(Shapes.Ellipse(at, 0.14f, 0.08f, 20), Fill.Solid(ArtColours.Blush));
    }

    public void Mouth(MouthKind kind, Vector2 m)
    {
        var ink = Edge.Darker(0.25f);
        switch (kind)
        {
            case MouthKind.Smile:
                Drawing.Path(Shapes.SmoothOpen([m + new Vector2(-0.1f, 0.03f), m + new Vector2(0, -0.04f), m + new Vector2(0.1f, 0.03f)]), 0.055f, ink);
                break;
            case MouthKind.Cat:
                Drawing.Path(Shapes.SmoothOpen([m + new Vector2(-0.14f, 0.03f), m + new Vector2(-0.07f, -0.04f), m + new Vector2(0f, 0.02f)]), 0.05f, ink);
                Drawing.Path(Shapes.SmoothOpen([m + new Vector2(0f, 0.02f), m + new Vector2(0.07f, -0.04f), m + new Vector2(0.14f, 0.03f)]), 0.05f, ink);
                break;
            case MouthKind.Open:
                Drawing.Path(Shapes.Smooth([m + new Vector2(-0.11f, 0.03f), m + new Vector2(0.11f, 0.03f), m + new Vector2(0.06f, -0.08f), m + new Vector2(-0.06f, -0.08f)]), Fill.Solid(ink))
                    .Outline(0.03f, ink);
                Drawing.Ellipse(m + new Vector2(0f, -0.055f), 0.05f, 0.025f, Fill.Solid(ArtColours.Tongue));
                break;
            case MouthKind.Fang:
                Drawing.Path(Shapes.SmoothOpen([m + new Vector2(-0.12f, 0.03f), m + new Vector2(0, -0.04f), m + new Vector2(0.12f, 0.03f)]), 0.055f, ink);
                Drawing.Polygon([m + new Vector2(0.03f, -0.025f), m + new Vector2(0.09f, -0.005f), m + new Vector2(0.065f, -0.09f)], Fill.Solid(Color.White)).Outline(0.02f, ink);
                break;
            default:
                Drawing.Ellipse(m, 0.05f, 0.04f, Fill.Solid(ink));
                break;
        }
    }

    /// <summary>Blush under the eyes and, when given, a mouth between them, placed from the eye anchors.</summary>
    public void Face(Vector2 eyeLeft, Vector2 eyeRight, float eyeSize, MouthKind? mouth)
    {
        var below = new Vector2(0f, -eyeSize * 0.48f);
        var apart = Vector2.Normalize(eyeRight - eyeLeft) * eyeSize * 0.45f;
        Blush(eyeLeft + below - apart, eyeRight + below + apart);
        if (mouth is { } kind) Mouth(kind, (eyeLeft + eyeRight) / 2f + new Vector2(0f, -eyeSize * 0.5f));
    }

    /// <summary>A four-point twinkle, the mark of the rarer creatures.</summary>
    public void Sparkle(Vector2 at, float size) => ArtMarks.Sparkle(Drawing, at, size);

    /// <summary>
    /// Finishes the toy with eye anchors given in frame units. The physics outline follows the body, or
    /// <paramref name="solid"/> when parts beyond the body (a mushroom's cap) should collide too.
    /// </summary>
    public CreatureLook Look(Vector2 eyeLeft, Vector2 eyeRight, float eyeSize, Color? displayColour = null, IReadOnlyList<Vector2>? solid = null)
    {
        var outline = Outlines.Simplify([.. (solid ?? silhouette).Select(p => p + Vector2.Normalize(p - centre) * (Line / 2f))], 16, centre);
        return new CreatureLook(Key, displayColour ?? Body, new Sprite(Drawing), eyeLeft - centre, eyeRight - centre, eyeSize, outline);
    }
}

internal enum MouthKind
{
    Smile,
    Cat,
    Open,
    Fang,
    Dot,
}
