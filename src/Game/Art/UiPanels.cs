/*
 * Builds the flat pieces of the UI kit, with each method returning a new VectorDrawing laid out in
 * fixed canvas units with y growing upwards. A drawing is painted back to front: later calls cover
 * earlier ones, so the order of shapes is part of the design. Gradients run vertically between two
 * given points, the first colour belonging to the first point. The methods keep no state and can
 * be called in any order; they share only the line width and a few colours, and UiWheel borrows
 * the outline colour too.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>Panels, ribbons, bars and frames of the UI kit, in canvas units.</summary>
internal static class UiPanels
{
    /// <summary>
    /// Serves as both outline width and outer margin in Panel and SpeechBubble, so changing it
    /// moves their edges as well as thickening them.
    /// </summary>
    public const float Line = 8f;
    public static readonly Color Outline = Color.Hex("#9b82d4");
    private static readonly Color Paper = Color.Hex("#fffaf5");

    public static VectorDrawing Panel()
    {
        const float size = 300f;
        var d = new VectorDrawing("ui panel", size, size);
        d.RoundedRect(new(Line), new(size - 2 * Line), 60f, Fill.Linear(new(0, size), Vector2.Zero, Paper, Color.Hex("#f3ecff"))).Outline(Line * 1.4f, Outline);
        // This inner trim line is inset equally on all sides: it starts at 24 and is 252 long, so
        // it ends at 276 of 300.
        d.Path(Shapes.AddRoundedRect(new VectorPath(), new(24f), new(size - 48f), 44f), 6f, Color.Hex("#e6dcff"));
        return d;
    }

    public static VectorDrawing Ribbon()
    {
        const float w = 760f;
        const float h = 170f;
        var d = new VectorDrawing("ui ribbon", w, h);
        var pink = Color.Hex("#ff7eb6");
        var deep = pink.Darker(0.22f);
        var edge = ArtColours.EdgeOf(pink);
        foreach (var s in new[] { -1f, 1f })
        {
            // Maps left-end coordinates to either end: for s = 1, x = 14 becomes 760 - 14 = 746,
            // while y stays the same.
            Vector2 M(float x, float y) => s < 0 ? new(x, y) : new(w - x, y);
            var tail = new[] { M(14f, 28f), M(150f, 28f), M(150f, 118f), M(14f, 118f), M(58f, 73f) };
            // Mirroring flips the direction in which the points run round the shape, so the
            // right-hand copy is reversed to keep the same winding as the left one.
            d.Polygon(s < 0 ? tail : [.. tail.Reverse()], Fill.Solid(deep)).Outline(Line, edge);
            var fold = new[] { M(110f, 28f), M(150f, 28f), M(150f, 52f) };
            d.Polygon(s < 0 ? fold : [.. fold.Reverse()], Fill.Solid(edge));
        }
        var band = new Vector2(110f, 52f);
        // Painted after both ends so that it hides their inner parts: the band starts at x = 110
        // while the tails reach in to 150. Its lower edge at y = 52 meets the top corner of the
        // folds, and the gradient spans exactly its height, 52 to 158.
        d.RoundedRect(band, new(w - 220f, 106f), 22f, Fill.Linear(new(0, 158f), new(0, 52f), pink.Lighter(0.3f), pink)).Outline(Line, edge);
        d.RoundedRect(band + new Vector2(26f, 70f), new(w - 272f, 16f), 8f, Fill.Solid(Color.White.WithAlpha(0.45f)));
        return d;
    }

    public static VectorDrawing SpeechBubble()
    {
        const float w = 400f;
        const float h = 260f;
        var d = new VectorDrawing("ui speech bubble", w, h);
        Vector2[] tail = [new(70f, 80f), new(44f, 6f), new(150f, 80f)];
        var fill = Fill.Solid(Color.White);
        d.Polygon(tail, fill).Outline(Line, Outline);
        d.RoundedRect(new(Line, 44f), new(w - 2 * Line, h - 44f - Line), 60f, fill).Outline(Line, Outline);
        // Joins tail and bubble. The bubble's outline crosses the tail at y = 44, so the tail is
        // filled once more without an outline to paint that stretch out. The inset of half a line
        // keeps this fill off the tail's own outline.
        d.Polygon(Shapes.Inset(tail, Line / 2f), fill);
        return d;
    }

    public static VectorDrawing AvatarFrame()
    {
        const float size = 240f;
        var d = new VectorDrawing("ui avatar frame", size, size);
        var c = new Vector2(size / 2f);
        // The even-odd rule leaves the middle open: the area inside radius 92 lies within both
        // circles and is not filled, so the avatar can show through.
        d.Path(Shapes.Ring(c, 112f, 92f), Fill.Linear(c + new Vector2(0, 112f), c - new Vector2(0, 112f), Color.Hex("#ffc1dc"), Color.Hex("#ff8fc0")), FillRule.EvenOdd)
            .Outline(Line, Color.Hex("#d9609a"));
        // Radius 102 is midway between 92 and 112, which keeps the gloss in the middle of the band
        // at the upper left.
        d.Path(Shapes.SmoothOpen(Shapes.Arc(c, 102f, 110f, 160f, 6)), 7f, Color.White.WithAlpha(0.7f));
        d.Star(c + new Vector2(76f, -76f), 5, 30f, 14f, Fill.Solid(ArtColours.Butter)).Outline(6f, ArtColours.GoldDeep);
        return d;
    }

    public static VectorDrawing ProgressBack()
    {
        var d = new VectorDrawing("ui progress back", 400f, 64f);
        // The radius of 28 is half the height of 56, which makes the ends full half circles.
        // ProgressFill (22 of 44), ToggleBack (43 of 86) and SliderBar (16 of 32) follow the same
        // rule, so change height and radius together.
        d.RoundedRect(new(4f), new(392f, 56f), 28f, Fill.Linear(new(0, 64f), Vector2.Zero, Color.Hex("#8a78c4"), Color.Hex("#a896dc"))).Outline(Line, Color.Hex("#6a58a8"));
        return d;
    }

    public static VectorDrawing ProgressFill()
    {
        var d = new VectorDrawing("ui progress fill", 400f, 48f);
        var green = Color.Hex("#7ee081");
        d.RoundedRect(new(2f), new(396f, 44f), 22f, Fill.Linear(new(0, 48f), Vector2.Zero, green.Lighter(0.3f), green.Darker(0.05f))).Outline(4f, ArtColours.EdgeOf(green));
        d.RoundedRect(new(20f, 28f), new(360f, 10f), 5f, Fill.Solid(Color.White.WithAlpha(0.55f)));
        return d;
    }

    public static VectorDrawing ToggleBack(bool on)
    {
        var d = new VectorDrawing(on ? "ui toggle on" : "ui toggle off", 180f, 96f);
        // The edge and both gradient colours derive from this one choice, so the two states differ
        // in name and colour but never in shape.
        var colour = on ? Color.Hex("#6bd46b") : Color.Hex("#cdc7dd");
        d.RoundedRect(new(5f), new(170f, 86f), 43f, Fill.Linear(new(0, 96f), Vector2.Zero, colour.Darker(0.12f), colour)).Outline(Line, ArtColours.EdgeOf(colour));
        return d;
    }

    public static VectorDrawing Knob(string name, float size, Color colour)
    {
        var d = new VectorDrawing(name, size, size);
        var c = new Vector2(size / 2f);
        // For size 100 this gives 45, and the face below gets 43. The size must be above 14, or
        // the face radius drops to zero or less.
        var r = size / 2f - 5f;
        // A darker disc set 3 below the centre; the face is drawn over it 2 above the centre,
        // which leaves a dark lip showing at the bottom.
        d.Circle(c - new Vector2(0f, 3f), r, Fill.Solid(colour.Darker(0.25f)));
        d.Circle(c + new Vector2(0f, 2f), r - 2f, Fill.Linear(c + new Vector2(0, r), c - new Vector2(0, r), Color.White, colour)).Outline(5f, ArtColours.EdgeOf(colour));
        d.Circle(c + new Vector2(-r * 0.3f, r * 0.35f), r * 0.16f, Fill.Solid(Color.White.WithAlpha(0.9f)));
        return d;
    }

    public static VectorDrawing SliderBar()
    {
        var d = new VectorDrawing("ui slider bar", 400f, 40f);
        d.RoundedRect(new(4f), new(392f, 32f), 16f, Fill.Linear(new(0, 40f), Vector2.Zero, Color.Hex("#b9acdc"), Color.Hex("#d6cdef"))).Outline(6f, Color.Hex("#8a78c4"));
        return d;
    }
}
