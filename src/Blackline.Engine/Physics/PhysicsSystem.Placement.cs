using Jitter2.Dynamics;

namespace Blackline.Engine.Physics;

/// <summary>
/// Own bodies of colliders that move without a rigidbody (hit volumes carried by a walking soldier, character
/// controllers) and kinematic rigidbodies (a gun in a soldier's hands) follow their transforms lazily. Queries and controllers read the index, so the simulation is the
/// only reader, and in it a static or kinematic body only matters where it could touch a dynamic one. Each placement
/// costs Jitter broad-phase work, so a moved body is placed before a step only when its old or new place is near a
/// dynamic body, and waits otherwise.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Reach around a dynamic body, beyond what it travels in one step, within which bodies are placed.</summary>
    private const float PlacementMargin = 1f;

    // Sized for a level's moving hit volumes and bodies, so steps do not grow them.
    private readonly List<Component> _placeLater = new(64);
    private readonly List<Aabb> _dynamicReach = new(64);

    internal void PlaceBeforeStep(Collider c)
    {
        if (c._ownBody is not null && !c._placementPending)
        {
            c._placementPending = true;
            _placeLater.Add(c);
        }
    }

    internal void PlaceBeforeStep(Rigidbody rb)
    {
        if (!rb._placementPending)
        {
            rb._placementPending = true;
            _placeLater.Add(rb);
        }
    }

    /// <summary>Places what waits near a dynamic body (at its old or new place) and keeps the rest waiting.</summary>
    private void PlacePendingBodies()
    {
        if (_placeLater.Count == 0)
        {
            return;
        }

        GatherDynamicReach();
        var kept = 0;
        for (var i = 0; i < _placeLater.Count; i++)
        {
            var item = _placeLater[i];
            if (!StillTrailing(item, out var now, out var placed))
            {
                SetPending(item, false);
            }
            else if (NearDynamic(now) || NearDynamic(placed))
            {
                SetPending(item, false);
                Place(item, now);
            }
            else
            {
                _placeLater[kept++] = item;
            }
        }

        _placeLater.RemoveRange(kept, _placeLater.Count - kept);
    }

    /// <summary>Whether a waiting collider or kinematic body still has a body here to place; its new and old places.</summary>
    private bool StillTrailing(Component item, out Aabb now, out Aabb placed)
    {
        (now, placed) = (default, default);
        switch (item)
        {
            case Collider c when c._ownBody is not null && c._owner == this:
                (now, placed) = (Index.Entries[c._proxy].Shape.Bounds, c._placedBounds);
                return true;
            case Rigidbody rb when rb._body is not null && rb._owner == this && rb.IsKinematic:
                (now, placed) = (BoundsOf(rb), rb._placedBounds);
                return true;
            default:
                return false;
        }
    }

    private static void SetPending(Component item, bool pending)
    {
        if (item is Collider c)
        {
            c._placementPending = pending;
        }
        else if (item is Rigidbody rb)
        {
            rb._placementPending = pending;
        }
    }

    private void Place(Component item, in Aabb now)
    {
        if (item is Collider c)
        {
            PlaceOwnBody(c, c._ownBody!, now);
        }
        else if (item is Rigidbody rb)
        {
            PlaceKinematic(rb, rb._body!);
        }
    }

    /// <summary>Puts a kinematic body where its transform is, and notes the place.</summary>
    private void PlaceKinematic(Rigidbody rb, RigidBody body)
    {
        body.Position = JitterMath.ToJ(rb.Transform.Position);
        body.Orientation = JitterMath.ToJ(rb.Transform.Rotation);
        rb._placedBounds = BoundsOf(rb);
    }

    private Aabb BoundsOf(Rigidbody rb)
    {
        var p = rb.Transform.Position;
        var bounds = new Aabb(p, p);
        foreach (var c in rb._colliders)
        {
            if (c._proxy >= 0)
            {
                bounds = Aabb.Union(bounds, Index.Entries[c._proxy].Shape.Bounds);
            }
        }

        return bounds;
    }

    private void GatherDynamicReach()
    {
        _dynamicReach.Clear();
        foreach (var rb in _bodies)
        {
            if (rb.IsKinematic || rb._body is not { } body)
            {
                continue;
            }

            var reach = PlacementMargin + (JitterMath.FromJ(body.Velocity).Length() * StepLength * 2f);
            _dynamicReach.Add(BoundsOf(rb).Inflated(reach));
        }
    }

    private bool NearDynamic(in Aabb bounds)
    {
        foreach (var reach in _dynamicReach)
        {
            if (reach.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private static void PlaceOwnBody(Collider c, RigidBody own, in Aabb bounds)
    {
        own.Position = JitterMath.ToJ(c.Transform.Position);
        own.Orientation = JitterMath.ToJ(c.ShapeRotation);
        c._placedBounds = bounds;
    }
}
