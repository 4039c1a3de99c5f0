using System.Numerics;

namespace Blackline.Engine.Animation;

/// <summary>
/// A pose over normalised clip time from a few keys, eased in and out between them: hand its
/// <see cref="Sample"/> to a clip's <see cref="AnimationClip.Pose"/>.
/// </summary>
public sealed class PoseCurve
{
    private readonly List<PoseKey> keys = [];

    public IReadOnlyList<PoseKey> Keys => keys;

    /// <summary>Adds a key at <paramref name="time"/> (0 to 1) with a position offset and a rotation offset in degrees.</summary>
    public PoseCurve Key(float time, Vector3 position, Vector3 eulerDegrees)
    {
        var key = new PoseKey(time, PoseOffset.FromEuler(position, eulerDegrees));
        var index = keys.FindIndex(k => k.Time > time);
        keys.Insert(index < 0 ? keys.Count : index, key);
        return this;
    }

    public PoseOffset Sample(float normalizedTime)
    {
        if (keys.Count == 0)
        {
            return PoseOffset.Identity;
        }

        if (normalizedTime <= keys[0].Time)
        {
            return keys[0].Offset;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var to = keys[i];
            if (normalizedTime <= to.Time)
            {
                var from = keys[i - 1];
                var t = (normalizedTime - from.Time) / MathF.Max(to.Time - from.Time, 1e-6f);
                return PoseOffset.Lerp(from.Offset, to.Offset, t * t * (3f - (2f * t)));
            }
        }

        return keys[^1].Offset;
    }
}
