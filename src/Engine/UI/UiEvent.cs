namespace DavoZadevor.Engine.UI;

/// <summary>
/// A list of handlers that a control calls. Handlers added or removed while it runs take effect from the next
/// call. A copied control gets its own list with the same handlers.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool dirty;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener) => dirty |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty) Refresh();
        foreach (var listener in snapshot) listener();
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }

    private void Refresh()
    {
        snapshot = [.. listeners];
        dirty = false;
    }
}

/// <summary>A <see cref="UiEvent"/> whose handlers take the control's new value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool dirty;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener) => dirty |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty) Refresh();
        foreach (var listener in snapshot) listener(value);
    }

    internal UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }

    private void Refresh()
    {
        snapshot = [.. listeners];
        dirty = false;
    }
}
