/*
 * Paints the creature Prismo on a canvas from CreatureBody and returns its finished look. The work
 * runs from back to front: wings and feet, then the gradient body, then the crown and sparkles
 * once Seal has been called. Crown paints on the same canvas and returns nothing, so its place
 * among the calls decides what it covers.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The one epic creature: a gradient body, a jewelled crown crest, little wings and twinkles.</summary>
internal static class EpicCreature
{
    private const float EyeY = 0.1f;
    private const float Spread = 0.38f;

    public static CreatureLook Prismo()
    {
        // Kept in a variable because the body gradient reads its Top and Bottom, so the three
        // colour stops stretch with the body.
        var shape = new BodyShape(CreatureBody.Centre, 0.88f, 0.82f, 0.06f, 2.3f);
        var c = CreatureBody.Canvas("Prismo", Color.Hex("#b77cff"), Color.Hex("#fbf2ff"), shape);
        var wing = Fill.Linear(c.At(0f, 0.9f), c.At(0f, 0f), Color.White, Color.Hex("#ffe9a8"));
        // Each x offset is multiplied by s, so one list of points gives two mirrored wings.
        foreach (var s in new[] { -1f, 1f })
        {
            var root = c.At(0.72f * s, 0.3f);
            c.Part([root, root + new Vector2(0.3f * s, 0.5f), root + new Vector2(0.66f * s, 0.56f), root + new Vector2(0.58f * s, 0.28f), root + new Vector2(0.6f * s, 0.06f), root + new Vector2(0.36f * s, -0.12f)], wing, ArtColours.GoldDeep);
        }
        c.Feet();
        c.BodyFill(Fill.Linear(new(0, shape.Top), new(0, shape.Bottom),
            new GradientStop(0f, Color.Hex("#ff8fd0")), new GradientStop(0.5f, Color.Hex("#b07bff")), new GradientStop(1f, Color.Hex("#5ec8ff"))));
        c.Seal();
        Crown(c);
        c.Sparkle(c.At(1.12f, 0.95f), 0.22f);
        c.Sparkle(c.At(-1.18f, 0.72f), 0.16f);
        c.Sparkle(c.At(0.98f, -0.72f), 0.12f);
        return CreatureBody.Finish(c, MouthKind.Open, EyeY, Spread, 0.52f);
    }

    /// <summary>
    /// At fixes the crown's position on the body, but its size is constant: the base is 0.92 wide
    /// and the middle tip is 0.62 above y0.
    /// </summary>
    private static void Crown(ToyCanvas c)
    {
        var y0 = c.At(0f, 0.7f).Y;
        var x0 = c.At(0f, 0f).X;
        var points = new Vector2[]
        {
            new(x0 - 0.46f, y0), new(x0 + 0.46f, y0), new(x0 + 0.54f, y0 + 0.5f), new(x0 + 0.28f, y0 + 0.28f),
            new(x0, y0 + 0.62f), new(x0 - 0.28f, y0 + 0.28f), new(x0 - 0.54f, y0 + 0.5f),
        };
        c.Part(points, Fill.Linear(new(x0, y0 + 0.6f), new(x0, y0), ArtColours.GoldLight, ArtColours.Gold), ArtColours.GoldDeep, smooth: false);
        c.Drawing.Line(new(x0 - 0.44f, y0 + 0.1f), new(x0 + 0.44f, y0 + 0.1f), 0.05f, ArtColours.GoldDeep.WithAlpha(0.6f));
        // The beads repeat the offsets of the crown's three tips, so move both together.
        foreach (var (x, y) in new[] { (0.54f, 0.5f), (0f, 0.62f), (-0.54f, 0.5f) })
            c.Part(Shapes.Circle(new(x0 + x, y0 + y), 0.07f, 16), Fill.Solid(Color.White), ArtColours.GoldDeep);
        c.Part(Shapes.Ellipse(new(x0, y0 + 0.2f), 0.1f, 0.12f, 20), Color.Hex("#ff5f9e"));
        c.Part(Shapes.Circle(new(x0 - 0.27f, y0 + 0.15f), 0.06f, 16), ArtColours.Cyan);
        c.Part(Shapes.Circle(new(x0 + 0.27f, y0 + 0.15f), 0.06f, 16), ArtColours.Mint);
    }
}
