using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Blackline.Engine.Physics;

public sealed partial class PhysicsSystem
{
    internal void Register(Collider c)
    {
        c.Owner = this;
        c.Id = ++_nextId;
        c.Body = FindBody(c);
        c.Proxy = Index.Add(c, c.ComputeWorldShape(), c.Body is not null || c.IsController);
        c.SyncedVersion = c.Transform.Version;
        c.SyncedLayer = c.GameObject.Layer;
        c.SyncedScale = c.AbsoluteScale;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        if (c.IsTrigger)
        {
            _triggers.Add(c);
        }

        AttachJitter(c);
    }

    internal void Unregister(Collider c)
    {
        var body = c.Body;
        DetachJitter(c);
        Index.Remove(c.Proxy);
        c.Proxy = -1;
        var last = _colliders[^1];
        _colliders[c.Slot] = last;
        last.Slot = c.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.Slot = -1;
        _triggers.Remove(c);
        c.Owner = null;
        c.Body = null;
        Triggers.Forget(c, body);
    }

    /// <summary>Size, offset or trigger flag changed.</summary>
    internal void Refresh(Collider c)
    {
        var wasTrigger = _triggers.Contains(c);
        if (wasTrigger != c.IsTrigger)
        {
            Triggers.Forget(c, c.Body);
            if (c.IsTrigger)
            {
                _triggers.Add(c);
            }
            else
            {
                _triggers.Remove(c);
            }
        }

        Index.SetFilter(c.Proxy, c.GameObject.Layer, c.IsTrigger);
        Index.Update(c.Proxy, c.ComputeWorldShape(), c.Body is not null || c.IsController);
        DetachJitter(c);
        AttachJitter(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = TakeParked(ref rb.Parked);
        body.Tag = rb;
        body.Position = JitterMath.ToJ(t.Position);
        body.Orientation = JitterMath.ToJ(t.Rotation);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.SetMassInertia(rb.Mass);
        body.SetActivationState(true);
        rb.Owner = this;
        rb.Body = body;
        rb.SyncedVersion = t.Version;
        _bodies.Add(rb);
        rb.GameObject.CollectInChildren(_carried, false);
        foreach (var c in _carried)
        {
            if (c.Owner == this && c.Body != rb && FindBody(c) == rb)
            {
                Reattach(c, rb);
            }
        }

        _carried.Clear();
        rb.PlacedBounds = BoundsOf(rb);
        if (!rb.IsKinematic)
        {
            body.Velocity = JitterMath.ToJ(rb.PendingVelocity);
            body.AngularVelocity = JitterMath.ToJ(rb.PendingAngularVelocity);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.Body!;
        _bodies.Remove(rb);
        _carried.AddRange(rb.Colliders);
        if (!_jitter.IsDisposed)
        {
            // Kept so the body resumes its motion if it comes back.
            rb.Velocity = JitterMath.FromJ(body.Velocity);
            rb.AngularVelocity = JitterMath.FromJ(body.AngularVelocity);
        }

        foreach (var c in _carried)
        {
            if (c.JitterShape is { } shape && !_jitter.IsDisposed)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            c.JitterShape = null;
        }

        rb.Colliders.Clear();
        rb.Body = null;
        rb.Owner = null;
        rb.Parked = Park(body);
        // Colliders switched off with the body's object go next in the same pass: they need no body for that moment.
        var leaving = !rb.GameObject.ActiveInHierarchy;
        foreach (var c in _carried)
        {
            if (leaving)
            {
                c.Body = null;
            }
            else
            {
                Reattach(c, FindBody(c));
            }
        }

        _carried.Clear();
    }

    /// <summary>
    /// Readies a switched-off collider's first switch-on: its shape for the scale it has now, and the parked body
    /// it will carry that shape on when no rigidbody above it will.
    /// </summary>
    internal void Prepare(Collider c)
    {
        if (_jitter.IsDisposed)
        {
            return;
        }

        if (c.SpareShape is null)
        {
            var scale = c.AbsoluteScale;
            var inner = c.CreateJitterShape(scale, out var turn);
            c.SpareShape = new ColliderShape(inner, JVector.Zero, JMatrix.Identity, c);
            c.SpareScale = scale;
            c.SpareTurn = turn;
        }

        if (!c.IsTrigger && c.ParkedOwnBody is null && c.GetComponentInParent<Rigidbody>() is null)
        {
            c.ParkedOwnBody = Park(ContactRoom.NewBody(_jitter));
        }
    }

    /// <summary>Readies a switched-off rigidbody's first switch-on with a parked body and room for the colliders it carries.</summary>
    internal void Prepare(Rigidbody rb)
    {
        if (!_jitter.IsDisposed && rb.Parked is null)
        {
            rb.Parked = Park(ContactRoom.NewBody(_jitter));
        }

        rb.Colliders.EnsureCapacity(CarriedBy(rb.GameObject));
    }

    /// <summary>What a collider made switched off and destroyed without ever waking had made ready goes with it.</summary>
    internal void ReleaseDormant(Collider c) => DropParked(ref c.ParkedOwnBody);

    /// <summary>What a rigidbody made switched off and destroyed without ever waking had made ready goes with it.</summary>
    internal void ReleaseDormant(Rigidbody rb) => DropParked(ref rb.Parked);

    /// <summary>Colliders on <paramref name="go"/> and below it up to the next rigidbody down.</summary>
    private static int CarriedBy(GameObject go)
    {
        var count = 0;
        foreach (var c in go.ComponentList)
        {
            count += c is Collider ? 1 : 0;
        }

        foreach (var child in go.Transform.ChildList)
        {
            if (child.GameObject.GetComponent<Rigidbody>() is null)
            {
                count += CarriedBy(child.GameObject);
            }
        }

        return count;
    }

    /// <summary>Lets the Jitter bodies kept for a component go with it.</summary>
    internal void DropParked(ref RigidBody? parked)
    {
        if (parked is not null && !_jitter.IsDisposed)
        {
            _jitter.Remove(parked);
        }

        parked = null;
    }

    /// <summary>The nearest live rigidbody on the collider's object or above it.</summary>
    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: not null } rb && rb.Owner == this)
            {
                return rb;
            }
        }

        return null;
    }

    private void Reattach(Collider c, Rigidbody? body)
    {
        DetachJitter(c);
        c.Body = body;
        Index.Update(c.Proxy, c.ComputeWorldShape(), true);
        AttachJitter(c);
    }

    /// <summary>
    /// Gives the collider its Jitter shape: on its rigidbody, or on a static body of its own (kinematic for a
    /// character controller). Triggers without a rigidbody stay out of the simulation; the index serves them.
    /// </summary>
    private void AttachJitter(Collider c)
    {
        var rb = c.Body;
        if ((rb is null && (c.IsTrigger || AwaitsBody(c))) || _jitter.IsDisposed)
        {
            return;
        }

        var frame = rb?.Transform ?? c.Transform;
        var framePosition = frame.Position;
        var frameRotation = rb is null ? c.ShapeRotation : frame.Rotation;
        var scale = c.AbsoluteScale;
        var spare = c.SpareShape is { } kept && c.SpareScale == scale ? kept : null;
        var localRotation = c.SpareTurn;
        var inner = spare is null ? c.CreateJitterShape(scale, out localRotation) : null;
        var toFrame = Quaternion.Conjugate(frameRotation);
        var translation = JitterMath.ToJ(Vector3.Transform(c.ComputeWorldShape().Center - framePosition, toFrame));
        var rotation = JMatrix.CreateFromQuaternion(JitterMath.ToJ(toFrame * c.ShapeRotation * localRotation));
        ColliderShape shape;
        if (spare is null)
        {
            shape = new ColliderShape(inner!, translation, rotation, c);
            c.SpareShape = shape;
            c.SpareScale = scale;
            c.SpareTurn = localRotation;
        }
        else
        {
            // Switching an object off and on again (pooled effects) builds no new shape.
            shape = spare;
            shape.Translation = translation;
            shape.Transformation = rotation;
        }

        shape.IsTrigger = c.IsTrigger;
        shape.Layer = c.GameObject.Layer;
        c.JitterShape = shape;
        if (rb is not null)
        {
            rb.Body!.AddShape(shape, MassInertiaUpdateMode.Update);
            rb.Body.SetMassInertia(rb.Mass);
            rb.Colliders.Add(c);
            if (rb.IsKinematic)
            {
                // The shape was set relative to the transform's pose, so the body must be there now.
                PlaceKinematic(rb, rb.Body);
            }

            return;
        }

        var own = TakeParked(ref c.ParkedOwnBody);
        own.Tag = c;
        own.MotionType = c.IsController ? MotionType.Kinematic : MotionType.Static;
        own.AddShape(shape, MassInertiaUpdateMode.Preserve);
        PlaceOwnBody(c, own, Index.Entries[c.Proxy].Shape.Bounds);
        c.OwnBody = own;
    }

    /// <summary>
    /// A rigidbody above the collider joins in this same switch-on (it comes later among its object's components):
    /// the collider waits for it rather than take a body of its own for that moment.
    /// </summary>
    private static bool AwaitsBody(Collider c) =>
        c.GetComponentInParent<Rigidbody>() is { Enabled: true, IsLive: false, Body: null } rb && rb.GameObject.ActiveInHierarchy;

    private void DetachJitter(Collider c)
    {
        if (_jitter.IsDisposed)
        {
            c.OwnBody = null;
            c.ParkedOwnBody = null;
        }
        else if (c.OwnBody is { } own)
        {
            own.RemoveShape(c.JitterShape!, MassInertiaUpdateMode.Preserve);
            c.ParkedOwnBody = Park(own);
            c.OwnBody = null;
        }
        else if (c.JitterShape is { } shape && c.Body?.Body is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Update);
            body.SetMassInertia(c.Body.Mass);
            c.Body.Colliders.Remove(c);
        }

        c.JitterShape = null;
    }

    /// <summary>A body kept from an earlier life of the component, or a new one.</summary>
    private RigidBody TakeParked(ref RigidBody? parked)
    {
        var body = parked ?? ContactRoom.NewBody(_jitter);
        parked = null;
        return body;
    }

    /// <summary>
    /// Keeps a body whose shapes are all gone in the simulation, static and still, for its component's next
    /// life: Jitter cannot take a removed body back, and a new one costs several collections.
    /// </summary>
    private RigidBody? Park(RigidBody body)
    {
        if (_jitter.IsDisposed)
        {
            return null;
        }

        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }

        return body;
    }

    internal void ControllerMoved(CharacterController controller)
    {
        Index.Update(controller.Proxy, controller.ComputeWorldShape(), true);
        PlaceBeforeStep(controller);

        controller.SyncedVersion = controller.Transform.Version;
    }
}
