namespace DavoZadevor.Engine;

/// <summary>Scenes registered by build index. A load takes effect at the end of the frame it was asked in.</summary>
public static class Scenes
{
    private static readonly Dictionary<int, Action> Builders = [];
    private static int? pending;

    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>Raised after a scene's builder ran (the argument is its build index).</summary>
    public static event Action<int>? Loaded;

    /// <summary>Raised before the old scene's objects are destroyed.</summary>
    public static event Action<int>? Unloading;

    public static void Register(int buildIndex, Action build) => Builders[buildIndex] = build;

    public static bool Exists(int buildIndex) => Builders.ContainsKey(buildIndex);

    /// <summary>Every registered build index, lowest first.</summary>
    public static IReadOnlyList<int> BuildIndices => [.. Builders.Keys.Order()];

    public static void Load(int buildIndex)
    {
        if (!Builders.ContainsKey(buildIndex))
        {
            Log.Error($"no scene with build index {buildIndex}");
            return;
        }
        pending = buildIndex;
    }

    public static bool IsLoadPending => pending.HasValue;

    internal static void ProcessPendingLoad()
    {
        if (pending is not { } index) return;
        pending = null;
        LoadNow(index);
    }

    /// <summary>Loads at once; hosts use it at boot, outside a frame.</summary>
    public static void LoadNow(int buildIndex)
    {
        if (!Builders.TryGetValue(buildIndex, out var build))
        {
            Log.Error($"no scene with build index {buildIndex}");
            return;
        }
        Unloading?.Invoke(ActiveIndex);
        World.Current.DestroyAllButSurvivors();
        ActiveIndex = buildIndex;
        using (World.Current.Building()) build();
        Loaded?.Invoke(buildIndex);
    }

    internal static void Reset()
    {
        pending = null;
        ActiveIndex = -1;
    }

    // The events stay: game code subscribes to them once per process.
    internal static void ClearRegistrations() => Builders.Clear();
}
