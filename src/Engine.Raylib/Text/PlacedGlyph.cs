using System.Numerics;

namespace DavoZadevor.Engine.Raylib;

/// <summary>A character laid out in its text rectangle: <see cref="Position"/> is the top-left of its cell, y down.</summary>
internal readonly record struct PlacedGlyph(int CodePoint, Vector2 Position, Color Color);
