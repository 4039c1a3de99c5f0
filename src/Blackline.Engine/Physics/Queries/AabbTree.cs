/*
 * Keeps all nodes in one array linked by index: a leaf carries an item, and an inner node has
 * exactly two children and a box around both. Insert returns a leaf index, which the caller keeps
 * for Update and Remove. These three relink the tree through InsertLeaf and RemoveLeaf, after
 * which Refit climbs to the root, rebalancing and recomputing boxes and heights. Query walks down
 * from the root and skips every subtree whose box misses.
 */
namespace Blackline.Engine.Physics;

/// <summary>
/// Dynamic bounding-volume tree over integer items: cost-guided insertion and height-balancing rotations keep it
/// shallow as items come, go and move. Moving items get a margin so small moves do not touch the tree.
/// </summary>
internal sealed partial class AabbTree
{
    /// <summary>
    /// Stands for no node; Child1 equal to this is also the test for a leaf.
    /// </summary>
    private const int Null = -1;
    private const int StackSize = 256;
    private Node[] _nodes = new Node[64];

    // Search stack kept between calls: queries never run inside one another.
    private readonly int[] _stack = new int[StackSize];
    private int _root = Null;
    /// <summary>
    /// Head of the list of released slots, chained through their Parent fields.
    /// </summary>
    private int _free = Null;
    private int _used;

    /// <summary>Items added or removed since the last rebuild; insertion alone builds a looser tree than a full build.</summary>
    private int _churn;

    /// <summary>Bumps on every change of shape, so the packed copy for ray casts knows when it is stale.</summary>
    private int _version;

    public int Count { get; private set; }

    /// <summary>
    /// Room for <paramref name="items"/> items (and the inner nodes over them) in every array a change or a rebuild
    /// fills; an array that grows at least doubles, as the plan asks again for each copy counted in.
    /// </summary>
    public void MakeRoom(int items)
    {
        // A tree with two children per inner node has one inner node fewer than leaves, so 100
        // items need 199 nodes.
        var nodes = (2 * items) - 1;
        if (_nodes.Length < nodes)
        {
            Array.Resize(ref _nodes, Math.Max(nodes, _nodes.Length * 2));
        }

        if (_leaves.Length < items)
        {
            _leaves = new int[Math.Max(items, _leaves.Length * 2)];
        }

        if (_wide.Length < items)
        {
            _wide = new WideNode[Math.Max(items, _wide.Length * 2)];
            // The fresh array holds no packed nodes yet, so its version is made to differ from the
            // tree's, marking it stale.
            _wideVersion = _version - 1;
        }
    }

    public int Insert(in Aabb box, int item)
    {
        var leaf = Allocate();
        // Every write through this reference comes before InsertLeaf, whose Allocate may replace
        // the array and leave the reference pointing into the old one.
        ref var n = ref _nodes[leaf];
        n.Box = box;
        n.Item = item;
        n.Height = 0;
        n.Child1 = Null;
        n.Child2 = Null;
        InsertLeaf(leaf);
        Count++;
        _churn++;
        _version++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        // Unlinking reads the leaf's Parent, which Release then overwrites with the free-list
        // link, so this order matters.
        RemoveLeaf(leaf);
        Release(leaf);
        Count--;
        _churn++;
        _version++;
    }

    /// <summary>Moves a leaf when its box has left the stored one; returns false when the tree was untouched.</summary>
    public bool Update(int leaf, in Aabb box, float margin)
    {
        if (_nodes[leaf].Box.Contains(box))
        {
            return false;
        }

        // The leaf keeps its index and item, so the caller's handle stays valid. The inner node
        // freed here is the one InsertLeaf takes again, so a move never grows the array.
        RemoveLeaf(leaf);
        _nodes[leaf].Box = margin > 0f ? box.Inflated(margin) : box;
        InsertLeaf(leaf);
        _version++;
        return true;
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
        // The array is read once for the whole walk, so a visitor must not change the tree.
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

            // Each inner node takes one entry off and puts two on, so the stack holds at most the
            // tree's height plus one.
            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
    }

    /// <summary>
    /// May replace the node array, so references into it must be taken after this call. Only Parent
    /// is reset; a reused slot still holds its old values elsewhere, and the caller fills them.
    /// </summary>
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
            // Cost is surface area: stopping here adds a parent of the combined area, while going
            // down enlarges this box by the inheritance. With area 10 and combined 12, stopping
            // costs 24 and inheritance is 4.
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
        // Read before the sibling is relinked below, since that overwrites its Parent.
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        ref var parent = ref _nodes[newParent];
        parent.Parent = oldParent;
        parent.Box = Aabb.Union(box, _nodes[sibling].Box);
        // Balance reads this height before Refit recomputes it, so it must already be right; the
        // leaf's height of 0 can't exceed the sibling's.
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
        // A leaf child would need a new parent of the union's size, while an inner child only
        // grows. With inheritance 4 and a union of 8, a leaf costs 12 but an inner child of area 6
        // costs 6.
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
        // The sibling takes the parent's place, as an inner node can't be left with one child.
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
            // No ancestors remain above the sibling, so its own box and height stand and no refit
            // is needed.
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
        }
    }

    private void Refit(int index)
    {
        while (index != Null)
        {
            // Balance may lift a child into this place, so the climb goes on from the node it
            // returns. Children are already up to date because the walk runs upwards.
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
        // Positive when the Child2 side is taller. Heights 3 and 1 give 2 and lift c; a difference
        // of 1 is left alone. The lifted side has height 2 or more, so it has children to hand
        // over.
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
        // Must take over a's parent before the next line overwrites it.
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

        // The taller grandchild stays high and the shorter goes under a. With other at 1, f at 2
        // and g at 1, a drops to height 2 and up ends at 3, where a stood at 4.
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
        // a now lies below up, so its box and height must be computed first.
        nodeA.Box = Aabb.Union(_nodes[other].Box, _nodes[give].Box);
        nodeA.Height = 1 + Math.Max(_nodes[other].Height, _nodes[give].Height);
        nodeUp.Box = Aabb.Union(nodeA.Box, _nodes[keep].Box);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, _nodes[keep].Height);
        return up;
    }

    private struct Node
    {
        public Aabb Box;
        public int Parent;
        public int Child1;
        public int Child2;
        /// <summary>
        /// 0 for a leaf, -1 for a released slot, otherwise one more than the taller child.
        /// </summary>
        public int Height;
        /// <summary>
        /// Meaningful only in a leaf; InsertLeaf sets it to Null in the inner nodes it makes.
        /// </summary>
        public int Item;
    }
}
