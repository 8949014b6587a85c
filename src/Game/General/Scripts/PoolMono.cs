using DavoZadevor.Engine;

namespace Tovik;

/// <summary>A pool of copies of one scene original, each handled through its first script.</summary>
public sealed class PoolMono : Pool<Component>
{
    public readonly PoolObject data;

    public PoolMono(int initObject, PoolObject poolObject)
    {
        data = poolObject;
        for (var i = 0; i < initObject; i++) inactives.Enqueue(Make());
    }

    /// <summary>The oldest idle object, or a new one when none is idle; active and counted as out.</summary>
    public Component Get()
    {
        var entity = NextIdle() ?? Make();
        entity.Owner.SetActive(true);
        actives.Add(entity);
        return entity;
    }

    public override bool Retrieve(Component entity)
    {
        if (!base.Retrieve(entity)) return false;
        entity.Transform.SetParent(data.root, false);
        entity.Owner.SetActive(false);
        return true;
    }

    /// <summary>Destroys every object of the pool, out or idle, and forgets them.</summary>
    public override void Clear()
    {
        foreach (var entity in actives) SceneObject.Destroy(entity.Owner);
        foreach (var entity in inactives) SceneObject.Destroy(entity.Owner);
        base.Clear();
    }

    // An idle object destroyed by someone else is skipped, not handed out.
    private Component? NextIdle()
    {
        while (inactives.TryDequeue(out var entity))
            if (entity.IsAlive) return entity;
        return null;
    }

    private Component Make()
    {
        var copy = SceneObject.Instantiate(data.prefab, data.root);
        var entity = copy.GetComponent<Script>()
            ?? throw new InvalidOperationException($"pool original {data.prefab.Name} has no script to hand out");
        copy.AddComponent<PoolMember>().Pool = this;
        copy.SetActive(false);
        return entity;
    }
}
