namespace DavoZadevor.Engine.Tweens;

/// <summary>
/// Drives a value through a getter and a setter. The start value is read when the delay ends. The building block
/// for every kind of tween: UI and sprite kinds wrap <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>
/// with <see cref="TweenOptions.SetTarget{T}"/>.
/// </summary>
public abstract class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private T start = default!;
    private T end;
    private bool relative;
    private bool reversed;

    private protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration) : base(duration, Eases.Default)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    /// <summary>Treats the end value as an offset from the start value. Call before <see cref="From"/>.</summary>
    public ValueTween<T> SetRelative()
    {
        EnsureNotStarted(nameof(SetRelative));
        if (reversed) throw new InvalidOperationException("SetRelative must come before From");
        relative = true;
        return this;
    }

    /// <summary>Plays the other way: sets the value given to the tween at once and goes from there to the current value.</summary>
    public ValueTween<T> From()
    {
        EnsureNotStarted(nameof(From));
        if (reversed) return this;
        var current = getter();
        var origin = relative ? Add(current, end) : end;
        relative = false;
        reversed = true;
        end = current;
        setter(origin);
        return this;
    }

    private protected override void Begin()
    {
        start = getter();
        if (relative) end = Add(start, end);
    }

    private protected override void Apply(int loop, float fraction) => setter(Lerp(start, end, EaseOf(fraction)));

    /// <summary>Unclamped, so overshooting eases overshoot.</summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Add(T a, T b);
}
