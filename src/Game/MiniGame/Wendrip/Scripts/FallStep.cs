namespace Tovik.Wool;

/// <summary>One tile's step of a refill pass: one unit down, or below the floor and back in above its column.</summary>
public readonly record struct FallStep(Tile tile, TilePos from, TilePos to, bool reentered);
