namespace DavoZadevor.Engine.Physics;

/// <summary>
/// The transforms of bodies and shapes that changed since the physics last looked, noted as they change, so
/// carrying script moves into the simulation visits only those instead of every body and shape.
/// </summary>
internal static class PhysicsMoves
{
    private static List<Transform> noted = [];
    private static List<Transform> taken = [];

    /// <summary>Bodies and shapes on the transform; while there are any, its changes are noted.</summary>
    public static void Watch(Transform t)
    {
        t.PhysicsUsers++;
        Note(t);
    }

    public static void Unwatch(Transform t) => t.PhysicsUsers--;

    public static void Note(Transform t)
    {
        if (t.PhysicsMoveNoted) return;
        t.PhysicsMoveNoted = true;
        noted.Add(t);
    }

    /// <summary>The transforms noted so far, handed over once; what changes from now on goes to a fresh list.</summary>
    public static List<Transform> Take()
    {
        (noted, taken) = (taken, noted);
        noted.Clear();
        foreach (var t in taken) t.PhysicsMoveNoted = false;
        return taken;
    }

    public static void Reset()
    {
        foreach (var t in noted) t.PhysicsMoveNoted = false;
        noted.Clear();
        taken.Clear();
    }
}
