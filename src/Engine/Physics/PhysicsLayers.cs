namespace DavoZadevor.Engine.Physics;

/// <summary>
/// The named layers (an object's <see cref="SceneObject.Layer"/>, 0 to 31) and which pairs of them collide.
/// Layer 0 is "Default"; the game names its own with <see cref="Define"/>. Every pair collides until
/// <see cref="SetLayerCollision"/> says otherwise; the matrix can change at run time.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A mask with every layer in it.</summary>
    public const int Everything = -1;

    public const string Default = "Default";

    private static readonly string[] Names = new string[Count];
    private static readonly int[] CollisionRows = new int[Count];

    static PhysicsLayers() => Reset();

    /// <summary>Bumped whenever the collision matrix changes, so the physics scene knows to refilter.</summary>
    internal static int MatrixVersion { get; private set; }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of the layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>Names a free layer (or renames one) for the game's own use.</summary>
    public static void Define(int layer, string name)
    {
        CheckLayer(layer);
        Names[layer] = name;
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= Bit(layer);
        }
        return mask;
    }

    public static void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (GetLayerCollision(a, b) == collide) return;
        if (collide)
        {
            CollisionRows[a] |= Bit(b);
            CollisionRows[b] |= Bit(a);
        }
        else
        {
            CollisionRows[a] &= ~Bit(b);
            CollisionRows[b] &= ~Bit(a);
        }
        MatrixVersion++;
    }

    public static bool GetLayerCollision(int a, int b) => (CollisionRows[Wrap(a)] & Bit(b)) != 0;

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    internal static int CollisionMask(int layer) => CollisionRows[Wrap(layer)];

    /// <summary>The mask bit of a layer; values outside 0..31 wrap rather than throw, as object layers are plain ints.</summary>
    internal static int Bit(int layer) => 1 << Wrap(layer);

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = Default;
        Array.Fill(CollisionRows, Everything);
        MatrixVersion++;
    }

    private static int Wrap(int layer) => layer & (Count - 1);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }
}
