/*
 * Holds a tree of placements: each node stores its local position, rotation and scale, and works
 * out its world matrix and rotation only when one is read. Local setters store the value, raise
 * the node's own change count and mark its subtree stale; world setters convert through the parent
 * and end in those local setters. A world read goes through Refresh, which asks the parent first,
 * so a stale chain is brought up to date from the root down. ChangeParent is the shared step
 * behind reparenting, copying and parking.
 */
using System.Numerics;
using Blackline.Engine.Scenes;

namespace Blackline.Engine;

/// <summary>
/// Placement of a scene object relative to its parent. Left-handed: +X right, +Y up, +Z forward; Euler angles in
/// degrees, applied roll (Z), then pitch (X), then yaw (Y).
/// </summary>
public sealed class Transform : Component, IPlannedRoom
{
    /// <summary>
    /// List order is sibling order, and message sending and object copying walk this list directly.
    /// A transform must be in its Parent's list exactly while Parent points there, so change both
    /// together.
    /// </summary>
    internal readonly List<Transform> _childList = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This matrix and the world rotation below are caches, valid only while _dirty is false; read
    /// them after Refresh.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    // This transform's own count of changes; its version adds its ancestors', so a move need not visit the subtree.
    private int _ownVersion;

    public Transform? Parent { get; private set; }

    /// <summary>Bumps whenever the world placement may have changed; lets physics and drawing skip unchanged objects.</summary>
    public int Version
    {
        get
        {
            // With own counts of 3 here, 2 on the parent and 4 on the grandparent this gives 9;
            // moving the grandparent makes it 10 without touching this transform.
            var version = _ownVersion;
            for (var t = Parent; t is not null; t = t.Parent)
            {
                version += t._ownVersion;
            }

            return version;
        }
    }

    public int ChildCount => _childList.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing keeps products of many small turns from drifting away from unit length.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // The parent's inverse matrix takes out its scale, rotation and position together, giving
        // the point in the parent's space.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }

        // World rotation is parent times local, so the parent's inverse goes on the left to leave
        // the local part.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation, so it is only approximate
    /// where a rotated child sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = EulerMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; identity is then returned, and
    /// points pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Transform GetChild(int index) => _childList[index];

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is looked up among direct children only, and the first match is kept without
        // backtracking: if two children are named A and just the second holds B, "A/B" gives null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._childList)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself; SetParent relies
        // on that to refuse a transform as its own parent.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => Parent?._childList.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent is not null)
        {
            Parent._childList.Remove(this);
            Parent._childList.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (Parent is not null)
        {
            Parent._childList.Remove(this);
            Parent._childList.Insert(0, this);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }

        // World values must be read before ChangeParent, since afterwards the getters would go
        // through the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        ChangeParent(parent);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local scale of 0.5.
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        World.OnParentChanged(GameObject);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(translation, Rotation) : translation;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = EulerMath.FromEuler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // The right-hand factor is applied first, so delta turns about the transform's own
            // axes here; on the left, as below, it turns about the world's.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.DegToRad);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.DegToRad);
        // Swings the offset from the point: from (2,0,0), 90 degrees about Y through the origin
        // leads to (0,0,-2).
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation is
        // kept.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = EulerMath.LookRotation(direction, worldUp ?? Vector3.UnitY);
        }
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>
    /// Applies rotation only, so length is kept; TransformVector also applies scale, and only
    /// TransformPoint adds the position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    void IPlannedRoom.MakeRoom(int more) => _childList.EnsureCapacity(_childList.Count + more);

    /// <summary>
    /// Skips SetParent's descendant check and world notice, and keeps the local values the copier
    /// has just set.
    /// </summary>
    internal void AttachForCopy(Transform parent) => ChangeParent(parent);

    /// <summary>Takes a child out from under its parent to be a root of <paramref name="scene"/>, keeping its local placement.</summary>
    internal void ParkAsRootIn(Scene scene)
    {
        if (Parent is null)
        {
            return;
        }

        ChangeParent(null);
        World.OnParentChanged(GameObject, scene);
    }

    internal void DetachFromParentForTeardown()
    {
        // Unlike ChangeParent, this neither marks the placement stale nor evens out the version.
        Parent?._childList.Remove(this);
        Parent = null;
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>
    /// A parent axis of nearly zero cannot be divided out, so the world scale is kept as the local
    /// one.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        // Counted even when already stale, so a change made before anyone reads the placement
        // still shows in Version.
        _ownVersion++;
        MarkPlacementStale();
    }

    // A stale transform's whole subtree is already stale: reading a placement refreshes its ancestors first.
    private void MarkPlacementStale()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        for (var i = 0; i < _childList.Count; i++)
        {
            _childList[i].MarkPlacementStale();
        }
    }

    /// <summary>Moves under another parent; the version still rises though the ancestors it adds are others now.</summary>
    private void ChangeParent(Transform? parent)
    {
        var before = Version;
        Parent?._childList.Remove(this);
        Parent = parent;
        parent?._childList.Add(this);
        // Makes up for the difference in ancestors: own 2 plus old ancestors 5 is 7; under
        // ancestors totalling 1, own becomes 6, and MarkDirty then brings the total to 8.
        _ownVersion += before - Version;
        // Cleared so that MarkDirty does not stop early but visits the children.
        _dirty = false;
        MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Vectors multiply from the left, so scale comes first, then rotation, then translation,
        // with the parent's matrix last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // Built from rotations rather than taken from the matrix, which also carries scale.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
    }
}
