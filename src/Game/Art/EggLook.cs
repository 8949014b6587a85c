using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// An egg prize and the pieces of its cracking. <see cref="TopShell"/>, <see cref="BottomShell"/> and
/// <see cref="CrackLine"/> share the whole egg's frame and pivot, so placed at the egg's position they line up
/// with it exactly. The physics <see cref="Outline"/> is counter-clockwise around the pivot.
/// </summary>
public sealed record EggLook(
    string Key,
    bool IsSpecial,
    Sprite Sprite,
    Sprite TopShell,
    Sprite BottomShell,
    Sprite CrackLine,
    IReadOnlyList<Vector2> Outline);
