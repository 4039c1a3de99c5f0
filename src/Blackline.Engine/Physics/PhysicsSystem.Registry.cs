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
        var body = _jitter.CreateRigidBody();
        body.Tag = rb;
        body.Position = JitterMath.ToJ(t.Position);
        body.Orientation = JitterMath.ToJ(t.Rotation);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.SetMassInertia(rb.Mass);
        rb.Owner = this;
        rb.Body = body;
        rb.SyncedVersion = t.Version;
        _bodies.Add(rb);
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (c.Owner == this && c.Body != rb && FindBody(c) == rb)
            {
                Reattach(c, rb);
            }
        }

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
        var carried = rb.Colliders.ToArray();
        rb.Colliders.Clear();
        foreach (var c in carried)
        {
            c.JitterShape = null;
        }

        rb.Body = null;
        rb.Owner = null;
        if (!_jitter.IsDisposed)
        {
            // Kept so the body resumes its motion if it comes back.
            rb.Velocity = JitterMath.FromJ(body.Velocity);
            rb.AngularVelocity = JitterMath.FromJ(body.AngularVelocity);
            _jitter.Remove(body);
        }

        foreach (var c in carried)
        {
            Reattach(c, FindBody(c));
        }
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
        if ((rb is null && c.IsTrigger) || _jitter.IsDisposed)
        {
            return;
        }

        var frame = rb?.Transform ?? c.Transform;
        var framePosition = frame.Position;
        var frameRotation = rb is null ? c.ShapeRotation : frame.Rotation;
        var inner = c.CreateJitterShape(c.AbsoluteScale, out var localRotation);
        var toFrame = Quaternion.Conjugate(frameRotation);
        var translation = Vector3.Transform(c.ComputeWorldShape().Center - framePosition, toFrame);
        var rotation = toFrame * c.ShapeRotation * localRotation;
        var shape = new ColliderShape(inner, JitterMath.ToJ(translation), JMatrix.CreateFromQuaternion(JitterMath.ToJ(rotation)), c)
        {
            IsTrigger = c.IsTrigger,
            Layer = c.GameObject.Layer,
        };
        c.JitterShape = shape;
        if (rb is not null)
        {
            rb.Body!.AddShape(shape, MassInertiaUpdateMode.Update);
            rb.Body.SetMassInertia(rb.Mass);
            rb.Colliders.Add(c);
            return;
        }

        var own = _jitter.CreateRigidBody();
        own.Tag = c;
        own.MotionType = c.IsController ? MotionType.Kinematic : MotionType.Static;
        own.AddShape(shape, MassInertiaUpdateMode.Preserve);
        PlaceOwnBody(c, own, Index.Entries[c.Proxy].Shape.Bounds);
        c.OwnBody = own;
    }

    private void DetachJitter(Collider c)
    {
        if (_jitter.IsDisposed)
        {
            c.OwnBody = null;
        }
        else if (c.OwnBody is { } own)
        {
            _jitter.Remove(own);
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

    internal void ControllerMoved(CharacterController controller)
    {
        Index.Update(controller.Proxy, controller.ComputeWorldShape(), true);
        PlaceBeforeStep(controller);

        controller.SyncedVersion = controller.Transform.Version;
    }
}
