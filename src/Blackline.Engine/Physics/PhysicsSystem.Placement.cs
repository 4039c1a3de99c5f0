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

    private readonly List<Collider> _placeLater = [];
    private readonly List<Rigidbody> _kinematicLater = [];
    private readonly List<Aabb> _dynamicReach = [];

    internal void PlaceBeforeStep(Collider c)
    {
        if (c.OwnBody is not null && !c.PlacementPending)
        {
            c.PlacementPending = true;
            _placeLater.Add(c);
        }
    }

    internal void PlaceBeforeStep(Rigidbody rb)
    {
        if (!rb.PlacementPending)
        {
            rb.PlacementPending = true;
            _kinematicLater.Add(rb);
        }
    }

    private void PlacePendingBodies()
    {
        if (_placeLater.Count == 0 && _kinematicLater.Count == 0)
        {
            return;
        }

        GatherDynamicReach();
        PlacePendingKinematic();
        var kept = 0;
        for (var i = 0; i < _placeLater.Count; i++)
        {
            var c = _placeLater[i];
            if (c.OwnBody is not { } own || c.Owner != this)
            {
                c.PlacementPending = false;
                continue;
            }

            var now = Index.Entries[c.Proxy].Shape.Bounds;
            if (NearDynamic(now) || NearDynamic(c.PlacedBounds))
            {
                c.PlacementPending = false;
                PlaceOwnBody(c, own, now);
            }
            else
            {
                _placeLater[kept++] = c;
            }
        }

        _placeLater.RemoveRange(kept, _placeLater.Count - kept);
    }

    private void PlacePendingKinematic()
    {
        var kept = 0;
        for (var i = 0; i < _kinematicLater.Count; i++)
        {
            var rb = _kinematicLater[i];
            if (rb.Body is not { } body || rb.Owner != this || !rb.IsKinematic)
            {
                rb.PlacementPending = false;
                continue;
            }

            var now = BoundsOf(rb);
            if (NearDynamic(now) || NearDynamic(rb.PlacedBounds))
            {
                rb.PlacementPending = false;
                PlaceKinematic(rb, body);
            }
            else
            {
                _kinematicLater[kept++] = rb;
            }
        }

        _kinematicLater.RemoveRange(kept, _kinematicLater.Count - kept);
    }

    /// <summary>Puts a kinematic body where its transform is, and notes the place.</summary>
    private void PlaceKinematic(Rigidbody rb, RigidBody body)
    {
        body.Position = JitterMath.ToJ(rb.Transform.Position);
        body.Orientation = JitterMath.ToJ(rb.Transform.Rotation);
        rb.PlacedBounds = BoundsOf(rb);
    }

    private Aabb BoundsOf(Rigidbody rb)
    {
        var p = rb.Transform.Position;
        var bounds = new Aabb(p, p);
        foreach (var c in rb.Colliders)
        {
            if (c.Proxy >= 0)
            {
                bounds = Aabb.Union(bounds, Index.Entries[c.Proxy].Shape.Bounds);
            }
        }

        return bounds;
    }

    private void GatherDynamicReach()
    {
        _dynamicReach.Clear();
        foreach (var rb in _bodies)
        {
            if (rb.IsKinematic || rb.Body is not { } body)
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

    private void PlaceOwnBody(Collider c, RigidBody own, in Aabb bounds)
    {
        own.Position = JitterMath.ToJ(c.Transform.Position);
        own.Orientation = JitterMath.ToJ(c.ShapeRotation);
        c.PlacedBounds = bounds;
    }
}
