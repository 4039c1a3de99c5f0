using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>
/// Lays a pose offset over a transform and takes the previous one back off first, so the offset rides on
/// whatever placement game code gives the transform meanwhile.
/// </summary>
internal struct PoseLayer
{
    private Transform? target;
    private PoseOffset applied;

    public void Apply(Transform to, PoseOffset offset)
    {
        if (target is not null && target != to)
        {
            Remove();
        }

        if (target is null)
        {
            target = to;
            applied = PoseOffset.Identity;
        }

        if (applied == offset)
        {
            return;
        }

        to.LocalPosition = to.LocalPosition - applied.Position + offset.Position;
        to.LocalRotation = Quaternion.Normalize(to.LocalRotation * Quaternion.Inverse(applied.Rotation) * offset.Rotation);
        applied = offset;
    }

    public void Remove()
    {
        if (target is { IsDestroyed: false } t)
        {
            Apply(t, PoseOffset.Identity);
        }

        target = null;
    }
}
