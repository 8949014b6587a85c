using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.ClawMatch.Builders;

/// <summary>A charm's picture and the outline its body collides with, centred on its middle.</summary>
internal sealed record CharmLook(Sprite Sprite, Vector2[] Outline);

/// <summary>
/// The charms: glossy key-ring tokens, 1.5 units across, six shapes in three candy colours, each with a gold ring
/// on top and a mark of its colour, so every charm differs from the others by shape, colour or both.
/// </summary>
internal static class CharmArt
{
    public const int ShapeCount = 6;
    public const int ColourCount = 3;
    private const float Size = 1.8f;
    private const float R = 0.72f;

    private static readonly Color[][] Colours =
    [
        [ArtColours.Candy, Color.Hex("#ff6f8f"), Color.Hex("#ffb04a")],
        [ArtColours.Mint, Color.Hex("#6fc8ff"), Color.Hex("#b48cff")],
        [ArtColours.Butter, Color.Hex("#7fe06a"), Color.Hex("#ff9ad5")],
    ];

    public static CharmLook Of(int index)
    {
        var shape = index % ShapeCount;
        var colour = Colours[index / ShapeCount % ColourCount][shape % 3];
        var outline = Outline(shape);
        var sprite = SpriteCache.Get($"charm {shape} {index / ShapeCount}", () => new Sprite(Draw(shape, index / ShapeCount, colour, outline)));
        return new CharmLook(sprite, outline);
    }

    private static Vector2[] Outline(int shape) => shape switch
    {
        0 => Shapes.Circle(Vector2.Zero, R, 16),
        1 => Shapes.Star(Vector2.Zero, R * 1.1f, 5, 0.55f, 90f),
        2 => [new(0f, R * 1.05f), new(R * 0.85f, 0f), new(0f, -R * 1.05f), new(-R * 0.85f, 0f)],
        3 => Shapes.Ellipse(Vector2.Zero, R * 0.75f, R, 14),
        4 => [new(-R * 0.6f, -R * 0.8f), new(R * 0.6f, -R * 0.8f), new(R * 0.85f, R * 0.1f), new(0f, R * 0.9f), new(-R * 0.85f, R * 0.1f)],
        _ => [new(-R * 0.8f, -R * 0.7f), new(R * 0.8f, -R * 0.7f), new(R * 0.8f, R * 0.7f), new(-R * 0.8f, R * 0.7f)],
    };

    private static VectorDrawing Draw(int shape, int variant, Color colour, Vector2[] outline)
    {
        var d = new VectorDrawing($"charm {shape} {variant}", Size, Size + 0.4f).WithPivot(new Vector2(0.5f, Size / 2f / (Size + 0.4f)));
        var c = new Vector2(Size / 2f, Size / 2f);
        var edge = ArtColours.EdgeOf(colour);
        // The ring the charm would hang from.
        d.Path(Shapes.Ring(c + new Vector2(0f, R + 0.12f), 0.2f, 0.11f), Fill.Solid(ArtColours.Gold), FillRule.EvenOdd).Outline(0.04f, ArtColours.GoldDeep);
        var body = Shapes.Transform(outline, Matrix3x2.CreateTranslation(c));
        d.Polygon(body, Fill.Radial(c + new Vector2(-0.2f, 0.25f), R * 1.4f, colour.Lighter(0.45f), colour)).Outline(0.09f, edge);
        var inner = Shapes.Transform(outline, Matrix3x2.CreateScale(0.55f) * Matrix3x2.CreateTranslation(c));
        d.Polygon(inner, Fill.Solid(colour.Lighter(0.6f).WithAlpha(0.8f)));
        Mark(d, variant, c, edge);
        ArtMarks.Streak(d, c + new Vector2(-0.22f, 0.3f), 0.28f, 0.08f, 35f, 0.7f);
        return d;
    }

    /// <summary>A dot, two dots or a small heart in the middle, one per colour set.</summary>
    private static void Mark(VectorDrawing d, int variant, Vector2 c, Color edge)
    {
        var fill = Fill.Solid(edge.WithAlpha(0.85f));
        switch (variant)
        {
            case 0:
                d.Circle(c, 0.12f, fill);
                break;
            case 1:
                d.Circle(c + new Vector2(-0.12f, 0f), 0.08f, fill);
                d.Circle(c + new Vector2(0.12f, 0f), 0.08f, fill);
                break;
            default:
                d.Star(c, 4, 0.16f, 0.06f, fill);
                break;
        }
    }
}
