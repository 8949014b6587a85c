namespace DavoZadevor.Engine;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => Owner.Transform;

    public string Name => owner?.Name ?? GetType().Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => owner != null && !IsComponentDestroyed && owner.IsAliveCore;

    internal bool IsComponentDestroyed { get; set; }

    internal bool PendingDestroy { get; set; }

    internal void Attach(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive) ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name} below it");

    /// <summary>Called once when attached, before any other callback; for components that are not scripts.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the object's active-in-hierarchy state flips.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called when the component or its object is destroyed (end of frame).</summary>
    protected internal virtual void OnRemoved() { }

    /// <summary>Makes a copy for object cloning; references are remapped by the cloner.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Clears the per-instance engine state that a memberwise copy carried over.</summary>
    internal virtual void ResetForCopy()
    {
        owner = null;
        IsComponentDestroyed = false;
        PendingDestroy = false;
    }
}

public static class AliveExtensions
{
    public static bool IsAlive(this SceneObject? o) => o is { IsAliveCore: true };

    public static bool IsAlive(this Component? c) => c is { IsAlive: true };
}
