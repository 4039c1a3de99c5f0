using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Finds cover: for each obstacle near the soldier it samples points on the obstacle's far side from the threat,
/// keeps those on walkable ground that a line from the threat cannot reach at crouched chest height, and picks
/// the nearest. A peek spot is the cover spot itself when standing up clears the obstacle, else a step past
/// one of its edges.
/// </summary>
public static class CoverFinder
{
    /// <summary>Obstacles lower than this above the soldier's feet hide nothing.</summary>
    public const float MinCoverHeight = 0.9f;

    /// <summary>Chest height of a crouched soldier: what must be hidden.</summary>
    public const float CrouchedChest = 0.9f;

    // Room kept between the obstacle and the soldier's middle.
    private const float Clearance = 0.55f;

    // A spot closer than this to the threat is no cover worth taking.
    private const float MinThreatDistance = 4f;

    private static readonly float[] Laterals = [0f, -0.6f, 0.6f];

    public static bool TryFind(SoldierAI soldier, in CombatTarget threat, Collider? avoid, out CoverSpot spot)
    {
        spot = default;
        var navigation = soldier.World.GetSystem<NavigationSystem>();
        var origin = soldier.Transform.Position;
        var threatPoint = threat.IsValid ? threat.AimPoint : soldier.LastKnownPosition + new Vector3(0f, 1.2f, 0f);
        var found = false;
        var bestScore = float.PositiveInfinity;
        var nearby = soldier.World.GetSystem<SoldierSystem>().NearbyObstacles;
        Physics.OverlapSphere(origin, soldier.coverSearchRadius, nearby, soldier.coverMask, QueryTriggerInteraction.Ignore);
        foreach (var obstacle in nearby)
        {
            if (!CanHideBehind(obstacle, soldier, threat, avoid, origin.Y))
            {
                continue;
            }

            var bounds = obstacle.Bounds;
            var away = Flat(bounds.Center - threatPoint);
            if (away.LengthSquared() < 1e-4f)
            {
                continue;
            }

            away = Vector3.Normalize(away);
            var side = new Vector3(away.Z, 0f, -away.X);
            var extent = bounds.Extents;
            var across = (MathF.Abs(side.X) * extent.X) + (MathF.Abs(side.Z) * extent.Z);
            var farFace = FarFace(bounds, away, origin.Y);
            foreach (var lateral in Laterals)
            {
                var candidate = farFace + (away * Clearance) + (side * (lateral * across));
                if (!navigation.SamplePosition(candidate, 1f, out var point)
                    || !WithinReach(point, threatPoint, soldier)
                    || !IsHidden(point, threatPoint, soldier, threat))
                {
                    continue;
                }

                var score = Vector3.Distance(origin, point);
                if (score < bestScore)
                {
                    bestScore = score;
                    var peek = FindPeek(navigation, soldier, threat, threatPoint, point, farFace, side, across);
                    spot = new CoverSpot(point, peek, obstacle, threatPoint);
                    found = true;
                }
            }
        }

        return found;
    }

    /// <summary>True while <paramref name="point"/> is still hidden from the threat at crouched chest height.</summary>
    public static bool IsHidden(Vector3 point, Vector3 threatPoint, SoldierAI soldier, in CombatTarget threat)
    {
        var chest = point + new Vector3(0f, CrouchedChest, 0f);
        return Physics.Linecast(threatPoint, chest, out var hit, soldier.sightMask, QueryTriggerInteraction.Ignore)
            && !soldier.Owns(hit.Collider)
            && !(threat.IsSet && threat.Owns(hit.Collider));
    }

    private static bool CanHideBehind(Collider obstacle, SoldierAI soldier, in CombatTarget threat, Collider? avoid, float ground)
    {
        if (obstacle == avoid || obstacle is CharacterController || obstacle.AttachedRigidbody is { IsKinematic: false }
            || soldier.Owns(obstacle) || (threat.IsSet && threat.Owns(obstacle)))
        {
            return false;
        }

        var bounds = obstacle.Bounds;
        return bounds.Max.Y - ground >= MinCoverHeight && bounds.Min.Y <= ground + 0.5f;
    }

    /// <summary>Where a line from the box's middle along <paramref name="away"/> leaves it, at foot height.</summary>
    private static Vector3 FarFace(Bounds bounds, Vector3 away, float ground)
    {
        var extent = bounds.Extents;
        var tx = MathF.Abs(away.X) > 1e-4f ? extent.X / MathF.Abs(away.X) : float.PositiveInfinity;
        var tz = MathF.Abs(away.Z) > 1e-4f ? extent.Z / MathF.Abs(away.Z) : float.PositiveInfinity;
        var exit = bounds.Center + (away * MathF.Min(tx, tz));
        return new Vector3(exit.X, ground, exit.Z);
    }

    private static Vector3 FindPeek(NavigationSystem navigation, SoldierAI soldier, in CombatTarget threat, Vector3 threatPoint,
        Vector3 point, Vector3 farFace, Vector3 side, float across)
    {
        if (ClearFrom(point, threatPoint, soldier, threat))
        {
            return point;
        }

        for (var sign = -1f; sign <= 1f; sign += 2f)
        {
            var edge = farFace + (side * (sign * (across + Clearance + 0.3f)));
            if (navigation.SamplePosition(edge, 1f, out var peek) && ClearFrom(peek, threatPoint, soldier, threat))
            {
                return peek;
            }
        }

        return point;
    }

    private static bool ClearFrom(Vector3 feet, Vector3 threatPoint, SoldierAI soldier, in CombatTarget threat)
    {
        var eye = feet + new Vector3(0f, soldier.eyeHeight, 0f);
        return !Physics.Linecast(eye, threatPoint, out var hit, soldier.sightMask, QueryTriggerInteraction.Ignore)
            || soldier.Owns(hit.Collider)
            || (threat.IsSet && threat.Owns(hit.Collider));
    }

    /// <summary>Far enough from the threat to be worth hiding and near enough for the soldier's gun to reach it.</summary>
    public static bool WithinReach(Vector3 point, Vector3 threatPoint, SoldierAI soldier)
    {
        var distance = Vector3.Distance(Flat(point), Flat(threatPoint));
        return distance >= MinThreatDistance && distance <= soldier.GunReach;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
