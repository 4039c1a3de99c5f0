using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>Blends the poses of the clips playing at once by their weights; what weight is missing stays at rest.</summary>
internal struct PoseMix
{
    private Vector3 _position;
    private Quaternion _rotation;
    private float _weight;

    public void Add(PoseOffset offset, float w)
    {
        if (w <= 0f)
        {
            return;
        }

        var q = offset.Rotation.W < 0f ? -offset.Rotation : offset.Rotation;
        _position += offset.Position * w;
        _rotation += q * w;
        _weight += w;
    }

    /// <summary>A clip without a pose still takes its share of the weight, holding the target at rest.</summary>
    public void AddRest(float w) => Add(PoseOffset.Identity, w);

    public readonly PoseOffset Result()
    {
        if (_weight <= 0f)
        {
            return PoseOffset.Identity;
        }

        var scale = 1f / MathF.Max(_weight, 1f);
        var rest = MathF.Max(0f, 1f - _weight);
        var q = (_rotation * scale) + (Quaternion.Identity * rest);
        return new PoseOffset(_position * scale, Quaternion.Normalize(q));
    }
}
