using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Navigation;
using Blackline.Engine.Physics;
using Blackline.Engine.Randomness;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Soldiers;
using F_storyMode;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The built-in bot for a mission. It plays through the game's own input names, as a device would: each frame,
/// when the input system samples it, it looks at the fight and decides what to hold. It walks the navigation
/// ground towards the enemies, turns the view onto their hit volumes (sometimes the head), fires while the
/// cross-hair is on them, reloads between fights and breaks off to heal behind cover when hurt.
/// </summary>
public sealed partial class MissionBot : IInputSource
{
    private const float SightRange = 70f;
    private const float EngageRange = 14f;
    private const float TooClose = 4f;
    private const float HeadChance = 0.35f;
    private const float ToughHeadChance = 1f;

    /// <summary>Health above which a target is worth the slower, surer head shot (a head shot deals 1000).</summary>
    private const float ToughTarget = 600f;

    /// <summary>
    /// Clips' worth of rounds (clip and reserve) under which the bot goes for a pick-up: a boss takes more than two
    /// clips, so it fetches one while it still has enough to fight its way there.
    /// </summary>
    private const float LowAmmoClips = 3f;
    private const float HurtBelow = 0.45f;

    /// <summary>
    /// How far the bot keeps from a fallen enemy's crate whose weapon would replace the one it chose: the trigger's
    /// half width and the body's radius, with room on the diagonal.
    /// </summary>
    private const float CrateClearance = 1.8f;

    // Found with the body, like the grenade button: steering looks nothing up in play.
    private InGameWeaponPickupScript? _crateReward;
    private const float HealedAbove = 0.9f;
    private const float CoverWait = 8f;

    // Seconds seen at the cover spot, or on the way to it, before it counts as no cover, and seconds then fought on
    // the move before another is sought.
    private const float SeenInCoverSeconds = 0.4f;
    private const float SeenOnTheWaySeconds = 1.2f;
    private const float NoCoverSeconds = 2.5f;
    private const float SenseInterval = 0.1f;
    private const float MemorySeconds = 2f;
    private const float BodyLookupInterval = 0.5f;
    private const float ReloadInterval = 1f;
    private const float AimHoldRange = 10f;
    private const float StalemateSeconds = 6f;
    private const float PressSeconds = 4f;
    private const ulong RandomSalt = 0x9E3779B97F4A7C15UL;

    // Sized for a mission's waves, so a fight's new enemies grow nothing.
    private readonly List<BotTarget> _targets = new(16);

    // Records free for the next soldiers to show up: made up front for a mission's first waves, then handed back.
    private readonly Stack<BotTarget> _spareTargets = new(Enumerable.Range(0, 8).Select(_ => new BotTarget()));
    private readonly NavMeshPath _path = new();
    private readonly BotSkill _skill;
    private readonly AimWander _wander;
    private readonly AimTracker _tracker = new();

    private World? _world;

    // The bot's own draws, seeded from the world's: a player's choices come from the player, so they neither shift
    // the world's draws nor depend on them, and a run replayed from its inputs alone meets the same soldiers.
    private RandomSource _random = new(0);
    private NavigationSystem? _navigation;
    private SoldierSystem? _soldierSystem;
    private BotBody? body;
    private float _nextBodyLookup;
    private BotTarget? target;
    private bool _targetVisible;
    private float _targetSeenAt;
    private float _targetAcquiredAt;
    private bool _aimHead;
    private SoldierAI? _headDrawnFor;
    private float _nextSense;
    private float _nextReload;
    private float _strafeSign = 1f;
    private float _nextStrafeFlip;
    private Vector3 _coverSpot;
    private Vector3 _coverThreat;
    private float _coverSince;
    private float _seenInCoverSince = float.PositiveInfinity;
    private float _noCoverUntil;
    private float _targetHealth;
    private float _lastProgress;
    private float _pressUntil;

    private Vector2 _move;
    private Vector2 _look;
    private bool fire;
    private bool _aim;
    private bool reload;
    private bool _jump;
    private bool inventory;

    public MissionBot()
        : this(BotSkill.Full)
    {
    }

    public MissionBot(BotSkill skill)
    {
        _skill = skill;
        _wander = new AimWander(skill.AimWander, BotSkill.WanderInterval);
    }

    public BotMode Mode { get; private set; } = BotMode.Roam;

    /// <summary>While taking cover: the spot chosen, and where the threat's eyes were when it was chosen.</summary>
    public (Vector3 Spot, Vector3 Threat)? Cover => Mode == BotMode.TakeCover ? (_coverSpot, _coverThreat) : null;

    public void Sample(InputFrame frame)
    {
        Think(World.Current);
        frame.AddAxis(InputNames.Horizontal, _move.X);
        frame.AddAxis(InputNames.Vertical, _move.Y);
        frame.AddAxis(InputNames.MouseX, _look.X);
        frame.AddAxis(InputNames.MouseY, _look.Y);
        Hold(frame, InputNames.Fire1, fire);
        Hold(frame, InputNames.Aim, _aim);
        Hold(frame, InputNames.Reload, reload);
        Hold(frame, InputNames.Jump, _jump);
        Hold(frame, InputNames.Inventory, inventory);
        Hold(frame, InputNames.ThrowGrenade, _throwGrenade);
        Hold(frame, InputNames.KnifeWeapon, _knifeKey);
        Hold(frame, InputNames.LastWeapon, _backKey);
    }

    private static void Hold(InputFrame frame, string name, bool held)
    {
        if (held)
        {
            frame.Hold(name);
        }
    }

    private void Think(World current)
    {
        if (!ReferenceEquals(_world, current))
        {
            _world = current;
            _random = new RandomSource(current.Random.Seed ^ RandomSalt);
            _knife.Reset();
            body = null;
            foreach (var t in _targets)
            {
                Spare(t);
            }

            _targets.Clear();
            target = null;
        }

        Release();

        // A cutscene holds the controls: the bot watches it, as a player would.
        if (CutsceneManager.IsPlaying)
        {
            return;
        }

        // Looked up, never created: the input is sampled while the world walks its systems.
        _navigation = current.FindSystem<NavigationSystem>();
        _soldierSystem = current.FindSystem<SoldierSystem>();
        var now = current.Time.GameTime;
        if (_navigation is null)
        {
            return;
        }

        if (body is null || !body.InPlay)
        {
            if (now < _nextBodyLookup)
            {
                return;
            }

            _nextBodyLookup = now + BodyLookupInterval;
            body = BotBody.Find(current);
            if (body is null)
            {
                return;
            }

            // Looked for again only when the scene it was in has gone: the body is found again whenever it comes back.
            if (!EngineObject.Alive(_grenadeButton as Component))
            {
                IGrenadeButton.Allows(out _grenadeButton);
            }

            ListCrates(current);

            if (!EngineObject.Alive(_crateReward))
            {
                _crateReward = GameManagerScript.Instance?.weaponPickUp?.GetComponent<InGameWeaponPickupScript>();
            }
        }

        if (now >= _nextSense)
        {
            _nextSense = now + SenseInterval;
            Sense(now);
        }

        Decide(now);
        Act(now);
    }

    private void Release()
    {
        _move = Vector2.Zero;
        _look = Vector2.Zero;
        fire = false;
        _aim = false;
        reload = false;
        _jump = false;
        inventory = false;
        _throwGrenade = false;
        _knifeKey = false;
        _backKey = false;
    }

    private void Decide(float now)
    {
        if (Mode == BotMode.Rearm && !RearmDone(now))
        {
            return;
        }

        var health = body!.Health;
        if (Mode == BotMode.TakeCover)
        {
            if (health >= HealedAbove || now - _coverSince > CoverWait)
            {
                Mode = BotMode.Hunt;
            }
            else if (CoverBroken(now))
            {
                // Standing still in sight is the worst place to heal: fight it out on the move for a while.
                _noCoverUntil = now + NoCoverSeconds;
                Mode = BotMode.Hunt;
            }
            else
            {
                return;
            }
        }

        if (_skill.TakesCover && target is not null && _targetVisible && health < HurtBelow && now >= _noCoverUntil && FindCover(target, out _coverSpot))
        {
            _coverThreat = target.HeadPoint;
            _coverSince = now;
            _seenInCoverSince = float.PositiveInfinity;
            Mode = BotMode.TakeCover;
            ForgetPath();
            return;
        }

        if (Dry(body) && PickUp() is null && _rearmAttempts < MaxRearmAttempts)
        {
            BeginRearm(now);
            return;
        }

        if (ShortOfAmmo(b: body) && PickUp() is not null && (!_targetVisible || body.Gun is { currentammo: 0 }))
        {
            Mode = BotMode.Resupply;
            return;
        }

        Mode = target is not null && _targetVisible ? BotMode.Engage
            : HasObjective() ? BotMode.Objective
            : target is null ? BotMode.Roam : BotMode.Hunt;
    }

    private static bool ShortOfAmmo(BotBody b) => b.Gun is { } gun && gun.currentammo + gun.ammo < gun.clipSize * LowAmmoClips;

    private void Act(float now)
    {
        var b = body!;
        if (Mode != BotMode.Rearm)
        {
            SwapKnife(b, now);
        }

        switch (Mode)
        {
            case BotMode.Engage:
                Engage(now, b);
                break;
            case BotMode.TakeCover:
                Shelter(now, b);
                break;
            case BotMode.Hunt:
                Walk(b, target!.Soldier.Transform.Position, now, lookAlong: true);
                break;
            case BotMode.Resupply:
                Walk(b, PickUp()!.Transform.Position, now, lookAlong: true);
                break;
            case BotMode.Rearm:
                Rearm(b, now);
                return;
            case BotMode.Objective:
                HoldObjective(b, now);
                break;
            default:
                Roam(b, now);
                break;
        }

        Reload(now, b);
    }

    private void Engage(float now, BotBody b)
    {
        var t = target!;
        var mark = AimPoint(t, b);
        var point = _wander.Apply(b.Eye, mark, now, _random);
        Turn(b, point - b.Eye);
        Follow(b, t, mark, now);
        var offset = t.Soldier.Transform.Position - b.Feet;
        var distance = new Vector2(offset.X, offset.Z).Length();
        if (b.HoldsKnife || _knife.Drawn)
        {
            Stab(t, b, distance, now);
            return;
        }

        var pressing = Stalemate(t, now);
        if (Holding(b))
        {
            // Stepping out of the zone would lose the capture: fight from where it is held.
        }
        else if (pressing && distance > TooClose)
        {
            // Long in sight and no worse for it: the shots are not getting through, so close in.
            Walk(b, t.Soldier.Transform.Position, now, lookAlong: false);
        }
        else if (distance > EngageRange)
        {
            Walk(b, t.Soldier.Transform.Position, now, lookAlong: false);
        }
        else if (distance < TooClose && !pressing)
        {
            Steer(b, -offset);
        }
        else if (_skill.Strafes)
        {
            Strafe(b, offset, now);
        }

        _aim = distance > AimHoldRange && !b.Controller.running;
        if (ThrowAtGroup(t, b, now))
        {
            return;
        }

        var sure = CrossHairOn(t, b) || (_skill.FireWithin > 0f && BotAim.Error(b.Look, point - b.Eye) <= _skill.FireWithin);
        fire = now - _targetAcquiredAt >= _skill.ReactionTime && sure;
    }

    /// <summary>True while the bot presses a target whose health has not moved for a while.</summary>
    private bool Stalemate(BotTarget t, float now)
    {
        var health = t.Soldier.health?.health ?? 0f;
        if (health < _targetHealth || now - _targetAcquiredAt < 0.01f)
        {
            _lastProgress = now;
        }

        _targetHealth = health;
        if (now < _pressUntil)
        {
            return true;
        }

        if (now - _lastProgress > StalemateSeconds)
        {
            _pressUntil = now + PressSeconds;
            _lastProgress = now + PressSeconds;
            return true;
        }

        return false;
    }

    private void Shelter(float now, BotBody b)
    {
        var there = Arrived(b.Feet, _coverSpot);
        var threatInSight = target is not null && _targetVisible;
        if (!there)
        {
            Walk(b, _coverSpot, now, lookAlong: !threatInSight);
        }

        if (threatInSight)
        {
            // Caught on the way or flanked in cover: fight back rather than stand there.
            Turn(b, AimPoint(target!, b) - b.Eye);
            fire = CrossHairOn(target!, b);
        }
        else if (there)
        {
            Turn(b, _coverThreat - b.Eye);
        }
    }

    private void Roam(BotBody b, float now)
    {
        if (!_hasGoal || now >= _nextRoam || Arrived(b.Feet, _goal))
        {
            _nextRoam = now + RoamInterval;
            if (!_navigation!.RandomPointNear(b.Feet, RoamRadius, _random, out var point))
            {
                return;
            }

            SetGoal(point);
        }

        Walk(b, _goal, now, lookAlong: true);
    }

    private void Reload(float now, BotBody b)
    {
        if (now < _nextReload || b.Gun is not { } gun || gun.ReloadRunning || gun.ammo <= 0 || gun.currentammo >= gun.clipSize)
        {
            return;
        }

        var empty = gun.currentammo <= 0;
        var low = gun.currentammo < gun.clipSize / 3 && !(Mode == BotMode.Engage && _targetVisible);
        if (empty || low)
        {
            reload = true;
            fire = false;
            _nextReload = now + ReloadInterval;
        }
    }

    /// <summary>Adds the turn the line to a tracked mark made since the last frame, so the aim keeps up with it.</summary>
    private void Follow(BotBody b, BotTarget t, Vector3 mark, float now)
    {
        var turned = _tracker.Follow(t, b.Eye, mark, now);
        _look += new Vector2(turned.X / MathF.Max(b.YawLook.normalSens, 1e-3f), -turned.Y / MathF.Max(b.PitchLook.normalSens, 1e-3f));
    }

    private void Turn(BotBody b, Vector3 wanted) =>
        _look = BotAim.LookInput(b.Look, wanted, TurnShare, MaxTurnStep, b.YawLook.normalSens, b.PitchLook.normalSens);

    /// <summary>Sidesteps across the line to the enemy, changing sides now and then and where the ground ends.</summary>
    private void Strafe(BotBody b, Vector3 toEnemy, float now)
    {
        if (now >= _nextStrafeFlip)
        {
            _strafeSign = _random.Value() < 0.5f ? -1f : 1f;
            _nextStrafeFlip = now + _random.Range(0.7f, 1.6f);
        }

        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(toEnemy.X, 0f, toEnemy.Z))) * _strafeSign;
        if (!_navigation!.SamplePosition(b.Feet + (side * 1.2f), 0.3f, out _))
        {
            _strafeSign = -_strafeSign;
            side = -side;
        }

        Steer(b, side);
    }

    private void Steer(BotBody b, Vector3 direction) => _move = BotSteering.MoveAxes(KeepClear(b, direction), b.YawLook.Yaw);

    /// <summary>
    /// Around a fallen enemy's crate whose weapon would take the chosen one out of hand, as a player who picked
    /// that weapon would walk; it still goes in for the ammunition when short of it.
    /// </summary>
    private Vector3 KeepClear(BotBody b, Vector3 direction) =>
        Mode != BotMode.Resupply && _crateReward is { RewardWeapon: { } weapon, GameObject.ActiveInHierarchy: true } crate && weapon != b.Weapons?.currentweapon
            ? BotSteering.Around(b.Feet, direction, crate.Transform.Position, CrateClearance)
            : direction;

    /// <summary>The head or the body, whichever is chosen and in sight; the other when only it shows.</summary>
    private Vector3 AimPoint(BotTarget t, BotBody b)
    {
        var headInSight = t.Head is not null && Visible(t, t.HeadPoint, b);
        if (_aimHead && headInSight)
        {
            return t.HeadPoint;
        }

        return headInSight && !Visible(t, t.BodyPoint, b) ? t.HeadPoint : t.BodyPoint;
    }

    /// <summary>The firer's own ray, straight ahead, meets this enemy first.</summary>
    private static bool CrossHairOn(BotTarget t, BotBody b) =>
        Physics.Raycast(b.Eye, b.Look, out var hit, b.Firer.range, b.Firer.mask, QueryTriggerInteraction.Ignore) && t.Owns(hit.Collider);

    private static bool Visible(BotTarget t, Vector3 point, BotBody b)
    {
        var offset = point - b.Eye;
        var distance = offset.Length();
        if (distance < 1e-3f)
        {
            return true;
        }

        return !Physics.Raycast(b.Eye, offset / distance, out var hit, distance + 0.5f, b.Firer.mask, QueryTriggerInteraction.Ignore) || t.Owns(hit.Collider);
    }

    private void Sense(float now)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            if (!_targets[i].IsAlive)
            {
                Forget(_targets[i]);
                _targets.RemoveAt(i);
            }
        }

        var soldiers = _soldierSystem?.Soldiers;
        for (var i = 0; soldiers is not null && i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (s.teamID != SoldierSystem.PlayerTeam && !s.IsDead && !Tracks(s))
            {
                var t = TargetFor(s);
                t.FindVolumes();
                _targets.Add(t);
            }
        }

        var b = body!;
        BotTarget? seen = null;
        BotTarget? nearest = null;
        var seenDistance = float.PositiveInfinity;
        var nearestDistance = float.PositiveInfinity;
        foreach (var t in _targets)
        {
            var d = Vector3.Distance(t.Soldier.Transform.Position, b.Feet);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = t;
            }

            // The one already in the sights keeps the bot's attention while it stays in view, unless another is
            // much nearer: turning from one to the other and back fired at neither.
            var bias = ReferenceEquals(t, target) ? 0.5f : 1f;
            if (d * bias < seenDistance && d <= SightRange && (Visible(t, t.BodyPoint, b) || Visible(t, t.HeadPoint, b)))
            {
                seenDistance = d * bias;
                seen = t;
            }
        }

        if (seen is not null)
        {
            if (!ReferenceEquals(seen, target) || !_targetVisible)
            {
                _targetAcquiredAt = now;
                // Drawn once a soldier is first in sight, also one hunted before it showed.
                if (!ReferenceEquals(seen.Soldier, _headDrawnFor))
                {
                    _headDrawnFor = seen.Soldier;
                    _aimHead = _random.Value() < (seen.Soldier.health?.health > ToughTarget ? ToughHeadChance : HeadChance);
                }
            }

            Aim(seen);
            _targetVisible = true;
            _targetSeenAt = now;
            return;
        }

        _targetVisible = false;
        if (target is null || !target.IsAlive || now - _targetSeenAt > MemorySeconds)
        {
            Aim(nearest);
        }
    }

    /// <summary>Changes the target; a record left behind that the list no longer holds is free for reuse.</summary>
    private void Aim(BotTarget? next)
    {
        if (target is { } previous && !ReferenceEquals(previous, next) && !_targets.Contains(previous))
        {
            Spare(previous);
        }

        target = next;
    }

    private BotTarget TargetFor(SoldierAI soldier)
    {
        var record = _spareTargets.TryPop(out var spare) ? spare : new BotTarget();
        record.Track(soldier);
        return record;
    }

    /// <summary>A record the bot no longer reads; the current target's waits until the target changes.</summary>
    private void Forget(BotTarget t)
    {
        if (!ReferenceEquals(t, target))
        {
            Spare(t);
        }
    }

    private void Spare(BotTarget t)
    {
        t.Clear();
        _spareTargets.Push(t);
    }

    private bool Tracks(SoldierAI soldier)
    {
        foreach (var t in _targets)
        {
            if (ReferenceEquals(t.Soldier, soldier))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest spot around the bot from which neither the threat's eyes nor any other enemy's in sight can be seen.</summary>
    private bool FindCover(BotTarget threat, out Vector3 spot)
    {
        spot = default;
        var b = body!;
        var threatEye = threat.HeadPoint;
        var best = float.PositiveInfinity;
        var turn = _random.Range(0f, MathF.Tau);
        foreach (var radius in (ReadOnlySpan<float>)[3f, 5.5f, 8f])
        {
            for (var i = 0; i < CoverDirections; i++)
            {
                var (sin, cos) = MathF.SinCos(turn + (i * MathF.Tau / CoverDirections));
                if (!_navigation!.SamplePosition(b.Feet + (new Vector3(cos, 0f, sin) * radius), 1f, out var p))
                {
                    continue;
                }

                var eye = p + new Vector3(0f, b.Eye.Y - b.Feet.Y, 0f);
                var score = Vector3.Distance(b.Feet, p) - (0.3f * Vector3.Distance(p, threatEye));
                if (score < best && HiddenFrom(threat, eye) && HiddenFromOthers(threat, eye, b))
                {
                    best = score;
                    spot = p;
                }
            }
        }

        return best < float.PositiveInfinity;
    }

    /// <summary>Something other than a soldier stands between <paramref name="eye"/> and the enemy's eyes.</summary>
    private bool HiddenFrom(BotTarget enemy, Vector3 eye) =>
        Physics.Linecast(eye, enemy.HeadPoint, out var hit, body!.Firer.mask, QueryTriggerInteraction.Ignore)
        && !enemy.Owns(hit.Collider) && hit.Collider.Layer != SoldierHitBox.EnemyLayer;

    /// <summary>No other enemy that can see the bot now would see it at <paramref name="eye"/>: cover from one gun is no cover from two.</summary>
    private bool HiddenFromOthers(BotTarget threat, Vector3 eye, BotBody b)
    {
        foreach (var t in _targets)
        {
            if (!ReferenceEquals(t, threat) && t.IsAlive && Flat(t.Soldier.Transform.Position, b.Feet) <= SightRange
                && (Visible(t, t.HeadPoint, b) || Visible(t, t.BodyPoint, b)) && !HiddenFrom(t, eye))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// In the threat's sight for a moment at the cover spot, or for longer on the way to it: the spot does not hide
    /// the bot, or cannot be reached from where it stands.
    /// </summary>
    private bool CoverBroken(float now)
    {
        if (target is null || !_targetVisible)
        {
            _seenInCoverSince = float.PositiveInfinity;
            return false;
        }

        _seenInCoverSince = MathF.Min(_seenInCoverSince, now);
        var allowed = Arrived(body!.Feet, _coverSpot) ? SeenInCoverSeconds : SeenOnTheWaySeconds;
        return now - _seenInCoverSince > allowed;
    }
}
