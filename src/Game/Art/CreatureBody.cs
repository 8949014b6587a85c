using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Art;

/// <summary>The frame every creature shares, 2.6 x 2.8 units with the body centred low enough for ears and crests.</summary>
internal static class CreatureBody
{
    public const float Width = 2.6f;
    public const float Height = 2.8f;
    public static readonly Vector2 Centre = new(1.3f, 1.2f);

    public static ToyCanvas Canvas(string key, Color body, Color belly, BodyShape shape, Color? edge = null) =>
        new(key, body, shape.Points(), new Vector2(Width, Height), belly, edge);

    /// <summary>Blush, the mouth when given, and eye anchors, eyes given as fractions of the body's half size like the features.</summary>
    public static CreatureLook Finish(ToyCanvas c, MouthKind? mouth, float eyeY, float spread, float eyeSize)
    {
        var left = c.At(-spread, eyeY);
        var right = c.At(spread, eyeY);
        c.Face(left, right, eyeSize, mouth);
        return c.Look(left, right, eyeSize);
    }
}
