using System.Numerics;

namespace Blackline.Game.Soldiers;

public sealed partial class SoldierAI
{
    // Seconds a soldier that heard something stands listening towards it before it goes to look.
    private const float AlertListen = 1f;

    // The share of its gun's range a short-gunned soldier closes to, so the target is inside it with a margin.
    private const float ReachShare = 0.9f;

    [NonSerialized]
    private float _nextIdleMove;

    [NonSerialized]
    private int _patrolIndex;

    [NonSerialized]
    private Vector3 _lookAt;

    [NonSerialized]
    private Vector3 _alertPoint;

    [NonSerialized]
    private float _alertUntil;

    [NonSerialized]
    private bool _alertTurned;

    [NonSerialized]
    private float _alertWalk;

    [NonSerialized]
    private float _nextStrafe;

    [NonSerialized]
    private bool _closingIn;

    [NonSerialized]
    private SquadFollower? _follower;

    [NonSerialized]
    private float _fightSince = float.PositiveInfinity;

    /// <summary>
    /// Its fire has gone unanswered: it has fought its target for <see cref="closeInAfter"/> seconds without being
    /// hurt. It then stops keeping its distance and comes in close, out of cover too: a player who does not fight
    /// back is not left standing at the edge of the soldiers' reach.
    /// </summary>
    public bool Unanswered => World.Time.GameTime - MathF.Max(_fightSince, _lastHurt) >= closeInAfter;

    private void UpdateIdle(float now)
    {
        SetSteering(true);
        switch (idleBehaviour)
        {
            case IdleBehaviour.Search:
                Search(now);
                break;
            case IdleBehaviour.Patrol when patrolPoints.Length > 0:
                Patrol();
                break;
            case IdleBehaviour.Wander:
                Wander(now, _home, wanderRadius);
                break;
            case IdleBehaviour.Follow:
                Follow(now);
                break;
            default:
                Guard(now);
                break;
        }
    }

    /// <summary>Sweeps towards a spot near the nearest enemy, a new one every few seconds.</summary>
    private void Search(float now)
    {
        if (now < _nextIdleMove && !Arrived(1f))
        {
            return;
        }

        var enemy = NearestEnemy(requireSight: false);
        if (!enemy.IsSet)
        {
            Wander(now, _home, wanderRadius);
            return;
        }

        _nextIdleMove = now + World.Random.Range(4f, 7f);
        MoveTo(Navigation.RandomPointNear(enemy.Position, searchRadius, out var point) ? point : enemy.Position, walkSpeed);
    }

    /// <summary>Goes to its formation place, running when far behind; with no leader in play it searches.</summary>
    private void Follow(float now)
    {
        _follower ??= GetComponent<SquadFollower>();
        if (_follower is null || !_follower.TryGetPlace(out var place, out var hurry))
        {
            Search(now);
            return;
        }

        if (now < _nextIdleMove)
        {
            return;
        }

        _nextIdleMove = now + SquadFollower.ReplanInterval;
        if (Vector3.DistanceSquared(place, Transform.Position) <= SquadFollower.PlaceTolerance * SquadFollower.PlaceTolerance)
        {
            Halt();
            return;
        }

        MoveTo(place, hurry ? runSpeed : walkSpeed);
    }

    private void Patrol()
    {
        if (agent is { HasPath: true } && !Arrived(0.8f))
        {
            return;
        }

        var point = patrolPoints[_patrolIndex % patrolPoints.Length];
        _patrolIndex = (_patrolIndex + 1) % patrolPoints.Length;
        if (point is not null)
        {
            MoveTo(point.Position, walkSpeed);
        }
    }

    private void Wander(float now, Vector3 around, float radius)
    {
        if (now < _nextIdleMove && !Arrived(0.8f))
        {
            return;
        }

        _nextIdleMove = now + World.Random.Range(6f, 10f);
        if (Navigation.RandomPointNear(around, radius, out var point))
        {
            MoveTo(point, walkSpeed);
        }
    }

    /// <summary>Stands and looks about, a new way every few seconds.</summary>
    private void Guard(float now)
    {
        if (now >= _nextIdleMove)
        {
            _nextIdleMove = now + World.Random.Range(3f, 6f);
            var angle = World.Random.Range(0f, 2f * MathF.PI);
            _lookAt = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 5f;
            Halt();
        }

        SetSteering(false);
        TurnTowards(Transform.Position + _lookAt, 2f);
    }

    private void BeginAlert(Vector3 point)
    {
        State = SoldierState.Alert;
        _alertPoint = point;
        _alertUntil = World.Time.GameTime + alertDuration;
        _alertTurned = false;
        Halt();
        SetSteering(false);
    }

    /// <summary>Turns to the spot first, then goes to check it, and gives up when the alert runs out.</summary>
    private void UpdateAlert(float now)
    {
        if (!_alertTurned)
        {
            if (TurnTowards(_alertPoint, 10f))
            {
                _alertTurned = true;
                // A hurt soldier runs at once; one that only heard something listens a moment first.
                _alertWalk = now - _lastHurt < 3f ? now : now + AlertListen;
            }

            return;
        }

        if (now < _alertWalk)
        {
            TurnTowards(_alertPoint, 2f);
            return;
        }

        if (_alertWalk >= 0f)
        {
            _alertWalk = -1f;
            MoveTo(_alertPoint, now - _lastHurt < 3f ? runSpeed : walkSpeed);
        }

        SetSteering(true);
        if (now >= _alertUntil)
        {
            State = SoldierState.Idle;
            _nextIdleMove = now;
            Halt();
        }
    }

    private void BeginEngage()
    {
        State = SoldierState.Engage;
        _flanking = false;
        SetSteering(false);
        _nextStrafe = World.Time.GameTime + World.Random.Range(0.4f, 1.2f);
        _closingIn = false;
        Halt();
    }

    /// <summary>In the open: face the target, close in while far, strafe when near, and fire when ready.</summary>
    private void UpdateEngage(float now)
    {
        if (!Target.IsValid)
        {
            LoseTarget(now);
            return;
        }

        var offset = Target.Position - Transform.Position;
        var distance = new Vector2(offset.X, offset.Z).Length();
        SetSteering(false);
        if (KeepFlanking(now, distance))
        {
            return;
        }

        var unanswered = Unanswered;
        if (tacticsType == TacticsType.Tactical && !unanswered && TryTakeCover())
        {
            return;
        }

        var facing = TurnTowards(TargetVisible ? Target.Position : LastKnownPosition, 8f);
        if (!TargetVisible || distance > (unanswered ? MathF.Min(FightingDistance, closeInDistance) : FightingDistance))
        {
            _closingIn = true;
            MoveTo(TargetVisible ? Target.Position : LastKnownPosition, runSpeed);
        }
        else if (_closingIn)
        {
            // Near enough: stop closing in and fight from here.
            _closingIn = false;
            Halt();
        }
        else if (now >= _nextStrafe)
        {
            _nextStrafe = now + World.Random.Range(1.5f, 3f);
            var side = Transform.Right * (World.Random.Value() < 0.5f ? -1f : 1f) * strafeDistance * World.Random.Range(0.5f, 1f);
            if (Navigation.SamplePosition(Transform.Position + side, 1f, out var point))
            {
                MoveTo(point, walkSpeed);
            }
        }

        FireIfReady(now, facing, distance);
    }

    private void FireIfReady(float now, bool facing, float distance)
    {
        if (gun is not null && TargetVisible && facing && now >= _reactionEnd && distance <= gun.range)
        {
            gun.TryFire(Target.AimPoint, AimSpreadNow, this, fireRateScale);
        }
    }
}
