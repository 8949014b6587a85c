using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// A prize with a face (a creature or a vegetable). The body is drawn without eyes: the game places eye sprites
/// (<see cref="EyeArt"/>) at <see cref="EyeLeft"/> and <see cref="EyeRight"/>, scaled by <see cref="EyeSize"/> /
/// <see cref="EyeArt.Diameter"/>. Eye points and the physics <see cref="Outline"/> (counter-clockwise) are offsets
/// from the sprite's pivot in sprite units, y up.
/// </summary>
public sealed record CreatureLook(
    string Key,
    Color DisplayColour,
    Sprite Sprite,
    Vector2 EyeLeft,
    Vector2 EyeRight,
    float EyeSize,
    IReadOnlyList<Vector2> Outline);
