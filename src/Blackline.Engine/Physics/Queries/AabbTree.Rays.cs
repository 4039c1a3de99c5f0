using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Ray casts run on a packed four-wide copy of the tree: each wide node keeps its up to four children's boxes
/// axis by axis, so one pass of vector arithmetic tests all four and no per-box shuffling is needed. The copy is
/// rebuilt from the binary tree on the first ray after the tree changed.
/// </summary>
internal sealed partial class AabbTree
{
    private const int Wide = 4;
    private readonly int[] _rayStack = new int[StackSize];
    private readonly float[] _rayEntries = new float[StackSize];
    private WideNode[] _wide = [];
    private int _wideVersion = -1;

    /// <param name="direction">Unit direction.</param>
    /// <returns>The reach left when the search ended: the nearest hit's distance after a hit.</returns>
    public float RayCast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor)
        where T : struct, IRayVisitor
    {
        if (_root == Null)
        {
            return maxDistance;
        }

        if (_nodes[_root].Child1 == Null)
        {
            return RayHitsBox(_nodes[_root].Box, origin, direction, maxDistance) ? visitor.Visit(_nodes[_root].Item, maxDistance) : maxDistance;
        }

        Pack();
        var ox = Vector128.Create(origin.X);
        var oy = Vector128.Create(origin.Y);
        var oz = Vector128.Create(origin.Z);
        var ix = Vector128.Create(Inverse(direction.X));
        var iy = Vector128.Create(Inverse(direction.Y));
        var iz = Vector128.Create(Inverse(direction.Z));
        ref var wide = ref MemoryMarshal.GetArrayDataReference(_wide);
        ref var stack = ref MemoryMarshal.GetArrayDataReference(_rayStack);
        ref var entries = ref MemoryMarshal.GetArrayDataReference(_rayEntries);
        Span<float> near = stackalloc float[Wide];
        Span<int> order = stackalloc int[Wide];
        var top = 1;
        stack = 0;
        entries = 0f;
        while (top > 0)
        {
            top--;
            if (Unsafe.Add(ref entries, top) > maxDistance)
            {
                continue;
            }

            ref readonly var node = ref Unsafe.Add(ref wide, Unsafe.Add(ref stack, top));
            var x1 = (node.MinX - ox) * ix;
            var x2 = (node.MaxX - ox) * ix;
            var y1 = (node.MinY - oy) * iy;
            var y2 = (node.MaxY - oy) * iy;
            var z1 = (node.MinZ - oz) * iz;
            var z2 = (node.MaxZ - oz) * iz;
            var enter = Vector128.MaxNative(
                Vector128.MaxNative(Vector128.MinNative(x1, x2), Vector128.MinNative(y1, y2)),
                Vector128.MaxNative(Vector128.MinNative(z1, z2), Vector128<float>.Zero));
            var exit = Vector128.MinNative(
                Vector128.MinNative(Vector128.MaxNative(x1, x2), Vector128.MaxNative(y1, y2)),
                Vector128.MinNative(Vector128.MaxNative(z1, z2), Vector128.Create(maxDistance)));
            var hits = Vector128.LessThanOrEqual(enter, exit).ExtractMostSignificantBits() & node.Used;
            if (hits == 0)
            {
                continue;
            }

            // Nearest child first: its hit shortens the ray for the others.
            var count = 0;
            while (hits != 0)
            {
                var lane = BitOperations.TrailingZeroCount(hits);
                hits &= hits - 1;
                var t = enter.GetElement(lane);
                var at = count++;
                while (at > 0 && near[at - 1] > t)
                {
                    near[at] = near[at - 1];
                    order[at] = order[at - 1];
                    at--;
                }

                near[at] = t;
                order[at] = lane;
            }

            for (var i = 0; i < count; i++)
            {
                var child = node.Child.GetElement(order[i]);
                if (child < 0 && near[i] <= maxDistance)
                {
                    maxDistance = visitor.Visit(~child, maxDistance);
                }
            }

            for (var i = count - 1; i >= 0; i--)
            {
                var child = node.Child.GetElement(order[i]);
                if (child >= 0)
                {
                    Unsafe.Add(ref stack, top) = child;
                    Unsafe.Add(ref entries, top++) = near[i];
                }
            }
        }

        return maxDistance;
    }

    // Axis-parallel rays get a huge finite inverse: an infinity times a zero offset would give NaN in the slab test.
    private static float Inverse(float d) => MathF.Abs(d) > 1e-20f ? 1f / d : MathF.CopySign(1e30f, d);

    private static bool RayHitsBox(in Aabb box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        return box.RayHits(origin, inverse, maxDistance, out _);
    }

    private void Pack()
    {
        if (_wideVersion == _version)
        {
            return;
        }

        if (_wide.Length < Count)
        {
            // Room for a quarter more, so the objects a level adds while it plays (enemies, their hit boxes)
            // fit without another large array mid-game.
            _wide = new WideNode[Math.Max(Count + (Count / 4), _wide.Length * 2)];
        }

        var next = 0;
        PackNode(_root, ref next);
        _wideVersion = _version;
    }

    /// <summary>Packs binary inner node <paramref name="index"/>: opens its largest inner children until it has four.</summary>
    private int PackNode(int index, ref int next)
    {
        var slot = next++;
        Span<int> children = stackalloc int[Wide];
        children[0] = _nodes[index].Child1;
        children[1] = _nodes[index].Child2;
        var count = 2;
        while (count < Wide)
        {
            var widest = -1;
            var area = -1f;
            for (var i = 0; i < count; i++)
            {
                ref readonly var c = ref _nodes[children[i]];
                if (c.Child1 != Null && c.Box.SurfaceArea > area)
                {
                    area = c.Box.SurfaceArea;
                    widest = i;
                }
            }

            if (widest < 0)
            {
                break;
            }

            var opened = children[widest];
            children[widest] = _nodes[opened].Child1;
            children[count++] = _nodes[opened].Child2;
        }

        Span<float> minX = stackalloc float[Wide];
        Span<float> minY = stackalloc float[Wide];
        Span<float> minZ = stackalloc float[Wide];
        Span<float> maxX = stackalloc float[Wide];
        Span<float> maxY = stackalloc float[Wide];
        Span<float> maxZ = stackalloc float[Wide];
        Span<int> links = stackalloc int[Wide];
        for (var i = 0; i < count; i++)
        {
            ref readonly var c = ref _nodes[children[i]];
            (minX[i], minY[i], minZ[i]) = (c.Box.Min.X, c.Box.Min.Y, c.Box.Min.Z);
            (maxX[i], maxY[i], maxZ[i]) = (c.Box.Max.X, c.Box.Max.Y, c.Box.Max.Z);
            links[i] = c.Child1 == Null ? ~c.Item : PackNode(children[i], ref next);
        }

        ref var w = ref _wide[slot];
        w.MinX = Vector128.Create(minX);
        w.MinY = Vector128.Create(minY);
        w.MinZ = Vector128.Create(minZ);
        w.MaxX = Vector128.Create(maxX);
        w.MaxY = Vector128.Create(maxY);
        w.MaxZ = Vector128.Create(maxZ);
        w.Child = Vector128.Create(links);
        w.Used = (1u << count) - 1u;
        return slot;
    }

    /// <summary>Up to four children, boxes stored axis by axis; a negative child is the complement of a leaf's item.</summary>
    private struct WideNode
    {
        public Vector128<float> MinX;
        public Vector128<float> MinY;
        public Vector128<float> MinZ;
        public Vector128<float> MaxX;
        public Vector128<float> MaxY;
        public Vector128<float> MaxZ;
        public Vector128<int> Child;
        public uint Used;
    }
}
