/*
 * Draws the prize wheel from separate pieces (face, pointer and hub) plus two round effects meant
 * to be turned. Each method returns its own drawing, painted back to front, and nothing is kept
 * between calls. Most shapes are placed by an angle and a radius around the canvas centre, with y
 * pointing up. Shapes.Arc takes degrees, while MathF.Cos and MathF.Sin need radians, so watch the
 * unit when changing an angle. The segment angles come from UiArt.WheelSegmentAngle, which keeps
 * wedges and dividers in step.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The prize wheel and the round effects of the UI kit, in canvas units.</summary>
internal static class UiWheel
{
    public const float WheelSize = 840f;
    /// <summary>
    /// SegmentColours is indexed by segment and needs at least this many entries. The 22.5 in Wheel
    /// is half a segment, 360 / 8 / 2, and does not follow this constant: another count needs both
    /// changed, or wedges overlap or leave gaps.
    /// </summary>
    public const int Segments = 8;
    private static readonly string[] SegmentColours = ["#ff8fc0", "#ffe27a", "#8fd3ff", "#8fe3c4", "#c9b3ff", "#ffb38a", "#7ee0e8", "#ffd0e6"];
    private static readonly Color Rim = Color.Hex("#e0609a");

    public static VectorDrawing Wheel()
    {
        var d = new VectorDrawing("ui wheel", WheelSize, WheelSize);
        var c = new Vector2(WheelSize / 2f);
        const float outer = 412f;
        const float face = 360f;
        d.Circle(c, outer, Fill.Linear(c + new Vector2(0, outer), c - new Vector2(0, outer), Color.Hex("#ff9fcb"), Rim)).Outline(10f, Rim.Darker(0.25f));
        for (var k = 0; k < Segments; k++)
        {
            var centre = UiArt.WheelSegmentAngle(k);
            // Starting with the centre turns the arc into a closed wedge.
            var points = new List<Vector2> { c };
            points.AddRange(Shapes.Arc(c, face, centre - 22.5f, centre + 22.5f, 12));
            var colour = Color.Hex(SegmentColours[k]);
            d.Polygon(points, Fill.Radial(c, face, colour.Lighter(0.45f), colour));
        }
        // The dividers need a second loop after all wedges are filled; drawn in the first, each
        // would be half covered by the next wedge.
        for (var k = 0; k < Segments; k++)
        {
            var a = (UiArt.WheelSegmentAngle(k) + 22.5f) * MathF.PI / 180f;
            d.Line(c, c + face * new Vector2(MathF.Cos(a), MathF.Sin(a)), 8f, Color.White);
        }
        // An 8 unit wide ring over the edge of the face, covering the outer ends of the dividers.
        d.Path(Shapes.Ring(c, face + 4f, face - 4f), Fill.Solid(Color.White), FillRule.EvenOdd);
        for (var i = 0; i < 16; i++)
        {
            // The half step puts the first stud at 11.25 degrees, with the others 22.5 degrees
            // apart. The radius below is the middle of the rim, (412 + 360) / 2 = 386.
            var a = MathF.Tau * (i + 0.5f) / 16f;
            var at = c + (outer + face) / 2f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            d.Circle(at, 13f, Fill.Radial(at + new Vector2(-3f, 3f), 16f, Color.White, i % 2 == 0 ? ArtColours.Butter : Color.Hex("#fff6d8"))).Outline(4f, ArtColours.GoldDeep);
        }
        ArtMarks.Streak(d, c + new Vector2(-200f, 230f), 150f, 34f, 40f, 0.35f);
        return d;
    }

    /// <summary>A rounded wedge aiming down, pivot at the stud near its top.</summary>
    public static VectorDrawing Pointer()
    {
        const float w = 130f;
        const float h = 170f;
        var stud = new Vector2(w / 2f, 128f);
        // The pivot is given as a fraction of the canvas, here (0.5, 0.75), and is computed from
        // the stud, so moving the stud moves the turning point with it.
        var d = new VectorDrawing("ui wheel pointer", w, h).WithPivot(stud / new Vector2(w, h));
        var red = Color.Hex("#ff5a6a");
        Vector2[] wedge = [new(w / 2f, 14f), new(112f, 140f), new(102f, 158f), new(28f, 158f), new(18f, 140f)];
        d.Polygon(wedge, Fill.Linear(new(0, h), Vector2.Zero, red.Lighter(0.3f), red)).Outline(12f, ArtColours.EdgeOf(red));
        d.Line(new(44f, 140f), new(60f, 60f), 8f, Color.White.WithAlpha(0.45f));
        d.Circle(stud, 17f, Fill.Radial(stud + new Vector2(-4f, 4f), 20f, ArtColours.GoldLight, ArtColours.Gold)).Outline(6f, ArtColours.GoldDeep);
        return d;
    }

    public static VectorDrawing Hub()
    {
        const float size = 200f;
        var d = new VectorDrawing("ui wheel hub", size, size);
        var c = new Vector2(size / 2f);
        d.Circle(c, 92f, Fill.Linear(c + new Vector2(0, 92f), c - new Vector2(0, 92f), ArtColours.GoldLight, ArtColours.Gold)).Outline(9f, ArtColours.GoldDeep);
        d.Circle(c, 66f, Fill.Solid(Color.Hex("#ff8fc0"))).Outline(6f, Rim);
        d.Star(c, 5, 44f, 20f, Fill.Solid(Color.White));
        return d;
    }

    /// <summary>Soft white rays around a glow, to turn slowly behind rewards.</summary>
    public static VectorDrawing Sunburst()
    {
        const float size = 800f;
        const int rays = 16;
        var d = new VectorDrawing("ui sunburst", size, size);
        var c = new Vector2(size / 2f);
        for (var i = 0; i < rays; i++)
        {
            // Rays stand 22.5 degrees apart and are 14 wide, leaving gaps of 8.5 degrees.
            var a = 360f * i / rays;
            var points = new List<Vector2> { c };
            points.AddRange(Shapes.Arc(c, size / 2f - 4f, a - 7f, a + 7f, 4));
            // The fade ends at radius 400 while the wedge stops at 396, so the ray is almost
            // invisible by the time it is cut off and shows no hard edge.
            d.Polygon(points, Fill.Radial(c, size / 2f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)));
        }
        d.Circle(c, size * 0.3f, Fill.Radial(c, size * 0.3f, Color.Hex("#fffbe0").WithAlpha(0.9f), Color.Hex("#fff3b0").WithAlpha(0f)));
        return d;
    }

    /// <summary>Dots fading round a circle; turn it to show loading.</summary>
    public static VectorDrawing Spinner()
    {
        const float size = 160f;
        var d = new VectorDrawing("ui spinner", size, size);
        var c = new Vector2(size / 2f);
        for (var i = 0; i < 8; i++)
        {
            // Starts at the top and steps 45 degrees clockwise. Size and opacity shrink along the
            // way, from radius 13 and full opacity at dot 0 to 5.3 and 0.3 at dot 7.
            var a = MathF.PI / 2f - MathF.Tau * i / 8f;
            var r = 13f - i * 1.1f;
            // The outline sits outside the dot, so it does not eat into the small ones. The
            // largest dot reaches 58 + 13 + 5 = 76 from the centre, within the canvas half of 80.
            d.Circle(c + 58f * new Vector2(MathF.Cos(a), MathF.Sin(a)), r, Fill.Solid(Color.White.WithAlpha(1f - i * 0.1f))).Outline(5f, UiPanels.Outline.WithAlpha(1f - i * 0.1f), OutlinePlacement.Outside);
        }
        return d;
    }
}
