using System.Numerics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Every live collider's world shape and filter bits in one flat array, indexed by two trees: one of the level's
/// fixed colliders, which changes only when a level comes or goes, and one of everything that moves (bodies,
/// controllers, colliders moved by hand). What ray casts, overlaps, triggers and character controllers search:
/// a ray's packed tree of the level is then built once per level, and only the small moving tree is packed again
/// after a step moved something.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>Margin for boxes of things that move every step, so most steps leave the tree alone.</summary>
    private const float MovingMargin = 0.1f;

    private readonly Stack<int> _free = new(64);
    private Entry[] _entries = new Entry[64];
    private int _used;

    private readonly AabbTree _fixed = new();
    private readonly AabbTree _moving = new();

    public Entry[] Entries => _entries;

    /// <summary>Every collider whose box meets <paramref name="box"/>, the level's first, then the moving ones.</summary>
    public void Query<T>(in Aabb box, ref T visitor)
        where T : struct, IBoxVisitor
    {
        Ready(_fixed).Query(box, ref visitor);
        Ready(_moving).Query(box, ref visitor);
    }

    /// <summary>A ray through both trees; the moving one is searched only as far as the level left the ray.</summary>
    /// <returns>The reach left when the search ended: the nearest hit's distance after a hit.</returns>
    public float RayCast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor)
        where T : struct, IRayVisitor
    {
        var reach = Ready(_fixed).RayCast(origin, direction, maxDistance, ref visitor);
        return Ready(_moving).RayCast(origin, direction, reach, ref visitor);
    }

    /// <summary>Room for <paramref name="colliders"/> live at once, in the entries and in the tree.</summary>
    public void MakeRoom(int colliders)
    {
        if (_entries.Length < colliders)
        {
            Array.Resize(ref _entries, Math.Max(colliders, _entries.Length * 2));
        }

        _free.EnsureCapacity(colliders);
        _fixed.MakeRoom(colliders);
        _moving.MakeRoom(colliders);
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
        e.Moving = moving;
        e.Node = TreeOf(moving).Insert(moving ? shape.Bounds.Inflated(MovingMargin) : shape.Bounds, id);

        // Either tree may come to hold every collider (fixed ones moved by hand change trees in play): room in both.
        _fixed.MakeRoom(_used);
        _moving.MakeRoom(_used);
        return id;
    }

    public void Update(int id, in WorldShape shape, bool moving)
    {
        ref var e = ref _entries[id];
        e.Shape = shape;
        var bounds = shape.Bounds;
        if (!moving || e.Moving != moving)
        {
            // A collider that became fixed or started moving changes trees; a moved fixed collider gets its exact
            // box back: tight boxes keep ray casts quick.
            TreeOf(e.Moving).Remove(e.Node);
            e.Moving = moving;
            e.Node = TreeOf(moving).Insert(moving ? bounds.Inflated(MovingMargin) : bounds, id);
            return;
        }

        _moving.Update(e.Node, bounds, MovingMargin);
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
        TreeOf(e.Moving).Remove(e.Node);
        e = default;
        _free.Push(id);
    }

    /// <summary>A tree ready for searching: rebuilt first when a level load or unload loosened it.</summary>
    private static AabbTree Ready(AabbTree tree)
    {
        tree.RebuildIfWorn();
        return tree;
    }

    private AabbTree TreeOf(bool moving) => moving ? _moving : _fixed;

    internal struct Entry
    {
        public WorldShape Shape;
        public Collider? Collider;
        public int Layer;
        public int LayerBit;
        public bool IsTrigger;
        public bool Moving;
        public int Node;
    }
}
