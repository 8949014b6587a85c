namespace DavoZadevor.Engine;

/// <summary>A buildable object hierarchy, registered by resource path.</summary>
public sealed class Template(string path, Func<SceneObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a fresh copy named after the template's root plus "(Clone)".</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject root;
        using (World.Current.Building())
        {
            root = build();
            root.Name += "(Clone)";
            if (parent != null) root.Transform.SetParent(parent, false);
        }
        return root;
    }

    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"template {Path} has no {typeof(T).Name} on its root");
}

public static class Templates
{
    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    public static Template Register(string path, Func<SceneObject> build)
    {
        var t = new Template(path, build);
        ByPath[path] = t;
        return t;
    }

    public static bool Exists(string path) => ByPath.ContainsKey(path);

    /// <summary>Every registered path, in ordinal order.</summary>
    public static IReadOnlyList<string> Paths => [.. ByPath.Keys.Order(StringComparer.Ordinal)];

    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    public static Template Get(string path) =>
        ByPath.TryGetValue(path, out var t) ? t : throw new KeyNotFoundException($"no template at {path}");

    /// <summary>Builds the template at <paramref name="path"/>, or returns null (and logs) when none is registered.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (ByPath.TryGetValue(path, out var t)) return t.Instantiate(parent);
        Log.Error($"no template at {path}");
        return null;
    }

    internal static void Clear() => ByPath.Clear();
}
