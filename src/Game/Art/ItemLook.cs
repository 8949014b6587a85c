using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>A prize without a face; the physics <see cref="Outline"/> is counter-clockwise around the sprite's pivot.</summary>
public sealed record ItemLook(string Key, Sprite Sprite, IReadOnlyList<Vector2> Outline);
