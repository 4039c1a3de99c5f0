/*
 * Keeps the pathfinder's open nodes in two parallel arrays, where slot i has its children at 2i +
 * 1 and 2i + 2 and only the first Count slots are live.
 */
namespace Blackline.Engine.Navigation;

/// <summary>Binary min-heap of (cost, node) kept between queries; stale entries are skipped by the caller.</summary>
internal sealed class NavNodeHeap(int capacity)
{
    private float[] keys = new float[capacity];
    private int[] nodes = new int[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(float key, int node)
    {
        if (Count == keys.Length)
        {
            // The floor of 16 lets a heap made with capacity 0 grow, since doubling 0 would stay
            // 0.
            Array.Resize(ref keys, Math.Max(16, Count * 2));
            Array.Resize(ref nodes, Math.Max(16, Count * 2));
        }

        var i = Count++;
        // Larger parents slide down into the gap, so the new entry is written just once, after the
        // loop.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (keys[parent] <= key)
            {
                break;
            }

            keys[i] = keys[parent];
            nodes[i] = nodes[parent];
            i = parent;
        }

        keys[i] = key;
        nodes[i] = node;
    }

    /// <summary>
    /// Needs Count above zero, which the search loop checks before each call.
    /// </summary>
    public int Pop()
    {
        var top = nodes[0];
        var last = --Count;
        var key = keys[last];
        var node = nodes[last];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= last)
            {
                break;
            }

            // Only the smaller child may move up, or it would end up below a larger parent.
            if (child + 1 < last && keys[child + 1] < keys[child])
            {
                child++;
            }

            if (keys[child] >= key)
            {
                break;
            }

            keys[i] = keys[child];
            nodes[i] = nodes[child];
            i = child;
        }

        keys[i] = key;
        nodes[i] = node;
        return top;
    }
}
