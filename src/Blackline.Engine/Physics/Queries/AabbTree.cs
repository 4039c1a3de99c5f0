using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Dynamic bounding-volume tree over integer items: cost-guided insertion and height-balancing rotations keep it
/// shallow as items come, go and move. Moving items get a margin so small moves do not touch the tree.
/// </summary>
internal sealed class AabbTree
{
    private const int Null = -1;
    private const int StackSize = 256;
    private const int Bins = 16;
    private Node[] _nodes = new Node[64];
    private int[] _leaves = new int[64];

    // Search stacks kept between calls: queries never run inside one another.
    private readonly int[] _stack = new int[StackSize];
    private readonly float[] _entries = new float[StackSize];
    private int _root = Null;
    private int _free = Null;
    private int _used;

    /// <summary>Items added or removed since the last rebuild; insertion alone builds a looser tree than a full build.</summary>
    private int _churn;

    public int Count { get; private set; }

    public int Height => _root == Null ? 0 : _nodes[_root].Height;

    public Aabb FatBox(int node) => _nodes[node].Box;

    public int Insert(in Aabb box, int item)
    {
        var leaf = Allocate();
        ref var n = ref _nodes[leaf];
        n.Box = box;
        n.Item = item;
        n.Height = 0;
        n.Child1 = Null;
        n.Child2 = Null;
        InsertLeaf(leaf);
        Count++;
        _churn++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        Count--;
        _churn++;
    }

    /// <summary>Rebuilds the inner nodes top-down by surface area once many items came or went (a level load).</summary>
    public void RebuildIfWorn()
    {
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
            _leaves = new int[Count];
        }

        var leafCount = 0;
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

        _root = Build(_leaves.AsSpan(0, leafCount), Null);
    }

    /// <summary>Moves a leaf when its box has left the stored one; returns false when the tree was untouched.</summary>
    public bool Update(int leaf, in Aabb box, float margin)
    {
        if (_nodes[leaf].Box.Contains(box))
        {
            return false;
        }

        RemoveLeaf(leaf);
        _nodes[leaf].Box = margin > 0f ? box.Inflated(margin) : box;
        InsertLeaf(leaf);
        return true;
    }

    /// <param name="direction">Unit direction.</param>
    /// <returns>The reach left when the search ended: the nearest hit's distance after a hit.</returns>
    public float RayCast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor)
        where T : struct, IRayVisitor
    {
        if (_root == Null)
        {
            return maxDistance;
        }

        var inverse = Vector128.Create(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z), 0f);
        var from = origin.AsVector128();
        ref var nodes = ref MemoryMarshal.GetArrayDataReference(_nodes);
        ref var stack = ref MemoryMarshal.GetArrayDataReference(_stack);
        ref var entries = ref MemoryMarshal.GetArrayDataReference(_entries);
        ref readonly var root = ref Unsafe.Add(ref nodes, _root);
        if (!root.RayHits(from, inverse, maxDistance, out var rootEntry))
        {
            return maxDistance;
        }

        if (root.Child1 == Null)
        {
            return visitor.Visit(root.Item, maxDistance);
        }

        var top = 0;
        Unsafe.Add(ref stack, top) = _root;
        Unsafe.Add(ref entries, top++) = rootEntry;
        while (top > 0)
        {
            top--;
            if (Unsafe.Add(ref entries, top) > maxDistance)
            {
                continue;
            }

            ref readonly var node = ref Unsafe.Add(ref nodes, Unsafe.Add(ref stack, top));
            ref readonly var left = ref Unsafe.Add(ref nodes, node.Child1);
            ref readonly var right = ref Unsafe.Add(ref nodes, node.Child2);
            var hitLeft = left.RayHits(from, inverse, maxDistance, out var tLeft);
            var hitRight = right.RayHits(from, inverse, maxDistance, out var tRight);

            // Leaves are tested at once rather than stacked; a hit shortens the ray for everything after it.
            if (hitLeft && left.Child1 == Null)
            {
                maxDistance = visitor.Visit(left.Item, maxDistance);
                hitLeft = false;
            }

            if (hitRight && right.Child1 == Null)
            {
                maxDistance = visitor.Visit(right.Item, maxDistance);
                hitRight = false;
            }

            if (hitLeft && hitRight)
            {
                // Nearer child on top, so a close hit shortens the ray before the far side is opened.
                var leftFirst = tLeft <= tRight;
                Unsafe.Add(ref stack, top) = leftFirst ? node.Child2 : node.Child1;
                Unsafe.Add(ref entries, top++) = leftFirst ? tRight : tLeft;
                Unsafe.Add(ref stack, top) = leftFirst ? node.Child1 : node.Child2;
                Unsafe.Add(ref entries, top++) = leftFirst ? tLeft : tRight;
            }
            else if (hitLeft)
            {
                Unsafe.Add(ref stack, top) = node.Child1;
                Unsafe.Add(ref entries, top++) = tLeft;
            }
            else if (hitRight)
            {
                Unsafe.Add(ref stack, top) = node.Child2;
                Unsafe.Add(ref entries, top++) = tRight;
            }
        }

        return maxDistance;
    }

    public void Query<T>(in Aabb box, ref T visitor)
        where T : struct, IBoxVisitor
    {
        if (_root == Null)
        {
            return;
        }

        var stack = _stack;
        var top = 0;
        stack[top++] = _root;
        var nodes = _nodes;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!node.Box.Overlaps(box))
            {
                continue;
            }

            if (node.Child1 == Null)
            {
                if (!visitor.Visit(node.Item))
                {
                    return;
                }

                continue;
            }

            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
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
            return leaves.Length / 2;
        }

        var low = Component(min, bestAxis);
        var width = Component(extent, bestAxis);
        var split = 0;
        for (var i = 0; i < leaves.Length; i++)
        {
            if (Bin(_nodes[leaves[i]].Box, bestAxis, low, width) < bestBin)
            {
                (leaves[i], leaves[split]) = (leaves[split], leaves[i]);
                split++;
            }
        }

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
            if (accCount > 0 && accCount < leaves.Length && cost < bestCost)
            {
                bestCost = cost;
                bestBin = i + 1;
            }
        }

        return (bestBin, bestCost);
    }

    private static int Bin(in Aabb box, int axis, float low, float span) =>
        Math.Clamp((int)((Component(box.Center, axis) - low) / span * Bins), 0, Bins - 1);

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    // Axis-parallel rays get a huge finite inverse: an infinity times a zero offset would give NaN in the slab test.
    private static float Inverse(float d) => MathF.Abs(d) > 1e-20f ? 1f / d : MathF.CopySign(1e30f, d);

    private int Allocate()
    {
        if (_free != Null)
        {
            var reused = _free;
            _free = _nodes[reused].Parent;
            _nodes[reused].Parent = Null;
            return reused;
        }

        if (_used == _nodes.Length)
        {
            Array.Resize(ref _nodes, _nodes.Length * 2);
        }

        _nodes[_used].Parent = Null;
        return _used++;
    }

    private void Release(int node)
    {
        _nodes[node].Parent = _free;
        _nodes[node].Height = -1;
        _free = node;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        var box = _nodes[leaf].Box;
        var index = _root;
        while (_nodes[index].Child1 != Null)
        {
            ref readonly var node = ref _nodes[index];
            var area = node.Box.SurfaceArea;
            var combined = Aabb.Union(node.Box, box).SurfaceArea;
            var cost = 2f * combined;
            var inheritance = 2f * (combined - area);
            var cost1 = DescendCost(node.Child1, box, inheritance);
            var cost2 = DescendCost(node.Child2, box, inheritance);
            if (cost < cost1 && cost < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        ref var parent = ref _nodes[newParent];
        parent.Parent = oldParent;
        parent.Box = Aabb.Union(box, _nodes[sibling].Box);
        parent.Height = _nodes[sibling].Height + 1;
        parent.Child1 = sibling;
        parent.Child2 = leaf;
        parent.Item = Null;
        if (oldParent != Null)
        {
            if (_nodes[oldParent].Child1 == sibling)
            {
                _nodes[oldParent].Child1 = newParent;
            }
            else
            {
                _nodes[oldParent].Child2 = newParent;
            }
        }
        else
        {
            _root = newParent;
        }

        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        Refit(newParent);
    }

    private float DescendCost(int child, in Aabb box, float inheritance)
    {
        ref readonly var node = ref _nodes[child];
        var union = Aabb.Union(box, node.Box).SurfaceArea;
        return node.Child1 == Null ? union + inheritance : union - node.Box.SurfaceArea + inheritance;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }

        var parent = _nodes[leaf].Parent;
        var grandParent = _nodes[parent].Parent;
        var sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        if (grandParent != Null)
        {
            if (_nodes[grandParent].Child1 == parent)
            {
                _nodes[grandParent].Child1 = sibling;
            }
            else
            {
                _nodes[grandParent].Child2 = sibling;
            }

            _nodes[sibling].Parent = grandParent;
            Release(parent);
            Refit(grandParent);
        }
        else
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
        }
    }

    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var node = ref _nodes[index];
            node.Height = 1 + Math.Max(_nodes[node.Child1].Height, _nodes[node.Child2].Height);
            node.Box = Aabb.Union(_nodes[node.Child1].Box, _nodes[node.Child2].Box);
            index = node.Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when the two sides differ in height by more than one.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref _nodes[a];
        if (nodeA.Child1 == Null || nodeA.Height < 2)
        {
            return a;
        }

        var b = nodeA.Child1;
        var c = nodeA.Child2;
        var balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1)
        {
            return Rotate(a, c, b, isRight: true);
        }

        return balance < -1 ? Rotate(a, b, c, isRight: false) : a;
    }

    /// <summary>Lifts <paramref name="up"/> (a child of <paramref name="a"/>) above it; <paramref name="other"/> stays under a.</summary>
    private int Rotate(int a, int up, int other, bool isRight)
    {
        ref var nodeA = ref _nodes[a];
        ref var nodeUp = ref _nodes[up];
        var f = nodeUp.Child1;
        var g = nodeUp.Child2;
        nodeUp.Child1 = a;
        nodeUp.Parent = nodeA.Parent;
        nodeA.Parent = up;
        if (nodeUp.Parent != Null)
        {
            ref var grand = ref _nodes[nodeUp.Parent];
            if (grand.Child1 == a)
            {
                grand.Child1 = up;
            }
            else
            {
                grand.Child2 = up;
            }
        }
        else
        {
            _root = up;
        }

        var (keep, give) = _nodes[f].Height > _nodes[g].Height ? (f, g) : (g, f);
        nodeUp.Child2 = keep;
        if (isRight)
        {
            nodeA.Child2 = give;
        }
        else
        {
            nodeA.Child1 = give;
        }

        _nodes[give].Parent = a;
        nodeA.Box = Aabb.Union(_nodes[other].Box, _nodes[give].Box);
        nodeA.Height = 1 + Math.Max(_nodes[other].Height, _nodes[give].Height);
        nodeUp.Box = Aabb.Union(nodeA.Box, _nodes[keep].Box);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, _nodes[keep].Height);
        return up;
    }

    private struct Node
    {
        // Corners as four-lane vectors with a zero fourth lane, so the ray test runs on whole registers.
        public Vector128<float> Min;
        public Vector128<float> Max;
        public int Parent;
        public int Child1;
        public int Child2;
        public int Height;
        public int Item;

        public Aabb Box
        {
            readonly get => new(Min.AsVector3(), Max.AsVector3());
            set
            {
                Min = value.Min.AsVector128();
                Max = value.Max.AsVector128();
            }
        }

        /// <summary>Slab test against a ray whose origin and inverse direction carry a zero fourth lane.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly bool RayHits(Vector128<float> origin, Vector128<float> inverse, float maxDistance, out float entry)
        {
            var t1 = (Min - origin) * inverse;
            var t2 = (Max - origin) * inverse;
            var near = Vector128.MinNative(t1, t2);
            var far = Vector128.MaxNative(t1, t2) + Vector128.Create(0f, 0f, 0f, maxDistance);
            near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
            near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
            far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(2, 3, 0, 1)));
            far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(1, 0, 3, 2)));
            entry = near.ToScalar();
            return entry <= far.ToScalar();
        }
    }
}
