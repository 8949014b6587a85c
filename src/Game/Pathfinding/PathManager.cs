using DavoZadevor.Engine;

namespace Tovik.PathFinding;

/// <summary>Runs queued path requests one at a time, in arrival order.</summary>
public abstract class PathManager<T> : Script where T : BaseTile<T>
{
    public static int WaitCount = 10;

    protected readonly Queue<BasePathRequest<T>> _pathRequests = new();
    protected BasePathRequest<T>? _current;
    private Routine? _running;

    public abstract void FindPathAstar(T from, T to, Action<List<T>> callback, bool isFull, Func<T, TileCalc>? recalcTile);

    public abstract void FindPathDijkstra(T from, T to, Action<List<T>> callback);

    protected override void OnUpdate()
    {
        // A routine stops when its object is switched off; run the unfinished search again rather than stall the queue.
        if (_current is { HasDone: false } && _running is { IsRunning: false })
        {
            _running = StartRoutine(_current.Execute());
            return;
        }
        if (_pathRequests.Count == 0 || _current is { HasDone: false }) return;
        _current = _pathRequests.Dequeue();
        _running = StartRoutine(_current.Execute());
    }
}
