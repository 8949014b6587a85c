using System.Reflection;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Text assets by logical name ("Wool/Tutorial", "v35"): texts registered in code first,
/// then embedded resources of the assemblies added, in the order they were added.
/// </summary>
public static class TextResources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<string>> Registered = new(StringComparer.Ordinal);
    private static readonly List<EmbeddedTextSource> Sources = [];
    private static readonly HashSet<(Assembly, string)> AddedAssemblies = [];

    /// <summary>Registers a text under a name; a later registration of the same name replaces it.</summary>
    public static void Register(string name, Func<string> load)
    {
        lock (Gate) Registered[name] = load;
    }

    /// <summary>
    /// Serves the assembly's embedded resources whose manifest names start with <paramref name="prefix"/>:
    /// "Wool/Tutorial" finds "prefix" + "Wool.Tutorial" with or without one file extension.
    /// Adding the same assembly and prefix again changes nothing.
    /// </summary>
    public static void AddAssembly(Assembly assembly, string prefix)
    {
        lock (Gate)
        {
            if (AddedAssemblies.Add((assembly, prefix)))
                Sources.Add(new EmbeddedTextSource(assembly.GetManifestResourceNames(), assembly.GetManifestResourceStream, prefix));
        }
    }

    /// <exception cref="InvalidOperationException">Two embedded resources of one assembly match the name.</exception>
    public static bool TryGet(string name, out string text)
    {
        Func<string>? load;
        EmbeddedTextSource[] sources;
        lock (Gate)
        {
            Registered.TryGetValue(name, out load);
            sources = [.. Sources];
        }

        if (load is not null)
        {
            text = load();
            return true;
        }
        foreach (var source in sources)
            if (source.TryRead(name, out text)) return true;
        text = "";
        return false;
    }

    internal static void Clear()
    {
        lock (Gate)
        {
            Registered.Clear();
            Sources.Clear();
            AddedAssemblies.Clear();
        }
    }

    internal static void AddSource(EmbeddedTextSource source)
    {
        lock (Gate) Sources.Add(source);
    }
}
