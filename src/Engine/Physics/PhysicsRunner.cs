namespace DavoZadevor.Engine.Physics;

internal static class PhysicsRunner
{
    internal static void Step(float dt) { }
    internal static void Reset() { }
}
