namespace DavoZadevor.Engine.Physics;

/// <summary>The game loop's door into the physics: one step per fixed step, and a fresh scene on reset.</summary>
internal static class PhysicsRunner
{
    private static PhysicsScene? scene;

    internal static PhysicsScene Scene => scene ??= new PhysicsScene();

    /// <summary>Whether anything physical exists yet, for callers that should not make a scene just to look.</summary>
    internal static PhysicsScene? Existing => scene;

    internal static void Step(float dt)
    {
        // A game without physics never pays for an Aether world.
        scene?.Step(dt);
    }

    internal static void Reset()
    {
        scene = null;
        PhysicsLayers.Reset();
        PhysicsMoves.Reset();
    }
}
