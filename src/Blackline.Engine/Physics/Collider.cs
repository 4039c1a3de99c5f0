using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Blackline.Engine.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. It takes part in physics while it is enabled on an active object;
/// without a rigidbody above it, it stays where its transform puts it.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    [NonSerialized]
    internal PhysicsSystem? Owner;

    [NonSerialized]
    internal int Proxy = -1;

    [NonSerialized]
    internal int Id;

    /// <summary>Place in the system's collider list, so leaving it costs the same however many there are.</summary>
    [NonSerialized]
    internal int Slot = -1;

    [NonSerialized]
    internal int SyncedVersion;

    [NonSerialized]
    internal int SyncedLayer;

    [NonSerialized]
    internal Vector3 SyncedScale;

    [NonSerialized]
    internal Rigidbody? Body;

    [NonSerialized]
    internal ColliderShape? JitterShape;

    /// <summary>The static (or, for a controller, kinematic) body that carries the shape when no rigidbody does.</summary>
    [NonSerialized]
    internal Jitter2.Dynamics.RigidBody? OwnBody;

    /// <summary>The own body kept, without its shape, while the collider is switched off.</summary>
    [NonSerialized]
    internal Jitter2.Dynamics.RigidBody? ParkedOwnBody;

    /// <summary>The last Jitter shape made, reused while the size and scale it was made for hold.</summary>
    [NonSerialized]
    internal ColliderShape? SpareShape;

    [NonSerialized]
    internal Vector3 SpareScale;

    [NonSerialized]
    internal Quaternion SpareTurn;

    /// <summary>The own body trails the transform until the next step (queries already use the index).</summary>
    [NonSerialized]
    internal bool PlacementPending;

    /// <summary>Where the own body was last put.</summary>
    [NonSerialized]
    internal Aabb PlacedBounds;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Offset of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The rigidbody this collider moves with: the nearest one on its object or above it.</summary>
    public Rigidbody? AttachedRigidbody => Owner is null ? GetComponentInParent<Rigidbody>() : Body;

    /// <summary>The world-aligned box around the collider as it is placed now.</summary>
    public Bounds Bounds
    {
        get
        {
            var box = ComputeWorldShape().Bounds;
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The collider's shape placed by its transform.</summary>
    internal abstract WorldShape ComputeWorldShape();

    /// <summary>The Jitter shape for the collider's size under <paramref name="scale"/>, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateJitterShape(Vector3 scale, out Quaternion localRotation);

    /// <summary>Orientation of the shape's axes in the world.</summary>
    internal virtual Quaternion ShapeRotation => Transform.Rotation;

    internal virtual bool IsController => false;

    internal Vector3 AbsoluteScale => Vector3.Abs(Transform.LossyScale);

    protected override void OnEnable() => World.GetSystem<PhysicsSystem>().Register(this);

    protected override void OnDisable() => Owner?.Unregister(this);

    protected override void OnDestroy() => World.FindSystem<PhysicsSystem>()?.DropParked(ref ParkedOwnBody);

    protected internal override void PrepareDormant() => World.GetSystem<PhysicsSystem>().Prepare(this);

    protected internal override void ReleaseDormant() => World.FindSystem<PhysicsSystem>()?.ReleaseDormant(this);

    private protected void ShapeChanged()
    {
        // Also while switched off: the shape kept for the next switch-on no longer fits.
        SpareShape = null;
        Owner?.Refresh(this);
    }

    private protected static float Largest(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
