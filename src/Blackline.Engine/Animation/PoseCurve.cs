using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>
/// A pose over normalised clip time from a few keys, eased in and out between them: hand its
/// <see cref="Sample"/> to a clip's <see cref="AnimationClip.Pose"/>.
/// </summary>
public sealed class PoseCurve
{
    private readonly List<PoseKey> _keys = [];

    public IReadOnlyList<PoseKey> Keys => _keys;

    /// <summary>Adds a key at <paramref name="time"/> (0 to 1) with a position offset and a rotation offset in degrees.</summary>
    public PoseCurve Key(float time, Vector3 position, Vector3 eulerDegrees)
    {
        var key = new PoseKey(time, PoseOffset.FromEuler(position, eulerDegrees));
        var index = _keys.FindIndex(k => k.Time > time);
        _keys.Insert(index < 0 ? _keys.Count : index, key);
        return this;
    }

    public PoseOffset Sample(float normalizedTime)
    {
        if (_keys.Count == 0)
        {
            return PoseOffset.Identity;
        }

        if (normalizedTime <= _keys[0].Time)
        {
            return _keys[0].Offset;
        }

        for (var i = 1; i < _keys.Count; i++)
        {
            var to = _keys[i];
            if (normalizedTime <= to.Time)
            {
                var from = _keys[i - 1];
                var t = (normalizedTime - from.Time) / MathF.Max(to.Time - from.Time, 1e-6f);
                return PoseOffset.Lerp(from.Offset, to.Offset, t * t * (3f - (2f * t)));
            }
        }

        return _keys[^1].Offset;
    }
}
