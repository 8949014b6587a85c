/*
 * After queues an entry, and Update counts the waiting ones down and runs those whose time is up.
 * Running, cancelling and losing the owner all set one flag, and a sweep ending Update removes the
 * flagged entries.
 */
namespace DavoZadevor.Engine;

/// <summary>Runs an action once after a delay. A call bound to an object is dropped if that object is gone by then.</summary>
public static class DelayedCalls
{
    private sealed class Entry
    {
        public Action Action = null!;
        public SceneObject? Owner;
        /// <summary>
        /// Tells a call given no owner, which runs regardless, from one whose owner is gone;
        /// IsAlive is false for both.
        /// </summary>
        public bool BoundToOwner;
        public float Remaining;
        public bool Unscaled;
        public bool Cancelled;
    }

    public readonly struct Handle
    {
        private readonly object? entry;
        internal Handle(object e) => entry = e;
        public void Cancel() { if (entry is Entry e) e.Cancelled = true; }
    }

    private static readonly List<Entry> Pending = [];

    public static Handle After(float seconds, Action action, SceneObject? owner = null, bool unscaled = false)
    {
        var e = new Entry { Action = action, Owner = owner, BoundToOwner = owner != null, Remaining = seconds, Unscaled = unscaled };
        Pending.Add(e);
        return new Handle(e);
    }

    public static int Count => Pending.Count;

    internal static void Update()
    {
        // Taken before the loop, so a call queued by a running action first counts down in the
        // next Update.
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            var e = Pending[i];
            if (e.Cancelled) continue;
            if (e.BoundToOwner && !e.Owner.IsAlive())
            {
                e.Cancelled = true;
                continue;
            }
            e.Remaining -= e.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (e.Remaining > 0f) continue;
            // Set before the action runs, so the entry is swept out even if it throws.
            e.Cancelled = true;
            try { e.Action(); }
            catch (Exception ex) { Log.Exception(ex, $"delayed call{(e.Owner != null ? " of " + e.Owner.Name : "")}"); }
        }
        Pending.RemoveAll(static e => e.Cancelled);
    }

    internal static void Reset() => Pending.Clear();
}
