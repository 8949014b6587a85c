/*
 * Finds a path between two tiles with A*, run as a coroutine. FindPath takes the best tile off the
 * heap, closes it, prices its neighbours and repeats until the target itself comes off, when the
 * retracer follows the parent links back. Costs and parents sit in arrays indexed by tile id that
 * every run resets, so one instance must not run two searches at once.
 */
using System.Collections;
using Tovik.Extension;

namespace Tovik.PathFinding;

/// <summary>A* over a grid of tiles, expanding a bounded number of tiles per frame.</summary>
public class APathfinding<T> where T : BaseTile<T>
{
    private readonly T?[] _parents;
    private readonly float[] _gCosts;
    private readonly float[] _hCosts;
    private readonly Heap<T> _openSet;
    private readonly HashSet<T> _closedSet = [];
    private readonly Retracer<T> _retracer = new();

    /// <param name="size">More than the largest tile id.</param>
    public APathfinding(int size)
    {
        _parents = new T?[size];
        _gCosts = new float[size];
        _hCosts = new float[size];
        _openSet = new Heap<T>(size, Compare);
    }

    /// <summary>Lower g + h first; on a tie the lower h.</summary>
    public int Compare(T tileA, T tileB)
    {
        // Operands are swapped because the heap lifts the first tile on a positive result: totals
        // 5 and 7 give 7.CompareTo(5) > 0, so tileA leads.
        var byTotal = (_gCosts[tileB.id] + _hCosts[tileB.id]).CompareTo(_gCosts[tileA.id] + _hCosts[tileA.id]);
        return byTotal != 0 ? byTotal : _hCosts[tileB.id].CompareTo(_hCosts[tileA.id]);
    }

    /// <summary>Appends the path to <paramref name="result"/>; leaves it untouched when there is none.</summary>
    public IEnumerator FindPath(List<T> result, T startTile, T targetTile, HashSet<T>? invalidTiles, Func<T, TileCalc>? recalcTile, bool full)
    {
        _closedSet.Clear();
        _openSet.Clear();
        _gCosts.Clear(0f);
        _hCosts.Clear(0f);
        _parents.Clear();
        _openSet.Add(startTile);
        var expanded = 0;
        while (_openSet.Count > 0)
        {
            // Yields at 0, 10, 20 expanded tiles, so even a search that starts on its target waits
            // once.
            if (expanded % Constant.WAIT_COUNT == 0) yield return null;
            expanded++;
            var current = _openSet.RemoveFirst();
            _closedSet.Add(current);
            if (current == targetTile)
            {
                result.AddRange(_retracer.RetracePath(startTile, targetTile, _parents, full));
                yield break;
            }
            foreach (var neighbour in current.neighbors)
            {
                if (neighbour == null || !neighbour.moveable || _closedSet.Contains(neighbour)) continue;
                if (invalidTiles != null && invalidTiles.Contains(neighbour)) continue;
                if (!EntryCost.TryGet(neighbour, recalcTile, out var entry)) continue;
                var newG = entry + _gCosts[current.id] + current.Distance(neighbour);
                var inOpen = _openSet.Contains(neighbour);
                // Unvisited tiles hold g = 0, so the comparison means something only for a tile
                // already in the heap.
                if (newG > _gCosts[neighbour.id] && inOpen) continue;
                // Written before the heap call, which sorts by these costs; UpdateItem only moves
                // tiles up, enough because an open tile's g never rises here.
                _gCosts[neighbour.id] = newG;
                _hCosts[neighbour.id] = neighbour.Distance(targetTile);
                _parents[neighbour.id] = current;
                if (inOpen) _openSet.UpdateItem(neighbour);
                else _openSet.Add(neighbour);
            }
        }
    }
}
