/*
 * Answers ray and sphere queries against the collider index rather than the Jitter simulation. Ray
 * queries normalize the direction, then hand the index a visitor that carries the filters and
 * gathers the hits. Sphere queries share FindInSphere, which collects candidate ids by bounding
 * box into _found and then tests layer, trigger flag and exact shape. No query calls
 * SyncTransforms, so a collider whose transform moved since the index was last updated is still
 * found at its old place. Because _found is shared, sphere searches must run one at a time.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

public sealed partial class PhysicsSystem
{
    // Sized for a wide overlap, so searches made every few frames grow nothing.
    private readonly List<int> _found = new(64);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/> whose layer is in the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!TryNormalize(direction, maxDistance, out var unit))
        {
            return false;
        }

        var visitor = new NearestRayVisitor
        {
            Entries = Index.Entries,
            Origin = origin,
            Direction = unit,
            Mask = layerMask,
            HitTriggers = HitsTriggers(triggers),
            Best = -1,
        };
        // The visitor is a struct passed by ref, so the Best and Normal it records are readable
        // here afterwards. The returned distance cannot tell a hit from a miss, since a miss
        // returns maxDistance unchanged; only Best, which starts at -1, can.
        var distance = Index.RayCast(origin, unit, maxDistance, ref visitor);
        if (visitor.Best < 0)
        {
            return false;
        }

        // Distance runs along the unit vector: direction (0, 0, 2) from the origin with a hit at
        // distance 5 gives the point (0, 0, 5), not (0, 0, 10).
        hit = new RaycastHit(Index.Entries[visitor.Best].Collider!, origin + (unit * distance), visitor.Normal, distance);
        return true;
    }

    /// <summary>Every collider on the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!TryNormalize(direction, maxDistance, out var unit))
        {
            return [];
        }

        var visitor = new AllRayVisitor
        {
            Entries = Index.Entries,
            Origin = origin,
            Direction = unit,
            Mask = layerMask,
            HitTriggers = HitsTriggers(triggers),
            Hits = [],
        };
        Index.RayCast(origin, unit, maxDistance, ref visitor);
        // The tree orders its visits by where the ray enters boxes, not by where it meets shapes,
        // so the hits need sorting. The sort is unstable: hits at equal distance come in no set
        // order.
        visitor.Hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. visitor.Hits];
    }

    /// <summary>Every collider touching the sphere whose layer is in the mask.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var result = new List<Collider>();
        FindInSphere(center, radius, layerMask, HitsTriggers(triggers), result);
        return [.. result];
    }

    /// <summary>The colliders overlapping the sphere, into <paramref name="results"/> (cleared first) so that
    /// searches made every few frames need no new array; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        FindInSphere(center, radius, layerMask, HitsTriggers(triggers), results);
        return results.Count;
    }

    /// <summary>
    /// Passing no list makes the search end at the first match. The default mask is
    /// DefaultRaycastLayers, whereas OverlapSphere defaults to AllLayers.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        FindInSphere(center, radius, layerMask, HitsTriggers(triggers), null);

    private static bool TryNormalize(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        // A zero or NaN direction fails the length test, and a zero, negative or NaN maxDistance
        // fails the range test; callers then report no hit.
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : default;
        return length > 1e-12f && maxDistance > 0f;
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => QueriesHitTriggers,
    };

    /// <summary>Fills <paramref name="into"/> when given; otherwise stops at the first collider found.</summary>
    private bool FindInSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider>? into)
    {
        _found.Clear();
        var collector = new BoxCollector(_found);
        // The box only narrows the search: with radius 1, its corner lies about 1.73 from the
        // center, so a candidate there may miss the sphere.
        Index.Query(Aabb.FromSphere(center, radius), ref collector);
        var entries = Index.Entries;
        var any = false;
        foreach (var id in _found)
        {
            ref readonly var e = ref entries[id];
            if ((e.LayerBit & layerMask) == 0 || (e.IsTrigger && !hitTriggers) || !ShapeOverlap.Sphere(center, radius, e.Shape))
            {
                continue;
            }

            any = true;
            if (into is null)
            {
                break;
            }

            into.Add(e.Collider!);
        }

        return any;
    }
}
