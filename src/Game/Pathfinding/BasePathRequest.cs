/*
 * Wraps one search as a routine that PathManager starts from its queue. Derived requests supply
 * Find, which fills the list that Execute then passes on.
 */
using System.Collections;

namespace Tovik.PathFinding;

/// <summary>One queued search; <see cref="Execute"/> runs it and hands the path to the callback.</summary>
public abstract class BasePathRequest<T>(T from, Action<List<T>>? callback, bool isFull) where T : BaseTile<T>
{
    protected readonly T _from = from;
    protected readonly Action<List<T>>? _callback = callback;
    protected readonly bool _isFull = isFull;

    public bool HasDone { get; private set; }

    public abstract IEnumerator Find(List<T> result);

    public IEnumerator Execute()
    {
        var result = new List<T>();
        yield return Find(result);
        // Runs even when no path was found; the list is then empty if Find added nothing.
        _callback?.Invoke(result);
        // Set after the callback, since PathManager starts the next queued request only once this
        // is true.
        HasDone = true;
    }
}

public abstract class BaseAstarPathRequest<T>(T from, T to, Action<List<T>>? callback, bool isFull, Func<T, TileCalc>? recalcTile)
    : BasePathRequest<T>(from, callback, isFull) where T : BaseTile<T>
{
    protected readonly T _to = to;
    protected readonly Func<T, TileCalc>? _recalcTile = recalcTile;
}

public abstract class BaseDijkstraPathRequest<T>(T from, T to, Action<List<T>>? callback, bool isFull)
    : BasePathRequest<T>(from, callback, isFull) where T : BaseTile<T>
{
    protected readonly T _to = to;
}
