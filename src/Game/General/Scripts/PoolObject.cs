using DavoZadevor.Engine;

namespace Tovik;

/// <summary>One pool of a scene: the original it copies (its name is the pool's key), their parent and how many to make up front.</summary>
[Serializable]
public sealed class PoolObject
{
    public Transform root = null!;
    public SceneObject prefab = null!;
    public int amount;
}
