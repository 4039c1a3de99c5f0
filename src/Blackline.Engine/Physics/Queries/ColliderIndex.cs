namespace Blackline.Engine.Physics;

/// <summary>
/// Every live collider's world shape and filter bits in one flat array, indexed by a tree; what ray casts,
/// overlaps, triggers and character controllers search.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>Margin for boxes of things that move every step, so most steps leave the tree alone.</summary>
    private const float MovingMargin = 0.1f;

    private readonly Stack<int> _free = new(64);
    private Entry[] _entries = new Entry[64];
    private int _used;

    public AabbTree Tree { get; } = new();

    public Entry[] Entries => _entries;

    /// <summary>The tree ready for searching: rebuilt first when a level load or unload loosened it.</summary>
    public AabbTree Search
    {
        get
        {
            Tree.RebuildIfWorn();
            return Tree;
        }
    }

    /// <summary>Room for <paramref name="colliders"/> live at once, in the entries and in the tree.</summary>
    public void MakeRoom(int colliders)
    {
        if (_entries.Length < colliders)
        {
            Array.Resize(ref _entries, Math.Max(colliders, _entries.Length * 2));
        }

        _free.EnsureCapacity(colliders);
        Tree.MakeRoom(colliders);
    }

    public int Add(Collider collider, in WorldShape shape, bool moving)
    {
        int id;
        if (_free.Count > 0)
        {
            id = _free.Pop();
        }
        else
        {
            if (_used == _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }

            id = _used++;
        }

        ref var e = ref _entries[id];
        e.Collider = collider;
        e.Shape = shape;
        e.Layer = collider.Layer;
        e.LayerBit = 1 << e.Layer;
        e.IsTrigger = collider.IsTrigger;
        e.Node = Tree.Insert(moving ? shape.Bounds.Inflated(MovingMargin) : shape.Bounds, id);
        return id;
    }

    public void Update(int id, in WorldShape shape, bool moving)
    {
        ref var e = ref _entries[id];
        e.Shape = shape;
        var bounds = shape.Bounds;
        if (!moving)
        {
            // A moved static collider gets its exact box back: tight boxes keep ray casts quick.
            Tree.Remove(e.Node);
            e.Node = Tree.Insert(bounds, id);
            return;
        }

        Tree.Update(e.Node, bounds, MovingMargin);
    }

    public void SetFilter(int id, int layer, bool isTrigger)
    {
        ref var e = ref _entries[id];
        e.Layer = layer;
        e.LayerBit = 1 << layer;
        e.IsTrigger = isTrigger;
    }

    public void Remove(int id)
    {
        ref var e = ref _entries[id];
        Tree.Remove(e.Node);
        e = default;
        _free.Push(id);
    }

    internal struct Entry
    {
        public WorldShape Shape;
        public Collider? Collider;
        public int Layer;
        public int LayerBit;
        public bool IsTrigger;
        public int Node;
    }
}
