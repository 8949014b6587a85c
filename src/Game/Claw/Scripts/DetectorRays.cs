using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.Claw;

/// <summary>What a claw's detector sees straight below it: the rays a claw feels its way down and holds with.</summary>
internal static class DetectorRays
{
    /// <summary>Whether any of three rays, the middle one and one <paramref name="spread"/> either side, meets something within reach.</summary>
    public static bool AnyBelow(Transform detector, float spread, float reach, int mask)
    {
        var origin = detector.Position;
        for (var i = -1; i <= 1; i++)
            if (PhysicsQuery.Raycast(new Vector2(origin.X + i * spread, origin.Y), -Vector2.UnitY, reach, out _, mask)) return true;
        return false;
    }

    /// <summary>Whether the middle ray meets something within reach: what hangs in the hands.</summary>
    public static bool Below(Transform detector, float reach, int mask)
    {
        var origin = detector.Position;
        return PhysicsQuery.Raycast(new Vector2(origin.X, origin.Y), -Vector2.UnitY, reach, out _, mask);
    }
}
