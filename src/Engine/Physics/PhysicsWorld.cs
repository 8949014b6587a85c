using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>World-wide physics settings: gravity and pairs of shapes that pass through each other.</summary>
public static class PhysicsWorld
{
    /// <summary>Units per second squared; (0, -9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => PhysicsRunner.Existing?.Gravity ?? PhysicsScene.DefaultGravity;
        set => PhysicsRunner.Scene.Gravity = value;
    }

    /// <summary>Stops (or, with false, restores) collisions between two shapes, whatever their layers say.</summary>
    public static void IgnoreCollision(Shape a, Shape b, bool ignore = true)
    {
        if (a == b) return;
        PhysicsRunner.Scene.Rules.SetIgnored(a, b, ignore);
    }

    public static bool IsCollisionIgnored(Shape a, Shape b) => PhysicsRunner.Existing?.Rules.IsIgnored(a, b) ?? false;
}
