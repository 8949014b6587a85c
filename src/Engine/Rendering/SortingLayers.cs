namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. "Default" always exists. The list is configuration, like the
/// templates: a game reset leaves only "Default"; defining it again replaces it.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Ordered = [Default];

    /// <summary>Bumped by <see cref="Define"/> so renderers know their cached index is stale.</summary>
    internal static int Version { get; private set; }

    public static IReadOnlyList<string> Names => Ordered;

    /// <summary>Sets the layers from back to front; "Default" goes first unless it is listed.</summary>
    public static void Define(params string[] backToFront)
    {
        Ordered.Clear();
        if (Array.IndexOf(backToFront, Default) < 0) Ordered.Add(Default);
        foreach (var name in backToFront)
        {
            if (Ordered.Contains(name)) throw new ArgumentException($"Sorting layer {name} is listed twice.", nameof(backToFront));
            Ordered.Add(name);
        }
        Version++;
    }

    internal static void Reset() => Define();

    /// <summary>The layer's place from the back, or Default's for a layer a redefinition dropped.</summary>
    internal static int IndexOrDefault(string name)
    {
        var i = Ordered.IndexOf(name);
        return i >= 0 ? i : Ordered.IndexOf(Default);
    }

    /// <summary>The layer's place from the back; throws for a name that was never defined.</summary>
    public static int IndexOf(string name)
    {
        var i = Ordered.IndexOf(name);
        return i >= 0 ? i : throw new ArgumentException($"Unknown sorting layer {name}; known: {string.Join(", ", Ordered)}.", nameof(name));
    }
}
