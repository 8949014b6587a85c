namespace DavoZadevor.Engine;

/// <summary>An object in the scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool destroyed;

    /// <summary>Creates an object at the root of the current world.</summary>
    public SceneObject(string name = "Object") : this(name, o => new Transform(o)) { }

    /// <summary>Creates an object whose transform is made by <paramref name="makeTransform"/> (UI objects use this).</summary>
    public SceneObject(string name, Func<SceneObject, Transform> makeTransform, World? world = null)
    {
        Name = name;
        World = world ?? World.Current;
        Transform = makeTransform(this);
        World.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get;
        set
        {
            field = value;
            // Shapes take their collision layer from their object.
            if (Transform.PhysicsUsers > 0) Physics.PhysicsMoves.Note(Transform);
        }
    }
    public Transform Transform { get; }
    public World World { get; }

    /// <summary>Kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Owner.activeSelf || t.Owner.TearingDown) return false;
            return !destroyed;
        }
    }

    /// <summary>Destroy has been asked for (it takes effect at the end of the frame).</summary>
    public bool IsDestroying { get; internal set; }

    internal bool IsAliveCore => !destroyed;

    /// <summary>Set while the end-of-frame destroy runs, so the hierarchy below reads as inactive.</summary>
    internal bool TearingDown { get; set; }

    internal bool Destroyed
    {
        get => destroyed;
        set => destroyed = value;
    }

    internal IReadOnlyList<Component> Components => components;

    public void KeepOnSceneLoad()
    {
        SurvivesSceneLoad = true;
        if (Transform.Parent != null) Transform.SetParent(null);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now != wasActive) World.OnActiveChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"{Name} is destroyed");
        component.Attach(this);
        components.Add(component);
        SceneChanges.HierarchyChanged();
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsComponentDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsComponentDestroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children) child.Owner.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c)
    {
        components.Remove(c);
        SceneChanges.HierarchyChanged();
    }

    /// <summary>Adds a copied component without its callbacks; the cloner runs them once references are remapped.</summary>
    internal void AttachCopiedComponent(Component c)
    {
        components.Add(c);
        SceneChanges.HierarchyChanged();
    }

    public override string ToString() => Name;

    // Statics that read like the rest of the game code.

    public static void Destroy(SceneObject? o) { if (o.IsAlive()) o!.World.Destroy(o); }

    public static void Destroy(Component? c) { if (c.IsAlive()) c!.Owner.World.Destroy(c); }

    /// <summary>Copies a live object and its hierarchy; references inside the copy point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(original, parent, worldPositionStays);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.Current.FindFirst<T>(includeInactive);

    public static SceneObject? Find(string name) => World.Current.FindByName(name);
}
