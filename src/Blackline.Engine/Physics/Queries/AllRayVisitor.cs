/*
 * Collects a ray's hits on colliders that pass the layer and trigger filters, adding them to Hits
 * in visiting order, not by distance.
 */
using System.Numerics;

namespace Blackline.Engine.Physics;

internal struct AllRayVisitor : IRayVisitor
{
    public ColliderIndex.Entry[] Entries;
    public Vector3 Origin;
    public Vector3 Direction;
    public int Mask;
    public bool HitTriggers;
    public List<RaycastHit> Hits;

    public readonly float Visit(int item, float maxDistance)
    {
        ref readonly var e = ref Entries[item];
        if ((e.LayerBit & Mask) != 0 && (!e.IsTrigger || HitTriggers) &&
            RayTests.Ray(e.Shape, Origin, Direction, maxDistance, out var distance, out var normal))
        {
            Hits.Add(new RaycastHit(e.Collider!, Origin + (Direction * distance), normal, distance));
        }

        // The reach is returned unshortened, so colliders behind a hit are still visited.
        return maxDistance;
    }
}
