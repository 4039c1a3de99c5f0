/*
 * Runs the fight from cover as a cycle: run to the spot, hide, step out to peek and fire, hide
 * again. TryTakeCover enters the Cover state, and UpdateCover then advances the phase on each
 * update. The soldier leaves when its target is gone or stays unseen, when it flanks, or when it
 * turns to fighting in the open. A hit during a peek also sends it back into hiding, through
 * BeginHiding.
 */
using System.Numerics;

namespace Blackline.Game.Soldiers;

public sealed partial class SoldierAI
{
    // Seconds between cover searches that found nothing.
    private const float CoverRetry = 2.5f;

    // Peeks in a row without sight of the target before the soldier leaves cover to look for it.
    private const int BlindPeeksToLeave = 2;

    // A threat that moved this far from where the cover was chosen makes the soldier choose again.
    private const float ThreatShift = 6f;

    [NonSerialized]
    private CoverSpot _cover;

    [NonSerialized]
    private CoverPhase _coverPhase;

    /// <summary>
    /// Game time at which the current hiding or peeking spell ends; the moving phase ends on
    /// arrival instead.
    /// </summary>
    [NonSerialized]
    private float _phaseEnd;

    [NonSerialized]
    private float _nextCoverSearch;

    [NonSerialized]
    private bool _sawThisPeek;

    [NonSerialized]
    private int _blindPeeks;

    public CoverPhase CoverPhase => _coverPhase;

    /// <summary>The cover in use while in <see cref="SoldierState.Cover"/>.</summary>
    public CoverSpot Cover => _cover;

    /// <summary>
    /// An unforced call waits out CoverRetry after the last search, found or not: a search at 10 s
    /// blocks it until 12.5 s. A failed search leaves the state and the current cover as they were.
    /// </summary>
    private bool TryTakeCover(bool force = false)
    {
        var now = World.Time.GameTime;
        if (!force && now < _nextCoverSearch)
        {
            return false;
        }

        _nextCoverSearch = now + CoverRetry;
        // A soldier already in cover passes its present obstacle to the finder as the one to
        // avoid.
        var avoid = State == SoldierState.Cover ? _cover.Cover : null;
        if (!CoverFinder.TryFind(this, Target, avoid, out var spot))
        {
            return false;
        }

        _cover = spot;
        State = SoldierState.Cover;
        _coverPhase = CoverPhase.Moving;
        _blindPeeks = 0;
        SetSteering(true);
        if (pose is not null)
        {
            pose.crouching = false;
        }

        MoveTo(spot.Point, runSpeed);
        return true;
    }

    private void UpdateCover(float now)
    {
        if (!Target.IsValid)
        {
            LoseTarget(now);
            return;
        }

        // UpdateEngage takes no cover while this holds, so the soldier does not bounce straight
        // back.
        if (Unanswered)
        {
            BeginEngage();
            return;
        }

        switch (_coverPhase)
        {
            case CoverPhase.Moving:
                SetSteering(true);
                if (Arrived(0.35f))
                {
                    BeginHiding();
                }

                break;
            case CoverPhase.Hiding:
                Hide(now);
                break;
            case CoverPhase.Peeking:
                Peek(now);
                break;
        }
    }

    private void BeginHiding()
    {
        var now = World.Time.GameTime;
        // Counted before the phase is overwritten, so arriving from the run is no blind peek; one
        // sighting resets the count.
        if (_coverPhase == CoverPhase.Peeking)
        {
            _blindPeeks = _sawThisPeek ? 0 : _blindPeeks + 1;
        }

        _coverPhase = CoverPhase.Hiding;
        _phaseEnd = now + (UnderFire(now) ? World.Random.Range(1f, 2.2f) : World.Random.Range(0.3f, 0.6f));
        MoveTo(_cover.Point, runSpeed);
        // LoseTarget clears Target, so return before the checks below read it.
        if (_blindPeeks >= BlindPeeksToLeave)
        {
            LoseTarget(now);
            return;
        }

        var threat = Target.AimPoint;
        if (Vector3.Distance(threat, _cover.Threat) > ThreatShift || !CoverFinder.IsHidden(_cover.Point, threat, this, Target)
            || !CoverFinder.WithinReach(_cover.Point, threat, this))
        {
            // The cover no longer hides, or the target is out of the gun's reach: find another, or fight in the open.
            if (!TryTakeCover(force: true))
            {
                BeginEngage();
            }
        }
    }

    private void Hide(float now)
    {
        SetSteering(false);
        TurnTowards(Target.Position, 8f);
        if (pose is not null)
        {
            pose.crouching = Arrived(0.35f);
        }

        // Reached once per hiding spell, because a refused flank starts the peek in the same
        // update; the flank chance is therefore rolled once.
        if (now >= _phaseEnd && TryFlank(now))
        {
            return;
        }

        if (now >= _phaseEnd)
        {
            _coverPhase = CoverPhase.Peeking;
            _phaseEnd = now + World.Random.Range(1.5f, 2.8f);
            _sawThisPeek = false;
            if (pose is not null)
            {
                pose.crouching = false;
            }

            MoveTo(_cover.PeekPoint, walkSpeed);
        }
    }

    private void Peek(float now)
    {
        SetSteering(false);
        var facing = TurnTowards(Target.Position, 8f);
        _sawThisPeek |= TargetVisible;
        var offset = Target.Position - Transform.Position;
        FireIfReady(now, facing, new Vector2(offset.X, offset.Z).Length());
        Suppress(now, facing);
        if (now >= _phaseEnd)
        {
            BeginHiding();
        }
    }
}
