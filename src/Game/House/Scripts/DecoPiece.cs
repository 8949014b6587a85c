using System.Numerics;

namespace Tovik.House;

/// <summary>One decoration: its save id (hierarchy order), part level, price and the spot it belongs at.</summary>
public sealed record DecoPiece(int Id, int Level, int Cost, Vector2 Spot);

/// <summary>A piece as the scene lists it, before it gets its id.</summary>
public readonly record struct DecoEntry(int Cost, Vector2 Spot);
