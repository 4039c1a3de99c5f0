using System.Numerics;

namespace Blackline.Game.Soldiers;

/// <summary>Fighting with mates: calling them to a sighting, flanking from cover, firing where the target hid.</summary>
public sealed partial class SoldierAI
{
    // Seconds after a hit in which a soldier counts itself under fire.
    private const float UnderFireSeconds = 4f;

    // Seconds a flanker runs for its spot before it fights from wherever it got to.
    private const float FlankSeconds = 4f;

    // Sideways spots a flanker tries, on each side of its target's line of sight.
    private const float FlankReach = 3f;

    [NonSerialized]
    private bool _flanking;

    [NonSerialized]
    private float _targetSpeed;

    [NonSerialized]
    private float _speedSampledAt = float.NegativeInfinity;

    [NonSerialized]
    private float _flankUntil;

    /// <summary>True while it runs for a spot across its target's line of sight.</summary>
    public bool Flanking => _flanking;

    /// <summary>Its aim error now: wider the faster its target was moving at the last looks, and just after it was hit.</summary>
    private float AimSpreadNow
    {
        get
        {
            if (tactics is not { } t)
            {
                return aimSpread;
            }

            var flinch = World.Time.GameTime - _lastHurt < t.FlinchSeconds ? t.FlinchSpread : 0f;
            return aimSpread * (1f + (t.MovingTargetSpread * _targetSpeed) + flinch);
        }
    }

    // How fast the target moves over the ground, from where it was at the last look; a fresh sighting starts at rest.
    private void TrackSpeed(Vector3 seenAt, float now)
    {
        var since = now - _speedSampledAt;
        var flat = new Vector2(seenAt.X - LastKnownPosition.X, seenAt.Z - LastKnownPosition.Z);
        _targetSpeed = since is > 0f and < 1f ? flat.Length() / since : 0f;
        _speedSampledAt = now;
    }

    /// <summary>
    /// Hit a moment ago: it keeps its head down for the whole of a hiding spell. One that nobody shoots at only
    /// ducks for a breath between peeks; without tactics it hides as long either way.
    /// </summary>
    private bool UnderFire(float now) => tactics is null || now - _lastHurt < UnderFireSeconds;

    /// <summary>Every mate of its team out of the fight within the call radius comes to where the target was seen.</summary>
    private void CallMates(Vector3 sighting)
    {
        if (tactics is not { CallRadius: > 0f } t)
        {
            return;
        }

        var here = Transform.Position;
        var soldiers = System.Soldiers;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var mate = soldiers[i];
            if (mate != this && mate.teamID == teamID && Vector3.DistanceSquared(mate.Transform.Position, here) <= t.CallRadius * t.CallRadius)
            {
                mate.ComeTo(sighting);
            }
        }
    }

    /// <summary>From cover, now and then: run for a spot beside the target's line instead of peeking from the same place.</summary>
    private bool TryFlank(float now)
    {
        if (tactics is not { FlankChance: > 0f } t || World.Random.Value() >= t.FlankChance)
        {
            return false;
        }

        var target = Target.Position;
        var across = Transform.Position - target;
        across.Y = 0f;
        if (across.LengthSquared() < 1e-4f)
        {
            return false;
        }

        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, across)) * (World.Random.Value() < 0.5f ? -1f : 1f);
        var toward = Vector3.Normalize(across) * MathF.Min(across.Length(), t.FlankDistance);
        if (!Navigation.SamplePosition(target + toward + (side * t.FlankDistance), FlankReach, out var spot)
            && !Navigation.SamplePosition(target + toward - (side * t.FlankDistance), FlankReach, out spot))
        {
            return false;
        }

        BeginEngage();
        _flanking = true;
        _flankUntil = now + FlankSeconds;
        _nextCoverSearch = _flankUntil + CoverRetry;
        if (pose is not null)
        {
            pose.crouching = false;
        }

        MoveTo(spot, runSpeed);
        return true;
    }

    /// <summary>While flanking: run on, facing and firing at the target; true until the spot is reached or the time is up.</summary>
    private bool KeepFlanking(float now, float distance)
    {
        if (!_flanking)
        {
            return false;
        }

        if (now >= _flankUntil || Arrived(0.8f))
        {
            _flanking = false;
            return false;
        }

        var facing = TurnTowards(TargetVisible ? Target.Position : LastKnownPosition, 8f);
        FireIfReady(now, facing, distance);
        return true;
    }

    /// <summary>Lost sight of a moment ago: a few more bursts where the target was, to keep it down.</summary>
    private void Suppress(float now, bool facing)
    {
        if (gun is null || TargetVisible || tactics is not { SuppressSeconds: > 0f } t || now - _lastSeen > t.SuppressSeconds || now < _reactionEnd)
        {
            return;
        }

        var aimAbove = Target.IsValid ? Target.AimPoint - Target.Position : new Vector3(0f, 1.2f, 0f);
        var at = LastKnownPosition + aimAbove;
        if (facing && Vector3.Distance(at, Transform.Position) <= gun.range)
        {
            gun.TryFire(at, aimSpread * 2f, this, fireRateScale);
        }
    }
}
