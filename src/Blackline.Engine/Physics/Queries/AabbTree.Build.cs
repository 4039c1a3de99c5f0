/*
 * Rebuilds the binary tree from its existing leaves once inserts and removals pass a threshold.
 * Rebuild gathers the leaf indices into a reused scratch array and frees the inner nodes, then
 * Build splits that array recursively, with Partition reordering its slice in place and BestSplit
 * pricing the candidate planes. Boxes and heights are filled in as the recursion returns, so
 * children are finished before their parent. No search may be under way meanwhile, because inner
 * nodes are freed and reused.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>Full top-down rebuilds by binned surface-area cost, for after a level load or unload.</summary>
internal sealed partial class AabbTree
{
    private const int Bins = 16;
    private int[] _leaves = new int[64];

    /// <summary>Rebuilds the inner nodes top-down by surface area once many items came or went (a level load).</summary>
    public void RebuildIfWorn()
    {
        // With 800 items the limit is 16 + 100, so a rebuild needs at least 117 inserts and
        // removals since the last one.
        if (_churn > 16 + (Count / 8))
        {
            Rebuild();
        }
    }

    /// <summary>Leaves keep their node numbers, so holders of leaf ids are unaffected.</summary>
    public void Rebuild()
    {
        _churn = 0;
        if (Count < 3)
        {
            return;
        }

        if (_leaves.Length < Count)
        {
            // As many as the node array holds, so a level growing by a few items at a time does not regrow it each rebuild.
            _leaves = new int[Math.Max(Count, _nodes.Length)];
        }

        var leafCount = 0;
        // Stops at _used because untouched slots beyond it have a zeroed Height and would pass for
        // leaves; freed slots hold -1 and match neither branch.
        for (var i = 0; i < _used; i++)
        {
            ref var node = ref _nodes[i];
            if (node.Height == 0)
            {
                _leaves[leafCount++] = i;
            }
            else if (node.Height > 0)
            {
                Release(i);
            }
        }

        // Build needs Count - 1 inner nodes, as many as were just released, so the node array does
        // not grow here.
        _root = Build(_leaves.AsSpan(0, leafCount), Null);
        _version++;
    }

    private int Build(Span<int> leaves, int parent)
    {
        if (leaves.Length == 1)
        {
            _nodes[leaves[0]].Parent = parent;
            return leaves[0];
        }

        var split = Partition(leaves);
        var index = Allocate();
        var left = Build(leaves[..split], index);
        var right = Build(leaves[split..], index);
        // Taken only after Allocate and both recursive calls, since an array resize would leave an
        // earlier ref pointing at the old array.
        ref var node = ref _nodes[index];
        node.Parent = parent;
        node.Child1 = left;
        node.Child2 = right;
        node.Item = Null;
        node.Box = Aabb.Union(_nodes[left].Box, _nodes[right].Box);
        node.Height = 1 + Math.Max(_nodes[left].Height, _nodes[right].Height);
        return index;
    }

    /// <summary>Orders the leaves so the cheapest split by binned surface-area cost, over all three axes, falls at the returned index.</summary>
    private int Partition(Span<int> leaves)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var leaf in leaves)
        {
            var c = _nodes[leaf].Box.Center;
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }

        var extent = max - min;
        var bestAxis = -1;
        var bestBin = 0;
        var bestCost = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var span = Component(extent, axis);
            // Skips an axis on which the centres nearly coincide, which also keeps Bin from
            // dividing by zero.
            if (span < 1e-6f)
            {
                continue;
            }

            var (bin, cost) = BestSplit(leaves, axis, Component(min, axis), span);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestAxis = axis;
                bestBin = bin;
            }
        }

        if (bestAxis < 0)
        {
            // With no usable axis, halving by count still gives two non-empty slices, as there are
            // at least two leaves here.
            return leaves.Length / 2;
        }

        var low = Component(min, bestAxis);
        var width = Component(extent, bestAxis);
        var split = 0;
        for (var i = 0; i < leaves.Length; i++)
        {
            // Uses the same low and width as BestSplit did, so leaves land on the sides that were
            // priced.
            if (Bin(_nodes[leaves[i]].Box, bestAxis, low, width) < bestBin)
            {
                (leaves[i], leaves[split]) = (leaves[split], leaves[i]);
                split++;
            }
        }

        // An empty side would make Build recurse without ever reaching a single leaf.
        return split is 0 || split == leaves.Length ? leaves.Length / 2 : split;
    }

    private (int Bin, float Cost) BestSplit(Span<int> leaves, int axis, float low, float span)
    {
        Span<Aabb> boxes = stackalloc Aabb[Bins];
        Span<int> counts = stackalloc int[Bins];
        foreach (var leaf in leaves)
        {
            var box = _nodes[leaf].Box;
            var bin = Bin(box, axis, low, span);
            boxes[bin] = counts[bin]++ == 0 ? box : Aabb.Union(boxes[bin], box);
        }

        Span<float> rightCost = stackalloc float[Bins];
        var acc = default(Aabb);
        var accCount = 0;
        // Sweeps from the right so that rightCost[i] prices bins i to 15 together.
        for (var i = Bins - 1; i > 0; i--)
        {
            if (counts[i] > 0)
            {
                acc = accCount == 0 ? boxes[i] : Aabb.Union(acc, boxes[i]);
                accCount += counts[i];
            }

            rightCost[i] = accCount == 0 ? 0f : acc.SurfaceArea * accCount;
        }

        var bestBin = 1;
        var bestCost = float.PositiveInfinity;
        acc = default;
        accCount = 0;
        for (var i = 0; i < Bins - 1; i++)
        {
            if (counts[i] > 0)
            {
                acc = accCount == 0 ? boxes[i] : Aabb.Union(acc, boxes[i]);
                accCount += counts[i];
            }

            var cost = (accCount == 0 ? 0f : acc.SurfaceArea * accCount) + rightCost[i + 1];
            // Both sides must hold a leaf. The result names the first bin on the right: a best cut
            // after bin 6 returns 7, sending bins 0 to 6 left.
            if (accCount > 0 && accCount < leaves.Length && cost < bestCost)
            {
                bestCost = cost;
                bestBin = i + 1;
            }
        }

        return (bestBin, bestCost);
    }

    /// <summary>
    /// With low 0 and span 8, a centre at 3 gives bin 6, and one at 8 gives 16, clamped to 15.
    /// </summary>
    private static int Bin(in Aabb box, int axis, float low, float span) =>
        Math.Clamp((int)((Component(box.Center, axis) - low) / span * Bins), 0, Bins - 1);

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
