/*
 * Keeps the closest hit on colliders that pass the filters, returning its distance so the search
 * skips anything farther.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

internal struct NearestRayVisitor : IRayVisitor
{
    public ColliderIndex.Entry[] Entries;
    public Vector3 Origin;
    public Vector3 Direction;
    public int Mask;
    public bool HitTriggers;
    /// <summary>
    /// Written only on a hit, so after a miss it still holds the value the caller set.
    /// </summary>
    public int Best;
    public Vector3 Normal;

    public float Visit(int item, float maxDistance)
    {
        ref readonly var e = ref Entries[item];
        if ((e.LayerBit & Mask) == 0 || (e.IsTrigger && !HitTriggers))
        {
            return maxDistance;
        }

        if (RayTests.Ray(e.Shape, Origin, Direction, maxDistance, out var distance, out var normal) && distance < maxDistance)
        {
            Best = item;
            Normal = normal;
            return distance;
        }

        return maxDistance;
    }
}
