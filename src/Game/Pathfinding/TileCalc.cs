namespace Tovik.PathFinding;

/// <summary>A search's own view of a tile: whether it may be entered and what entering costs.</summary>
public readonly record struct TileCalc(bool moveable, float cost);
