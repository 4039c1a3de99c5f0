using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Blackline.Engine.Physics;

public sealed partial class PhysicsSystem
{
    internal void Register(Collider c)
    {
        c._owner = this;
        c._id = ++_nextId;
        c._body = FindBody(c);
        c._proxy = Index.Add(c, c.ComputeWorldShape(), c._body is not null || c.IsController);
        c._syncedVersion = c.Transform.Version;
        c._syncedLayer = c.GameObject.Layer;
        c._syncedScale = c.AbsoluteScale;
        c._slot = _colliders.Count;
        _colliders.Add(c);
        if (c.IsTrigger)
        {
            _triggers.Add(c);
        }

        AttachJitter(c);
    }

    internal void Unregister(Collider c)
    {
        var body = c._body;
        DetachJitter(c);
        Index.Remove(c._proxy);
        c._proxy = -1;
        var last = _colliders[^1];
        _colliders[c._slot] = last;
        last._slot = c._slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        c._slot = -1;
        _triggers.Remove(c);
        c._owner = null;
        c._body = null;
        Triggers.Forget(c, body);
    }

    /// <summary>Size, offset or trigger flag changed.</summary>
    internal void Refresh(Collider c)
    {
        var wasTrigger = _triggers.Contains(c);
        if (wasTrigger != c.IsTrigger)
        {
            Triggers.Forget(c, c._body);
            if (c.IsTrigger)
            {
                _triggers.Add(c);
            }
            else
            {
                _triggers.Remove(c);
            }
        }

        Index.SetFilter(c._proxy, c.GameObject.Layer, c.IsTrigger);
        Index.Update(c._proxy, c.ComputeWorldShape(), c._body is not null || c.IsController);
        DetachJitter(c);
        AttachJitter(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = TakeParked(ref rb._parked);
        body.Tag = rb;
        body.Position = JitterMath.ToJ(t.Position);
        body.Orientation = JitterMath.ToJ(t.Rotation);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.SetMassInertia(rb.Mass);
        body.SetActivationState(true);
        rb._owner = this;
        rb._body = body;
        rb._syncedVersion = t.Version;
        _bodies.Add(rb);
        rb.GameObject.CollectInChildren(_carried, false);
        foreach (var c in _carried)
        {
            if (c._owner == this && c._body != rb && FindBody(c) == rb)
            {
                Reattach(c, rb);
            }
        }

        _carried.Clear();
        rb._placedBounds = BoundsOf(rb);
        if (!rb.IsKinematic)
        {
            body.Velocity = JitterMath.ToJ(rb.PendingVelocity);
            body.AngularVelocity = JitterMath.ToJ(rb.PendingAngularVelocity);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb._body!;
        _bodies.Remove(rb);
        _carried.AddRange(rb._colliders);
        if (!_jitter.IsDisposed)
        {
            // Kept so the body resumes its motion if it comes back.
            rb.Velocity = JitterMath.FromJ(body.Velocity);
            rb.AngularVelocity = JitterMath.FromJ(body.AngularVelocity);
        }

        foreach (var c in _carried)
        {
            if (c._jitterShape is { } shape && !_jitter.IsDisposed)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            c._jitterShape = null;
        }

        rb._colliders.Clear();
        rb._body = null;
        rb._owner = null;
        rb._parked = Park(body);
        // Colliders switched off with the body's object go next in the same pass: they need no body for that moment.
        var leaving = !rb.GameObject.ActiveInHierarchy;
        foreach (var c in _carried)
        {
            if (leaving)
            {
                c._body = null;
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

        if (c._spareShape is null)
        {
            var scale = c.AbsoluteScale;
            var inner = c.CreateJitterShape(scale, out var turn);
            c._spareShape = new ColliderShape(inner, JVector.Zero, JMatrix.Identity, c);
            c._spareScale = scale;
            c._spareTurn = turn;
        }

        if (!c.IsTrigger && c._parkedOwnBody is null && c.GetComponentInParent<Rigidbody>() is null)
        {
            c._parkedOwnBody = Park(ContactRoom.NewBody(_jitter));
        }
    }

    /// <summary>Readies a switched-off rigidbody's first switch-on with a parked body and room for the colliders it carries.</summary>
    internal void Prepare(Rigidbody rb)
    {
        if (!_jitter.IsDisposed && rb._parked is null)
        {
            rb._parked = Park(ContactRoom.NewBody(_jitter));
        }

        rb._colliders.EnsureCapacity(CarriedBy(rb.GameObject));
    }

    /// <summary>What a collider made switched off and destroyed without ever waking had made ready goes with it.</summary>
    internal void ReleaseDormant(Collider c) => DropParked(ref c._parkedOwnBody);

    /// <summary>What a rigidbody made switched off and destroyed without ever waking had made ready goes with it.</summary>
    internal void ReleaseDormant(Rigidbody rb) => DropParked(ref rb._parked);

    /// <summary>Colliders on <paramref name="go"/> and below it up to the next rigidbody down.</summary>
    private static int CarriedBy(GameObject go)
    {
        var count = 0;
        foreach (var c in go._componentList)
        {
            count += c is Collider ? 1 : 0;
        }

        foreach (var child in go.Transform._childList)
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
            if (t.GameObject.GetComponent<Rigidbody>() is { _body: not null } rb && rb._owner == this)
            {
                return rb;
            }
        }

        return null;
    }

    private void Reattach(Collider c, Rigidbody? body)
    {
        DetachJitter(c);
        c._body = body;
        Index.Update(c._proxy, c.ComputeWorldShape(), true);
        AttachJitter(c);
    }

    /// <summary>
    /// Gives the collider its Jitter shape: on its rigidbody, or on a static body of its own (kinematic for a
    /// character controller). Triggers without a rigidbody stay out of the simulation; the index serves them.
    /// </summary>
    private void AttachJitter(Collider c)
    {
        var rb = c._body;
        if ((rb is null && (c.IsTrigger || AwaitsBody(c))) || _jitter.IsDisposed)
        {
            return;
        }

        var frame = rb?.Transform ?? c.Transform;
        var framePosition = frame.Position;
        var frameRotation = rb is null ? c.ShapeRotation : frame.Rotation;
        var scale = c.AbsoluteScale;
        var spare = c._spareShape is { } kept && c._spareScale == scale ? kept : null;
        var localRotation = c._spareTurn;
        var inner = spare is null ? c.CreateJitterShape(scale, out localRotation) : null;
        var toFrame = Quaternion.Conjugate(frameRotation);
        var translation = JitterMath.ToJ(Vector3.Transform(c.ComputeWorldShape().Center - framePosition, toFrame));
        var rotation = JMatrix.CreateFromQuaternion(JitterMath.ToJ(toFrame * c.ShapeRotation * localRotation));
        ColliderShape shape;
        if (spare is null)
        {
            shape = new ColliderShape(inner!, translation, rotation, c);
            c._spareShape = shape;
            c._spareScale = scale;
            c._spareTurn = localRotation;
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
        c._jitterShape = shape;
        if (rb is not null)
        {
            rb._body!.AddShape(shape, MassInertiaUpdateMode.Update);
            rb._body.SetMassInertia(rb.Mass);
            rb._colliders.Add(c);
            if (rb.IsKinematic)
            {
                // The shape was set relative to the transform's pose, so the body must be there now.
                PlaceKinematic(rb, rb._body);
            }

            return;
        }

        var own = TakeParked(ref c._parkedOwnBody);
        own.Tag = c;
        own.MotionType = c.IsController ? MotionType.Kinematic : MotionType.Static;
        own.AddShape(shape, MassInertiaUpdateMode.Preserve);
        PlaceOwnBody(c, own, Index.Entries[c._proxy].Shape.Bounds);
        c._ownBody = own;
    }

    /// <summary>
    /// A rigidbody above the collider joins in this same switch-on (it comes later among its object's components):
    /// the collider waits for it rather than take a body of its own for that moment.
    /// </summary>
    private static bool AwaitsBody(Collider c) =>
        c.GetComponentInParent<Rigidbody>() is { Enabled: true, IsLive: false, _body: null } rb && rb.GameObject.ActiveInHierarchy;

    private void DetachJitter(Collider c)
    {
        if (_jitter.IsDisposed)
        {
            c._ownBody = null;
            c._parkedOwnBody = null;
        }
        else if (c._ownBody is { } own)
        {
            own.RemoveShape(c._jitterShape!, MassInertiaUpdateMode.Preserve);
            c._parkedOwnBody = Park(own);
            c._ownBody = null;
        }
        else if (c._jitterShape is { } shape && c._body?._body is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Update);
            body.SetMassInertia(c._body.Mass);
            c._body._colliders.Remove(c);
        }

        c._jitterShape = null;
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
        Index.Update(controller._proxy, controller.ComputeWorldShape(), true);
        PlaceBeforeStep(controller);

        controller._syncedVersion = controller.Transform.Version;
    }
}
