using System.Numerics;

namespace Tovik.House;

/// <summary>Where a dropped piece ends up.</summary>
public static class Placement
{
    private const float SnapDistanceSquared = 1f;

    /// <summary>True when the drop is within 1 unit of the spot in x and y; depth is ignored.</summary>
    public static bool IsMatch(Vector2 drop, Vector2 spot) => Vector2.DistanceSquared(drop, spot) < SnapDistanceSquared;
}
