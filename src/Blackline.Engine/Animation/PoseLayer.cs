using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>
/// Lays a pose offset over a transform and takes the previous one back off first, so the offset rides on
/// whatever placement game code gives the transform meanwhile.
/// </summary>
internal struct PoseLayer
{
    private Transform? _target;
    private PoseOffset _applied;

    public void Apply(Transform to, PoseOffset offset)
    {
        if (_target is not null && _target != to)
        {
            Remove();
        }

        if (_target is null)
        {
            _target = to;
            _applied = PoseOffset.Identity;
        }

        if (_applied == offset)
        {
            return;
        }

        to.LocalPosition = to.LocalPosition - _applied.Position + offset.Position;
        to.LocalRotation = Quaternion.Normalize(to.LocalRotation * Quaternion.Inverse(_applied.Rotation) * offset.Rotation);
        _applied = offset;
    }

    public void Remove()
    {
        if (_target is { IsDestroyed: false } t)
        {
            Apply(t, PoseOffset.Identity);
        }

        _target = null;
    }
}
