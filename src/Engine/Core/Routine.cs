using System.Collections;

namespace DavoZadevor.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class Wait
{
    /// <summary>Called once when the routine yields this wait.</summary>
    internal virtual void Begin() { }

    /// <summary>True while the routine must stay asleep.</summary>
    internal abstract bool KeepWaiting();

    public static Wait NextFrame() => new WaitFrames(1);
}

/// <summary>Waits this many frames (one frame is the same as yielding null).</summary>
public sealed class WaitFrames(int frames) : Wait
{
    private int resumeFrame;
    internal override void Begin() => resumeFrame = Time.FrameCount + Math.Max(1, frames);
    internal override bool KeepWaiting() => Time.FrameCount < resumeFrame;
}

/// <summary>Waits seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private float resumeAt;
    internal override void Begin() => resumeAt = Time.SinceStart + seconds;
    internal override bool KeepWaiting() => Time.SinceStart < resumeAt;
}

/// <summary>Waits seconds of unscaled (real) time.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private float resumeAt;
    internal override void Begin() => resumeAt = Time.UnscaledSinceStart + seconds;
    internal override bool KeepWaiting() => Time.UnscaledSinceStart < resumeAt;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting() => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting() => condition();
}

/// <summary>A running sequence of steps owned by a script; nested enumerators run inside it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private int yieldFrame;

    internal Routine(Script owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Script Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs until the next wait; returns false once finished or stopped.</summary>
    internal bool Step()
    {
        if (!IsRunning) return false;
        if (waitingOn != null && StillWaiting()) return true;
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"{Owner.Name}.{Owner.GetType().Name} routine");
                IsRunning = false;
                return false;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            waitingOn = y ?? this;
            yieldFrame = Time.FrameCount;
            if (y is Wait w) w.Begin();
            return true;
        }
        IsRunning = false;
        return false;
    }

    private bool StillWaiting() => waitingOn switch
    {
        Wait w => w.KeepWaiting(),
        Routine r when r != this => r.IsRunning,
        _ => Time.FrameCount <= yieldFrame,
    };
}

/// <summary>Steps every running routine once a frame, after the updates.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    internal Routine Start(Script owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"routine of {owner.Name}.{owner.GetType().Name} not started: the object is inactive");
            r.Stop();
            return r;
        }
        if (r.Step()) running.Add(r);
        return r;
    }

    internal void StopAll(Script owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal void Update()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Step();
        running.RemoveAll(static r => !r.IsRunning);
    }

    public int Count => running.Count;
}
