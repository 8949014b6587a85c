using System.Collections;

namespace DavoZadevor.Engine;

/// <summary>
/// A component with per-frame callbacks. Wake runs once when the object is first active; Start runs once just
/// before the first update; Enable and Disable follow the enabled flag and the object's activity.
/// </summary>
public abstract class Script : Component
{
    private bool enabled = true;

    internal bool Woken;
    internal bool Started;
    internal bool IsLive;
    internal int LiveIndex = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsAlive) return;
            if (value) Owner.World?.TryEnable(this);
            else Owner.World?.TryDisable(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && Owner.ActiveInHierarchy;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Woken = Started = IsLive = false;
        LiveIndex = -1;
    }

    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a routine; its first segment runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator steps) =>
        (Owner.World ?? throw new InvalidOperationException("not in a world")).Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner.World?.Routines.StopAll(this);
}
