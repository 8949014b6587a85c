using System.Numerics;

namespace DavoZadevor.Engine.Tweens;

/// <summary>
/// A timed change stepped by the frame loop after routines, and the handle to it. Top-level tweens step in
/// creation order: one made earlier in the frame (a script update, a routine) takes its first step in that frame,
/// one made during the tween pass (in a tween callback) or later takes it next frame. A tween whose target object
/// is destroyed is dropped silently. Options are set with the fluent calls of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    // A run of float frame steps meant to land on the end can fall a hair short of it.
    private const float EndTolerance = 1e-5f;

    private float position;
    private bool killed;
    private bool paused;
    private int currentLoop;
    private SceneObject? lifeObject;
    private Component? lifeComponent;

    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool Unscaled;
    internal Ease Ease;
    internal Func<float, float>? Curve;
    internal Action? Started;
    internal Action? Updated;
    internal Action? Completed;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Math.Max(0f, position - Delay);

    /// <summary>False once it has completed or been killed, or when the sequence holding it has.</summary>
    public bool IsActive => !killed && (Parent == null || Parent.IsActive);

    public bool IsPlaying => IsActive && !paused;

    internal object? Target { get; private set; }

    internal TweenSequence? Parent { get; set; }

    internal bool HasStarted { get; private set; }

    internal bool HasCompleted { get; private set; }

    internal float Position => position;

    /// <summary>Delay plus every loop; only meaningful for a finite number of loops.</summary>
    internal float FullLength => Delay + Duration * Loops;

    internal bool IsTargetAlive => lifeComponent?.IsAlive ?? (lifeObject == null || lifeObject.IsAlive());

    internal string TargetName => Target switch
    {
        SceneObject o => o.Name,
        Component c => c.Name,
        Transform t => t.Owner.Name,
        null => "no target",
        _ => Target.GetType().Name,
    };

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTween(getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new Vector2Tween(getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new Vector3Tween(getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ColorTween(getter, setter, end, duration);

    public static TweenSequence Sequence() => new();

    /// <summary>Kills the running top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Kill(target, complete);

    public static bool IsTweening(object target) => TweenRunner.IsTweening(target);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        else killed = true;
    }

    /// <summary>Jumps to the end value, runs OnComplete and stops. An endless tween finishes the loop it is in.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops < 0) Loops = currentLoop + 1;
        Goto(FullLength);
        killed = true;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    internal void AttachTarget(object target)
    {
        Target = target;
        lifeObject = target switch
        {
            SceneObject o => o,
            Transform t => t.Owner,
            _ => null,
        };
        lifeComponent = target as Component;
    }

    internal void MarkKilled() => killed = true;

    /// <summary>One frame of a top-level tween on its own clock.</summary>
    internal void Step()
    {
        if (paused) return;
        Goto(position + (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime));
        if (HasCompleted) killed = true;
    }

    /// <summary>Puts the tween at <paramref name="to"/> seconds from its beginning (delay included).</summary>
    internal void Goto(float to)
    {
        position = to;
        if (!HasStarted)
        {
            if (position < Delay - EndTolerance) return;
            HasStarted = true;
            Begin();
            Started?.Invoke();
            if (killed) return;
        }

        var played = Math.Max(0f, position - Delay);
        int loop;
        float fraction;
        bool done;
        if (Duration <= 0f || (Loops > 0 && played >= Duration * Loops - EndTolerance))
        {
            loop = Math.Max(Loops, 1) - 1;
            fraction = 1f;
            done = true;
        }
        else
        {
            loop = (int)(played / Duration);
            fraction = played / Duration - loop;
            done = false;
        }

        currentLoop = loop;
        Apply(loop, IsBackward(loop) ? 1f - fraction : fraction);
        if (killed) return;
        Updated?.Invoke();
        if (killed) return;
        if (done && !HasCompleted)
        {
            HasCompleted = true;
            Completed?.Invoke();
        }
        else if (!done) HasCompleted = false;
    }

    /// <summary>Back to the start state without callbacks, keeping the start values; used when a sequence restarts.</summary>
    internal virtual void Rewind()
    {
        RewindClock();
        if (HasStarted) Apply(0, 0f);
    }

    private protected void RewindClock()
    {
        position = 0f;
        currentLoop = 0;
        HasCompleted = false;
    }

    private protected bool IsBackward(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private protected float EaseOf(float fraction) => Curve != null ? Curve(fraction) : Eases.Evaluate(Ease, fraction);

    private protected void EnsureNotStarted(string what)
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException($"{what} must be set before the tween starts");
    }

    /// <summary>Captures start values when the delay ends.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="fraction"/> (0..1, already reversed for a backward yoyo loop).</summary>
    private protected abstract void Apply(int loop, float fraction);
}
