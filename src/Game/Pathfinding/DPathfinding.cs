using System.Collections;
using Tovik.Extension;

namespace Tovik.PathFinding;

/// <summary>Dijkstra over a grid of tiles, to a tile or to the nearest tile that meets a condition.</summary>
public class DPathfinding<T> where T : BaseTile<T>
{
    private readonly T?[] _parents;
    private readonly float[] _costs;
    private readonly Heap<T> _openSet;
    private readonly HashSet<T> _closedSet = [];
    private readonly Retracer<T> _retracer = new();

    /// <param name="size">More than the largest tile id.</param>
    public DPathfinding(int size)
    {
        _parents = new T?[size];
        _costs = new float[size];
        _openSet = new Heap<T>(size, Compare);
    }

    /// <summary>Lower cost first.</summary>
    public int Compare(T tileA, T tileB) => _costs[tileB.id].CompareTo(_costs[tileA.id]);

    public IEnumerator FindPath(List<T> result, T startTile, T targetTile, HashSet<T>? invalidTiles, Func<T, TileCalc>? recalcTile, bool full, bool touch) =>
        FindPath(result, startTile, tile => tile == targetTile, invalidTiles, recalcTile, full, touch);

    /// <summary>
    /// Appends the path to the nearest tile meeting <paramref name="condition"/>; with <paramref name="touch"/>
    /// the path ends beside that tile instead. Leaves <paramref name="result"/> untouched when there is none.
    /// </summary>
    public IEnumerator FindPath(List<T> result, T startTile, Func<T, bool> condition, HashSet<T>? invalidTiles, Func<T, TileCalc>? recalcTile, bool full, bool touch)
    {
        _closedSet.Clear();
        _openSet.Clear();
        _parents.Clear();
        _costs.Clear(float.MaxValue);
        _costs[startTile.id] = 0;
        _openSet.Add(startTile);
        var expanded = 0;
        while (_openSet.Count > 0)
        {
            if (expanded % Constant.WAIT_COUNT == 0) yield return null;
            expanded++;
            var current = _openSet.RemoveFirst();
            _closedSet.Add(current);
            if (condition(current))
            {
                result.AddRange(_retracer.RetracePath(startTile, current, _parents, full));
                yield break;
            }
            foreach (var neighbour in current.neighbors)
            {
                if (neighbour == null || _closedSet.Contains(neighbour)) continue;
                if (invalidTiles != null && invalidTiles.Contains(neighbour)) continue;
                if (touch && neighbour.moveable && condition(neighbour))
                {
                    result.AddRange(_retracer.RetracePath(startTile, current, _parents, full));
                    yield break;
                }
                if (!neighbour.moveable) continue;
                if (!EntryCost.TryGet(neighbour, recalcTile, out var entry)) continue;
                var newCost = entry + _costs[current.id] + current.Distance(neighbour);
                var inOpen = _openSet.Contains(neighbour);
                if (newCost > _costs[neighbour.id] && inOpen) continue;
                _costs[neighbour.id] = newCost;
                _parents[neighbour.id] = current;
                if (inOpen) _openSet.UpdateItem(neighbour);
                else _openSet.Add(neighbour);
            }
        }
    }
}
