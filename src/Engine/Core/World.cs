/*
 * Drives scripts through waking, enabling, starting, updating and destruction, and holds the root
 * objects they hang from. A script added to an active object wakes at once, or at the end of the
 * outermost build scope, and then joins the live list that the frame passes walk. Leaving that
 * list only blanks a slot, which Compact closes after the late updates. Destroy calls are queued
 * and carried out by ProcessDestroys, while DestroyNow acts at once. Lifecycle callbacks and
 * updates are run so that an exception is logged and the work goes on.
 */
namespace DavoZadevor.Engine;

/// <summary>
/// Every live object and script of the running game, and the per-frame passes over them.
/// There is one current world; tests replace it through <see cref="GameLoop.Reset"/>.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    /// <summary>
    /// A script's LiveIndex is its slot here. Disabled scripts leave null behind, so readers must
    /// check for it.
    /// </summary>
    private readonly List<Script> live = [];
    /// <summary>
    /// A script can be listed twice, by being added and by its owner being activated in the same
    /// scope; the Woken check in EndBuild stops a second wake.
    /// </summary>
    private readonly List<Script> pendingWake = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private int buildDepth;
    private int liveHoles;

    public static World Current { get; internal set; } = new();

    public RoutineScheduler Routines { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void Register(SceneObject o) => AddRoot(o);

    internal void AddRoot(SceneObject o)
    {
        roots.Add(o);
        SceneChanges.HierarchyChanged();
    }

    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        SceneChanges.HierarchyChanged();
    }

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        SceneChanges.HierarchyChanged();
    }

    /// <summary>
    /// Objects made inside a build scope wake only when the outermost scope ends, so a builder can set every
    /// value and reference first.
    /// </summary>
    public BuildScope Building() => new(this);

    public readonly struct BuildScope : IDisposable
    {
        private readonly World world;

        internal BuildScope(World w)
        {
            world = w;
            w.buildDepth++;
        }

        public void Dispose() => world.EndBuild();
    }

    private void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Indexed because a wake may open a scope of its own. The end of that scope runs this loop
        // over the same list and clears it, and the outer loop then stops at the new count.
        for (var i = 0; i < pendingWake.Count; i++)
        {
            var s = pendingWake[i];
            // Scripts on inactive objects are dropped here; PropagateActive wakes them when the
            // object is first activated.
            if (s.IsAlive && !s.Woken && s.Owner.ActiveInHierarchy) Wake(s);
        }
        pendingWake.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        // Runs at once even inside a build scope; only the waking of scripts is put off.
        Guard(c, "OnAttached", static x => x.OnAttached());
        if (c is not Script s) return;
        if (buildDepth > 0) pendingWake.Add(s);
        else if (c.Owner.ActiveInHierarchy) Wake(s);
    }

    private void Wake(Script s)
    {
        // Set before the callback, so an activation or enable triggered inside OnWake does not
        // wake the script again.
        s.Woken = true;
        Guard(s, "OnWake", static x => ((Script)x).OnWake());
        // Checked afresh because OnWake may have destroyed, disabled or deactivated the script.
        if (s.IsAlive && s.Enabled && s.Owner.ActiveInHierarchy) Enable(s);
    }

    private void Enable(Script s)
    {
        if (s.IsLive) return;
        // The flag and slot are in place before OnEnable runs, so a script that disables itself
        // there has a valid slot to clear.
        s.IsLive = true;
        s.LiveIndex = live.Count;
        live.Add(s);
        Guard(s, "OnEnable", static x => ((Script)x).OnEnable());
    }

    private void Disable(Script s)
    {
        if (!s.IsLive) return;
        s.IsLive = false;
        // Removing the entry would shift later scripts under a running pass and make their
        // LiveIndex wrong.
        live[s.LiveIndex] = null!;
        s.LiveIndex = -1;
        liveHoles++;
        Guard(s, "OnDisable", static x => ((Script)x).OnDisable());
    }

    internal void TryEnable(Script s)
    {
        if (!s.Owner.ActiveInHierarchy) return;
        if (!s.Woken)
        {
            // Wake enables the script itself, hence the return. Inside a build scope the wake is
            // held back.
            if (buildDepth == 0) Wake(s);
            return;
        }
        Enable(s);
    }

    internal void TryDisable(Script s) => Disable(s);

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        SceneChanges.HierarchyChanged();
        PropagateActive(o, active);
    }

    private void PropagateActive(SceneObject o, bool active)
    {
        // A child switched off by itself keeps its own state when the parent flips.
        if (o.ActiveInHierarchy != active) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsComponentDestroyed) continue;
            Guard(c, "OnActiveChanged", active ? static x => x.OnActiveChanged(true) : static x => x.OnActiveChanged(false));
            if (c is not Script s) continue;
            if (active)
            {
                // First activation wakes the script, and Wake then enables it; later activations
                // only enable it.
                if (!s.Woken)
                {
                    if (buildDepth > 0) pendingWake.Add(s);
                    else Wake(s);
                }
                else if (s.Enabled) Enable(s);
            }
            else
            {
                Disable(s);
                // Routines end when the object goes inactive. TryDisable does not stop them.
                Routines.StopAll(s);
            }
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) PropagateActive(children[i].Owner, active);
    }

    // ---- frame passes ----

    internal void RunStarts()
    {
        // The count is fixed up front, so a script enabled during the pass waits for the next one:
        // with three live, a fourth added at index 3 is not reached.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var s = live[i];
            // Started is not cleared on disable, so a script enabled again gets no second OnStart.
            if (s == null || s.Started || !s.IsLive) continue;
            s.Started = true;
            Guard(s, "OnStart", static x => ((Script)x).OnStart());
        }
    }

    internal void RunUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var s = live[i];
            // A script enabled since the last RunStarts is passed over, so OnUpdate does not come
            // before OnStart.
            if (s == null || !s.Started || !s.IsLive) continue;
            try { s.OnUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{s.Name}.{s.GetType().Name}.OnUpdate"); }
        }
    }

    internal void RunLateUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var s = live[i];
            if (s == null || !s.Started || !s.IsLive) continue;
            try { s.OnLateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{s.Name}.{s.GetType().Name}.OnLateUpdate"); }
        }
        // Runs once the loop is done, since closing holes moves scripts to other indexes.
        Compact();
    }

    internal void RunFixedUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var s = live[i];
            if (s == null || !s.Started || !s.IsLive) continue;
            try { s.OnFixedUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{s.Name}.{s.GetType().Name}.OnFixedUpdate"); }
        }
    }

    private void Compact()
    {
        if (liveHoles == 0) return;
        var w = 0;
        // Slides scripts down in order and cuts the tail: A, null, B becomes A, B, with B's
        // LiveIndex going from 2 to 1.
        for (var r = 0; r < live.Count; r++)
        {
            var s = live[r];
            if (s == null) continue;
            s.LiveIndex = w;
            live[w++] = s;
        }
        live.RemoveRange(w, live.Count - w);
        liveHoles = 0;
    }

    // ---- destruction ----

    internal void Destroy(SceneObject o)
    {
        // The flag is raised on the first call, so asking twice queues the object once.
        if (o.IsDestroying || o.Destroyed) return;
        o.IsDestroying = true;
        destroyQueue.Add(o);
    }

    internal void Destroy(Component c)
    {
        if (c.PendingDestroy || c.IsComponentDestroyed) return;
        c.PendingDestroy = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Carries out the destroys asked for this frame, including those asked while doing so.</summary>
    internal void ProcessDestroys()
    {
        // The count is read again each turn, so components queued by these callbacks are handled
        // in the same loop, and objects they queue are handled in the next one.
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        // Tearing down objects can queue components after their loop has ended; another round
        // picks them up.
        if (componentDestroyQueue.Count > 0) ProcessDestroys();
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.Destroyed) return;
        var wasActive = o.ActiveInHierarchy;
        // Must come before PropagateActive, which returns at once unless ActiveInHierarchy already
        // reads false.
        o.TearingDown = true;
        if (wasActive) PropagateActive(o, false);
        // OnDisable has reached the active scripts by now, while the tree was still whole; links
        // are cut only after the teardown.
        TearDown(o);
        SceneChanges.HierarchyChanged();
        if (o.Transform.Parent == null) roots.Remove(o);
        o.Transform.DetachForDestroy();
    }

    private void TearDown(SceneObject o)
    {
        var children = o.Transform.Children;
        // Children go before their parent, last to first, so a parent's OnDestroyed runs after
        // those below it.
        for (var i = children.Count - 1; i >= 0; i--) TearDown(children[i].Owner);
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsComponentDestroyed) continue;
            // Only a script that has woken hears OnDestroyed, while OnRemoved goes to unwoken ones
            // too.
            if (c is Script { Woken: true } s) Guard(s, "OnDestroyed", static x => ((Script)x).OnDestroyed());
            Guard(c, "OnRemoved", static x => x.OnRemoved());
            if (c is Script sc) Routines.StopAll(sc);
            c.IsComponentDestroyed = true;
        }
        o.Destroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        // If the owner was destroyed first, TearDown has already dealt with the component.
        if (c.IsComponentDestroyed || !c.Owner.IsAlive()) return;
        if (c is Script s)
        {
            Disable(s);
            if (s.Woken) Guard(s, "OnDestroyed", static x => ((Script)x).OnDestroyed());
            Routines.StopAll(s);
        }
        Guard(c, "OnRemoved", static x => x.OnRemoved());
        c.IsComponentDestroyed = true;
        // The owner lives on, so its component list must drop the entry; TearDown leaves the list
        // as it is.
        c.Owner.RemoveComponentEntry(c);
    }

    /// <summary>Destroys every root not kept across scene loads, at once.</summary>
    internal void DestroyAllButSurvivors()
    {
        // Collected first because DestroyNow takes objects out of roots, which would break the
        // enumeration.
        var doomed = new List<SceneObject>();
        foreach (var r in roots)
            if (!r.SurvivesSceneLoad) doomed.Add(r);
        foreach (var d in doomed) DestroyNow(d);
        ProcessDestroys();
    }

    // ---- finding ----

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.Destroyed) continue;
            var found = r.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots)
            if (!r.Destroyed) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var f = FindByName(r, name);
            if (f != null) return f;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        // An inactive object hides its whole subtree from the search. Otherwise the object is
        // tried before its children, and roots in list order.
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindByName(c.Owner, name);
            if (f != null) return f;
        }
        return null;
    }

    private static void Guard(Component c, string what, Action<Component> call)
    {
        // The exception stops here, so the caller's remaining steps, such as marking a component
        // destroyed, still run.
        try { call(c); }
        catch (Exception e) { Log.Exception(e, $"{c.Name}.{c.GetType().Name}.{what}"); }
    }
}
