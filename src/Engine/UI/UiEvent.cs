namespace DavoZadevor.Engine.UI;

/// <summary>
/// A list of handlers that a control calls. Handlers added or removed while it runs take effect from the next
/// call. A copied control gets its own list with the same handlers.
/// </summary>
public sealed class UiEvent
{
    private readonly HandlerList<Action> handlers = new();

    public void AddListener(Action listener) => handlers.Add(listener);

    public void RemoveListener(Action listener) => handlers.Remove(listener);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        foreach (var listener in handlers.Current()) listener();
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        handlers.CopyTo(copy.handlers);
        return copy;
    }
}

/// <summary>A <see cref="UiEvent"/> whose handlers take the control's new value.</summary>
public sealed class UiEvent<T>
{
    private readonly HandlerList<Action<T>> handlers = new();

    public void AddListener(Action<T> listener) => handlers.Add(listener);

    public void RemoveListener(Action<T> listener) => handlers.Remove(listener);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in handlers.Current()) listener(value);
    }

    internal UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        handlers.CopyTo(copy.handlers);
        return copy;
    }
}
