/*
 * Builds the board's pictures once, when the class is first used, and hands them out as shared
 * sprites. Block and Round layer shapes in a one-unit square, using Darker for the rim and, in
 * blocks, Lighter for the gradient. BoardDrawer picks a sprite for each object and stretches it to
 * the object's size. Static fields are set in the order they are written, so the colours must stay
 * above the sprites made from them.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace BrickBreaker;

/// <summary>The board's pictures, one unit across, soft and rounded with a darker outline and a little shine.</summary>
public static class BoardArt
{
    /// <summary>The brick colours by picture index: hits left - 1, softest first.</summary>
    public static readonly Color[] gColor =
    [
        new(0.55f, 0.85f, 1f), new(0.6f, 0.92f, 0.7f), new(1f, 0.9f, 0.5f), new(1f, 0.72f, 0.45f),
        new(1f, 0.6f, 0.7f), new(0.8f, 0.6f, 1f), new(0.6f, 0.55f, 0.85f),
    ];

    private static readonly Color Steel = new(0.7f, 0.74f, 0.84f);
    private static readonly Color Border = new(0.78f, 0.7f, 0.95f);
    private static readonly Color PaddleColour = new(1f, 0.55f, 0.65f);
    private static readonly Color BallColour = new(1f, 1f, 1f);
    private static readonly Color BoxColour = new(1f, 0.82f, 0.3f);
    private static readonly Color Floor = new(0.93f, 0.95f, 1f);

    /// <summary>
    /// Must stay below gColor, which would still be null here if the two were swapped. There is one
    /// sprite per colour, so a longer palette needs no other change.
    /// </summary>
    private static readonly Sprite[] Bricks = [.. gColor.Select((c, i) => Block($"brick {i}", c, 0.2f))];

    /// <summary>
    /// Out-of-range indices take the nearest end: with seven colours, 9 gives the last brick and -1
    /// the first.
    /// </summary>
    public static Sprite Brick(int img) => Bricks[Math.Clamp(img, 0, Bricks.Length - 1)];

    public static readonly Sprite SteelBlock = Block("steel", Steel, 0.12f);
    public static readonly Sprite Wall = Block("border", Border, 0.3f);
    public static readonly Sprite Paddle = Block("paddle", PaddleColour, 0.5f);
    public static readonly Sprite FloorPanel = new(new VectorDrawing("floor", 1, 1).RoundedRect(Vector2.Zero, Vector2.One, 0.02f, Fill.Solid(Floor)));
    public static readonly Sprite Ball = Round("ball", BallColour);
    public static readonly Sprite FastBall = Round("fast ball", new Color(1f, 0.62f, 0.3f));
    public static readonly Sprite SpeedFast = Round("speed up", new Color(0.45f, 0.88f, 0.55f));
    public static readonly Sprite SpeedSlow = Round("slow down", new Color(0.5f, 0.65f, 1f));
    public static readonly Sprite AngleDown = Round("angle down", new Color(0.7f, 0.7f, 0.78f));

    /// <summary>The paddle's indicator for a sprite index; none for the normal states.</summary>
    public static Sprite? Indicator(int img) => img switch
    {
        PlayerSprites.SpeedFast => SpeedFast,
        PlayerSprites.SpeedSlow => SpeedSlow,
        PlayerSprites.AngleDown => AngleDown,
        _ => null,
    };
    /// <summary>
    /// The tip lies at y = 1 and the shaft spans x 0.3 to 0.7. BoardDrawer stretches only the
    /// width, and its white tint changes nothing but the alpha.
    /// </summary>
    public static readonly Sprite AimArrow = new(new VectorDrawing("aim arrow", 1, 1)
        .Polygon([new(0.5f, 1f), new(0.05f, 0.55f), new(0.3f, 0.55f), new(0.3f, 0f), new(0.7f, 0f), new(0.7f, 0.55f), new(0.95f, 0.55f)],
            Fill.Solid(Color.White)));
    public static readonly Sprite Burst = new(new VectorDrawing("loss burst", 1, 1)
        .Star(new Vector2(0.5f, 0.5f), 8, 0.5f, 0.22f, Fill.Solid(new Color(1f, 0.55f, 0.65f, 0.85f))));
    public static readonly Sprite HelpPanel = Block("help panel", new Color(1f, 0.95f, 0.8f), 0.08f);
    public static readonly Sprite Box = Round("power box", BoxColour);

    /// <summary>
    /// The back shape spans 0.02 to 0.98 and the front one 0.1 to 0.9, so a rim of 0.08 shows. The
    /// rim stretches with the sprite.
    /// </summary>
    private static Sprite Block(string name, Color fill, float corner) => new(new VectorDrawing(name, 1, 1)
        .RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.96f, 0.96f), corner, Fill.Solid(Darker(fill)))
        .RoundedRect(new Vector2(0.1f, 0.1f), new Vector2(0.8f, 0.8f), corner * 0.8f, Fill.Linear(new Vector2(0, 1), Vector2.Zero, Lighter(fill), fill))
        .RoundedRect(new Vector2(0.18f, 0.62f), new Vector2(0.64f, 0.16f), 0.08f, Fill.Solid(new Color(1f, 1f, 1f, 0.45f))));

    /// <summary>
    /// Radii of 0.48 and 0.4 leave a rim of 0.08, as in Block.
    /// </summary>
    private static Sprite Round(string name, Color fill) => new(new VectorDrawing(name, 1, 1)
        .Circle(new Vector2(0.5f, 0.5f), 0.48f, Fill.Solid(Darker(fill)))
        .Circle(new Vector2(0.5f, 0.5f), 0.4f, Fill.Solid(fill))
        .Circle(new Vector2(0.38f, 0.62f), 0.1f, Fill.Solid(new Color(1f, 1f, 1f, 0.7f))));

    /// <summary>
    /// Blue is cut less than red and green, so white gives (0.7, 0.7, 0.75), a slightly cool rim.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.75f);

    /// <summary>
    /// Moves each channel 40% of the way to 1, so 0.5 becomes 0.7 and a channel within 0 to 1 stays
    /// there.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1 - c.R) * 0.4f, c.G + (1 - c.G) * 0.4f, c.B + (1 - c.B) * 0.4f);
}
