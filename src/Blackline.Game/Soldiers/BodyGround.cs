using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Soldiers;

/// <summary>Where a falling body meets the ground: the floor under it and the lowest point of its drawn parts.</summary>
internal static class BodyGround
{
    /// <summary>Level ground and props a body lies on: not soldiers' live volumes, the player, debris or "ignore ray cast".</summary>
    public const int FloorMask = ~((1 << Layers.IgnoreRaycast) | (1 << Layers.EnemyHitVolume) | (1 << Layers.Companion)
        | (1 << Layers.Player) | (1 << Layers.Debris));

    // A step or a kerb the body lies across counts as its floor; a crate or a wall beside it does not.
    private const float ProbeAbove = 0.45f;
    private const float ProbeDepth = 4f;

    // A body's own volumes turn into plain scenery as it dies: the probe steps past as many as one body holds.
    private const int MaxOwnHits = 12;

    /// <summary>Height of the floor under <paramref name="point"/>, past <paramref name="self"/>'s own colliders; <paramref name="fallback"/> over nothing.</summary>
    public static float FloorUnder(Vector3 point, Transform self, float fallback)
    {
        var origin = point + new Vector3(0f, ProbeAbove, 0f);
        var left = ProbeDepth;
        for (var i = 0; i <= MaxOwnHits && left > 0f; i++)
        {
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, left, FloorMask, QueryTriggerInteraction.Ignore))
            {
                return fallback;
            }

            if (!hit.Collider.Transform.IsChildOf(self))
            {
                return hit.Point.Y;
            }

            const float Past = 0.01f;
            left -= hit.Distance + Past;
            origin = hit.Point - new Vector3(0f, Past, 0f);
        }

        return fallback;
    }

    /// <summary>The lowest world height of any mesh drawn under <paramref name="root"/>; +∞ when none is.</summary>
    public static float Lowest(Transform root)
    {
        var lowest = float.PositiveInfinity;
        var renderer = root.GameObject.GetComponent<MeshRenderer>();
        if (renderer is { Enabled: true, Mesh: { } mesh })
        {
            var world = root.LocalToWorldMatrix;
            foreach (var v in mesh.Vertices)
            {
                lowest = MathF.Min(lowest, Vector3.Transform(v, world).Y);
            }
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                lowest = MathF.Min(lowest, Lowest(child));
            }
        }

        return lowest;
    }
}
