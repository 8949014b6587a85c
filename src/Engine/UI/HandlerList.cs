namespace DavoZadevor.Engine.UI;

/// <summary>The handlers of a <see cref="UiEvent"/>; a call runs over a snapshot, so changes made during it wait for the next.</summary>
internal sealed class HandlerList<THandler> where THandler : Delegate
{
    private readonly List<THandler> handlers = [];
    private THandler[] snapshot = [];
    private bool dirty;

    public void Add(THandler handler)
    {
        handlers.Add(handler);
        dirty = true;
    }

    public void Remove(THandler handler) => dirty |= handlers.Remove(handler);

    public void Clear()
    {
        handlers.Clear();
        dirty = true;
    }

    /// <summary>The handlers as they stand now, for one call.</summary>
    public THandler[] Current()
    {
        if (dirty)
        {
            snapshot = [.. handlers];
            dirty = false;
        }
        return snapshot;
    }

    public void CopyTo(HandlerList<THandler> other)
    {
        other.handlers.AddRange(handlers);
        other.dirty = true;
    }
}
