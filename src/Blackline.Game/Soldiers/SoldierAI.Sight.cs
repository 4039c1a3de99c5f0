/*
 * Decides what the soldier sees and which enemy it fights. Update calls Think at intervals; it
 * first checks the present target with the looser tracking test, and otherwise hands the nearest
 * visible enemy to Acquire, which may start the fight. LoseTarget ends the fight by sending the
 * soldier to check the last known position. Between looks, the movement and firing code reads the
 * results, such as TargetVisible.
 */
using System.Numerics;
using Blackline.Engine.Physics;

namespace Blackline.Game.Soldiers;

public sealed partial class SoldierAI
{
    // A target being tracked stays in sight a little beyond the sight distance.
    private const float TrackingReach = 1.25f;

    [NonSerialized]
    private float _lastSeen = float.NegativeInfinity;

    [NonSerialized]
    private float _reactionEnd;

    /// <summary>
    /// Minus infinity makes a soldier not yet hit read as hurt endlessly long ago in elapsed-time
    /// checks.
    /// </summary>
    [NonSerialized]
    private float _lastHurt = float.NegativeInfinity;

    /// <summary>True when <paramref name="target"/> is in the sight cone and nothing blocks the line to it.</summary>
    public bool CanSee(in CombatTarget target, bool tracking = false)
    {
        if (!target.IsValid)
        {
            return false;
        }

        var eye = EyePosition;
        var aim = target.AimPoint;
        var to = aim - eye;
        var distance = to.Length();
        var reach = tracking ? sightDistance * TrackingReach : sightDistance;
        if (distance > reach)
        {
            return false;
        }

        // Tracking skips the cone, so a target already being followed is not lost because the body
        // faces elsewhere.
        if (!tracking && distance > closeSenseDistance && !InCone(to))
        {
            return false;
        }

        return !Physics.Linecast(eye, aim, out var hit, sightMask, QueryTriggerInteraction.Ignore) || target.Owns(hit.Collider);
    }

    /// <summary>
    /// Compares flat directions, so height plays no part: a 140 degree cone allows 70 degrees each
    /// side, a cosine of about 0.34. A direction with almost no flat length has no usable angle and
    /// counts as inside.
    /// </summary>
    private bool InCone(Vector3 to)
    {
        var flat = new Vector2(to.X, to.Z);
        var forward = Transform.Forward;
        var facing = new Vector2(forward.X, forward.Z);
        if (flat.LengthSquared() < 1e-6f || facing.LengthSquared() < 1e-6f)
        {
            return true;
        }

        var cos = Vector2.Dot(Vector2.Normalize(flat), Vector2.Normalize(facing));
        return cos >= MathF.Cos(sightAngle * 0.5f * MathF.PI / 180f);
    }

    private void Think(float now)
    {
        var onGround = agent is not { IsActiveAndEnabled: true } || agent.IsOnNavMesh;
        // Min keeps the first moment off the ground: off at 12.0 and still off at 12.2 stays 12.0.
        OffGroundSince = onGround ? float.PositiveInfinity : MathF.Min(OffGroundSince, now);
        if (Target.IsValid && CanSee(Target, tracking: true))
        {
            TargetVisible = true;
            _lastSeen = now;
            LastContact = now;
            // Must run before LastKnownPosition is overwritten, since it measures the movement
            // from there.
            TrackSpeed(Target.Position, now);
            LastKnownPosition = Target.Position;
        }
        else
        {
            TargetVisible = false;
            var seen = NearestEnemy(requireSight: true);
            if (seen.IsSet)
            {
                Acquire(seen, now);
            }
        }

        // A soldier in cover gives up by counting blind peeks instead.
        if (State == SoldierState.Engage && !TargetVisible && (!Target.IsValid || now - _lastSeen > loseTargetAfter))
        {
            LoseTarget(now);
        }
    }

    private void Acquire(in CombatTarget seen, float now)
    {
        // Worked out before Target is replaced. Seeing the same target again in mid-fight is not
        // fresh, so the reaction delay and the unanswered-fire clock run on.
        var fresh = !Target.IsSet || Target.Root != seen.Root || State is SoldierState.Idle or SoldierState.Alert;
        Target = seen;
        TargetVisible = true;
        _lastSeen = now;
        LastContact = now;
        LastKnownPosition = seen.Position;
        if (!fresh)
        {
            return;
        }

        _reactionEnd = now + reactionTime;
        _fightSince = now;
        if (State is SoldierState.Idle or SoldierState.Alert)
        {
            CallMates(seen.Position);
            if (tacticsType != TacticsType.Tactical || !TryTakeCover())
            {
                BeginEngage();
            }
        }
    }

    private void LoseTarget(float now)
    {
        var last = LastKnownPosition;
        Target = default;
        TargetVisible = false;
        if (pose is not null)
        {
            pose.crouching = false;
        }

        BeginAlert(last);
        // BeginAlert clears this flag, so it is set afterwards; the soldier then skips the turn
        // and the listening.
        _alertTurned = true;
        _alertWalk = now;
    }

    /// <summary>The nearest soldier of another team or, for the enemies, the player; in sight only when asked.</summary>
    private CombatTarget NearestEnemy(bool requireSight)
    {
        var best = default(CombatTarget);
        var bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        if (teamID != SoldierSystem.PlayerTeam)
        {
            Consider(System.Player, here, requireSight, ref best, ref bestDistance);
        }

        var soldiers = System.Soldiers;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var other = soldiers[i];
            if (other != this && !other.IsDead && other.teamID != teamID)
            {
                Consider(new CombatTarget(other.GameObject, other, null), here, requireSight, ref best, ref bestDistance);
            }
        }

        return best;
    }

    private void Consider(in CombatTarget candidate, Vector3 here, bool requireSight, ref CombatTarget best, ref float bestDistance)
    {
        if (!candidate.IsSet || !candidate.IsValid)
        {
            return;
        }

        var distance = Vector3.DistanceSquared(candidate.Position, here);
        // Distance is tested first, so a sight line is cast only for a candidate nearer than the
        // best so far; a tie keeps the earlier one.
        if (distance < bestDistance && (!requireSight || CanSee(candidate)))
        {
            best = candidate;
            bestDistance = distance;
        }
    }
}
