using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// Eye sprites, all in one 1.2 x 1.2 frame with the pivot at the eye's centre and the eye <see cref="Diameter"/>
/// across, so expressions swap in place. Scale an eye by a look's EyeSize / <see cref="Diameter"/>. The
/// <see cref="Pupil"/> moves over <see cref="White"/> by up to <see cref="PupilTravel"/> from the centre.
/// </summary>
public static class EyeArt
{
    public const float Diameter = 1f;
    public const float PupilTravel = 0.13f;
    private const float Frame = 1.2f;
    private const float WhiteRadius = 0.465f;
    private const float PupilRadius = 0.29f;
    private const float Rim = 0.07f;
    private static readonly Vector2 Middle = new(Frame / 2f);
    private static readonly Color Tear = Color.Hex("#8fd8ff");

    /// <summary>The complete open eye: white, pupil and highlight.</summary>
    public static Sprite Open => SpriteCache.Get("eye open", () => Make("eye open", d => PaintOpen(d, Middle, Diameter)));

    public static Sprite White => SpriteCache.Get("eye white", () => Make("eye white", d => PaintWhite(d, Middle, 1f)));

    /// <summary>The dark pupil with its highlight dots, in a 0.7 x 0.7 frame centred on the pupil.</summary>
    public static Sprite Pupil => SpriteCache.Get("eye pupil", () =>
        new Sprite(PaintPupil(new VectorDrawing("eye pupil", 0.7f, 0.7f), new Vector2(0.35f), 1f)));

    /// <summary>Smiling arcs (^ ^), for being lifted.</summary>
    public static Sprite Happy => SpriteCache.Get("eye happy", () => Make("eye happy", d =>
        d.Path(Shapes.SmoothOpen([Middle + new Vector2(-0.33f, -0.12f), Middle + new Vector2(0f, 0.2f), Middle + new Vector2(0.33f, -0.12f)]), 0.17f, ArtColours.Ink)));

    /// <summary>The blink line.</summary>
    public static Sprite Closed => SpriteCache.Get("eye closed", () => Make("eye closed", d =>
        d.Path(Shapes.SmoothOpen([Middle + new Vector2(-0.36f, 0.06f), Middle + new Vector2(0f, -0.14f), Middle + new Vector2(0.36f, 0.06f)]), 0.15f, ArtColours.Ink)));

    /// <summary>A droopy eye with a tear, drooping towards the face's left edge; for the eye on the left.</summary>
    public static Sprite SadLeft => SpriteCache.Get("eye sad left", () => Make("eye sad left", d => PaintSad(d, -1f)));

    /// <summary>A droopy eye with a tear, drooping towards the face's right edge; for the eye on the right.</summary>
    public static Sprite SadRight => SpriteCache.Get("eye sad right", () => Make("eye sad right", d => PaintSad(d, 1f)));

    private static Sprite Make(string name, Action<VectorDrawing> paint)
    {
        var d = new VectorDrawing(name, Frame, Frame);
        paint(d);
        return new Sprite(d);
    }

    /// <summary>Paints the open eye into any drawing, centred on <paramref name="centre"/> and <paramref name="size"/> across.</summary>
    internal static void PaintOpen(VectorDrawing d, Vector2 centre, float size)
    {
        var scale = size / Diameter;
        PaintWhite(d, centre, scale);
        PaintPupil(d, centre + new Vector2(0f, -0.03f) * scale, scale);
    }

    private static void PaintWhite(VectorDrawing d, Vector2 centre, float scale) =>
        d.Circle(centre, WhiteRadius * scale, WhiteFill(centre, scale)).Outline(Rim * scale, ArtColours.Ink);

    private static Fill WhiteFill(Vector2 centre, float scale) =>
        Fill.Linear(centre + new Vector2(0f, WhiteRadius * scale), centre - new Vector2(0f, WhiteRadius * scale), Color.White, Color.Hex("#ece8f6"));

    private static VectorDrawing PaintPupil(VectorDrawing d, Vector2 at, float scale)
    {
        var radius = PupilRadius * scale;
        d.Circle(at, radius, Fill.Radial(at + new Vector2(-0.06f, 0.08f) * scale, radius * 1.3f, Color.Hex("#4a3a66"), Color.Hex("#21172f")));
        d.Circle(at + new Vector2(0.09f, 0.1f) * scale, 0.1f * scale, Fill.Solid(Color.White));
        d.Circle(at + new Vector2(-0.1f, -0.11f) * scale, 0.045f * scale, Fill.Solid(Color.White.WithAlpha(0.85f)));
        return d;
    }

    private static void PaintSad(VectorDrawing d, float outer)
    {
        // The lid cuts the top of the eye along a slope that falls towards the outer side.
        var lidInner = Middle + new Vector2(-0.55f * outer, 0.3f);
        var lidOuter = Middle + new Vector2(0.55f * outer, -0.04f);
        var below = outer > 0
            ? new[] { lidInner, Middle + new Vector2(-0.6f, -0.6f), Middle + new Vector2(0.6f, -0.6f), lidOuter }
            : [lidOuter, Middle + new Vector2(-0.6f, -0.6f), Middle + new Vector2(0.6f, -0.6f), lidInner];
        var white = ConvexClip.Clip(Shapes.Circle(Middle, WhiteRadius, 48), below);
        d.Polygon(white, WhiteFill(Middle, 1f)).Outline(Rim, ArtColours.Ink);
        var pupilAt = Middle + new Vector2(-0.04f * outer, -0.13f);
        d.Polygon(ConvexClip.Clip(Shapes.Circle(pupilAt, 0.26f, 32), white), Fill.Solid(Color.Hex("#2a1f3b")));
        d.Circle(pupilAt + new Vector2(0.08f, 0.06f), 0.085f, Fill.Solid(Color.White));
        d.Circle(pupilAt + new Vector2(-0.09f, -0.09f), 0.05f, Fill.Solid(Color.White.WithAlpha(0.9f)));
        d.Line(lidInner + (lidOuter - lidInner) * 0.08f, lidOuter - (lidOuter - lidInner) * 0.06f, Rim * 1.2f, ArtColours.Ink);
        var drop = Middle + new Vector2(0.36f * outer, -0.4f);
        d.Path(Shapes.Smooth([drop + new Vector2(0f, 0.22f), drop + new Vector2(0.11f, -0.02f), drop + new Vector2(0f, -0.13f), drop + new Vector2(-0.11f, -0.02f)]), Fill.Solid(Tear))
            .Outline(0.04f, Tear.Darker(0.3f));
        d.Circle(drop + new Vector2(-0.03f, -0.03f), 0.03f, Fill.Solid(Color.White));
    }
}
