namespace DavoZadevor.Engine.Tweens;

/// <summary>Fluent options; each returns the tween it was given so calls chain.</summary>
public static class TweenOptions
{
    /// <summary>Waits this long (on the tween's clock) before starting; start values are read when it ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureOutsideSequence(tween);
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>A custom shape, e.g. a curve from the scene: linear progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 loops for ever. Not allowed for a tween inside a sequence.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        EnsureOutsideSequence(tween);
        tween.Loops = count == -1 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on unscaled time (the time scale does not stretch it). A tween inside a sequence follows the sequence.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Ties the tween to an object: <see cref="Tween.Kill(object, bool)"/> finds it, and it is dropped when a
    /// scene object, a component or a transform given here is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.AttachTarget(target);
        return tween;
    }

    /// <summary>Replaces the callback run once when the delay ends.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.Started = action;
        return tween;
    }

    /// <summary>Replaces the callback run after every step.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated = action;
        return tween;
    }

    /// <summary>Replaces the callback run once at the end of the last loop.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.Completed = action;
        return tween;
    }

    // The sequence laid out its timeline with the tween's length when it was added.
    private static void EnsureOutsideSequence(Tween tween)
    {
        if (tween.Parent != null) throw new InvalidOperationException("set a tween's delay and loops before it goes into a sequence");
    }
}
