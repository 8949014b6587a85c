using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The scene's pools, one per configured original, keyed by the original's name.</summary>
public sealed class PoolManager : Script
{
    private static Dictionary<string, PoolMono> pools = [];

    public PoolObject[] poolObjects = [];

    static PoolManager() => GameLoop.Resetting += () =>
    {
        Instance = null;
        pools = [];
    };

    public static PoolManager? Instance { get; private set; }

    /// <summary>Builds the pools of the scene's manager, making each one's up-front objects.</summary>
    public static void Init()
    {
        Instance = SceneObject.FindFirst<PoolManager>();
        pools = [];
        if (Instance == null) return;
        foreach (var entry in Instance.poolObjects) pools.Add(entry.prefab.Name, new PoolMono(entry.amount, entry));
    }

    /// <summary>An object of the pool <paramref name="prefabName"/> as a <typeparamref name="T"/>; null when there is no such pool or type.</summary>
    public static T? Get<T>(string prefabName) where T : class =>
        pools.TryGetValue(prefabName, out var pool) ? pool.Get() as T : null;

    /// <summary>Gives an object back to the pool it came from; an object that is not out is ignored.</summary>
    public static void Retrieve(Component t) => t.GetComponent<PoolMember>()?.Pool.Retrieve(t);

    public static void Clear()
    {
        foreach (var pool in pools.Values) pool.Clear();
    }

    // The pools' objects go with their manager; the static table must not keep them for the next scene.
    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        Clear();
        Instance = null;
        pools = [];
    }
}
