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
    internal PhysicsSystem? _owner;

    [NonSerialized]
    internal int _proxy = -1;

    [NonSerialized]
    internal int _id;

    /// <summary>Place in the system's collider list, so leaving it costs the same however many there are.</summary>
    [NonSerialized]
    internal int _slot = -1;

    [NonSerialized]
    internal int _syncedVersion;

    [NonSerialized]
    internal int _syncedLayer;

    [NonSerialized]
    internal Vector3 _syncedScale;

    [NonSerialized]
    internal Rigidbody? _body;

    [NonSerialized]
    internal ColliderShape? _jitterShape;

    /// <summary>The static (or, for a controller, kinematic) body that carries the shape when no rigidbody does.</summary>
    [NonSerialized]
    internal Jitter2.Dynamics.RigidBody? _ownBody;

    /// <summary>The own body kept, without its shape, while the collider is switched off.</summary>
    [NonSerialized]
    internal Jitter2.Dynamics.RigidBody? _parkedOwnBody;

    /// <summary>The last Jitter shape made, reused while the size and scale it was made for hold.</summary>
    [NonSerialized]
    internal ColliderShape? _spareShape;

    [NonSerialized]
    internal Vector3 _spareScale;

    [NonSerialized]
    internal Quaternion _spareTurn;

    /// <summary>The own body trails the transform until the next step (queries already use the index).</summary>
    [NonSerialized]
    internal bool _placementPending;

    /// <summary>Where the own body was last put.</summary>
    [NonSerialized]
    internal Aabb _placedBounds;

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
    public Rigidbody? AttachedRigidbody => _owner is null ? GetComponentInParent<Rigidbody>() : _body;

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

    protected override void OnDisable() => _owner?.Unregister(this);

    protected override void OnDestroy() => World.FindSystem<PhysicsSystem>()?.DropParked(ref _parkedOwnBody);

    protected internal override void PrepareDormant() => World.GetSystem<PhysicsSystem>().Prepare(this);

    protected internal override void ReleaseDormant() => World.FindSystem<PhysicsSystem>()?.ReleaseDormant(this);

    private protected void ShapeChanged()
    {
        // Also while switched off: the shape kept for the next switch-on no longer fits.
        _spareShape = null;
        _owner?.Refresh(this);
    }

    private protected static float Largest(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
