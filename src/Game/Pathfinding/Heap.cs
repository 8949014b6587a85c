namespace Tovik.PathFinding;

/// <summary>
/// A priority heap in an array, with each tile's heap position kept by tile id so that membership and
/// re-ordering cost nothing to look up. A positive compare result puts the first tile nearer the top.
/// </summary>
public sealed class Heap<T>(int size, Func<T, T, int> compare) where T : BaseTile
{
    private readonly T?[] _items = new T?[size];
    private readonly int[] _itemHeapIdx = new int[size];
    private readonly Func<T, T, int> _compare = compare;
    private int _currentItemCount;

    public int Count => _currentItemCount;

    public void Add(T item)
    {
        _itemHeapIdx[item.id] = _currentItemCount;
        _items[_currentItemCount] = item;
        SortUp(item);
        _currentItemCount++;
    }

    public T RemoveFirst()
    {
        if (_currentItemCount == 0) throw new InvalidOperationException("the heap is empty");
        var first = _items[0]!;
        _currentItemCount--;
        var last = _items[_currentItemCount]!;
        _items[0] = last;
        _itemHeapIdx[last.id] = 0;
        SortDown(last);
        return first;
    }

    /// <summary>Moves an item up after its priority rose.</summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>True only for an item among the heap's live entries, not one already taken out.</summary>
    public bool Contains(T item)
    {
        var index = _itemHeapIdx[item.id];
        return index < _currentItemCount && ReferenceEquals(_items[index], item);
    }

    public void Clear()
    {
        _currentItemCount = 0;
        Array.Clear(_items);
        Array.Clear(_itemHeapIdx);
    }

    private void SortUp(T item)
    {
        while (true)
        {
            var index = _itemHeapIdx[item.id];
            var parent = _items[(index - 1) / 2]!;
            if (_compare(item, parent) <= 0) return;
            Swap(item, parent);
        }
    }

    private void SortDown(T item)
    {
        while (true)
        {
            var index = _itemHeapIdx[item.id];
            var left = index * 2 + 1;
            var right = index * 2 + 2;
            if (left >= _currentItemCount) return;
            var child = _items[left]!;
            if (right < _currentItemCount && _compare(child, _items[right]!) < 0) child = _items[right]!;
            if (_compare(item, child) >= 0) return;
            Swap(item, child);
        }
    }

    private void Swap(T a, T b)
    {
        var ia = _itemHeapIdx[a.id];
        var ib = _itemHeapIdx[b.id];
        _items[ia] = b;
        _items[ib] = a;
        _itemHeapIdx[a.id] = ib;
        _itemHeapIdx[b.id] = ia;
    }
}
