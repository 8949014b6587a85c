namespace DavoZadevor.Engine;

/// <summary>
/// Counts the changes that can alter what draws or where the UI lies, so per-frame passes can tell that nothing
/// moved since they last ran. Main thread only.
/// </summary>
internal static class SceneChanges
{
    /// <summary>Objects made or gone, parents, sibling order, active state, components.</summary>
    public static long Hierarchy { get; private set; }

    /// <summary>Everything <see cref="Hierarchy"/> counts, and poses, UI layout settings, texts and the screen's size.</summary>
    public static long Layout { get; private set; }

    public static void HierarchyChanged()
    {
        Hierarchy++;
        Layout++;
    }

    public static void LayoutChanged() => Layout++;
}
