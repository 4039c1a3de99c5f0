/*
 * Two parallel arrays hold a tree in which slot i has its children at 2i + 1 and 2i + 2 and no
 * child's key is below its parent's; Push restores that order upwards from the end, Pop downwards
 * from the root.
 */
namespace Blackline.Engine.Navigation;

/// <summary>Binary min-heap of (cost, node) kept between queries; stale entries are skipped by the caller.</summary>
internal sealed class NavNodeHeap(int capacity)
{
    private float[] _keys = new float[capacity];
    private int[] _nodes = new int[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(float key, int node)
    {
        if (Count == _keys.Length)
        {
            // The minimum of 16 lets a heap made with capacity 0 grow, as doubling 0 gives 0.
            Array.Resize(ref _keys, Math.Max(16, Count * 2));
            Array.Resize(ref _nodes, Math.Max(16, Count * 2));
        }

        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
            {
                break;
            }

            _keys[i] = _keys[parent];
            _nodes[i] = _nodes[parent];
            i = parent;
        }

        _keys[i] = key;
        _nodes[i] = node;
    }

    /// <summary>
    /// Call only while Count is above zero. The last entry refills the root's gap: keys 2, 5, 3
    /// become 3, 5.
    /// </summary>
    public int Pop()
    {
        var top = _nodes[0];
        var last = --Count;
        var key = _keys[last];
        var node = _nodes[last];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= last)
            {
                break;
            }

            // Slot last is already vacated, so it must not be compared as a child.
            if (child + 1 < last && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (_keys[child] >= key)
            {
                break;
            }

            _keys[i] = _keys[child];
            _nodes[i] = _nodes[child];
            i = child;
        }

        _keys[i] = key;
        _nodes[i] = node;
        return top;
    }
}
