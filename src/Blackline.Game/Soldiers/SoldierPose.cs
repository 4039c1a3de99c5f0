using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Procedural animation of the soldier's jointed body, read from how fast it moves and what it does: an idle
/// breath, a walk that blends into a run by speed, crouching, the aim pose with the spine turned to the aim point,
/// the kick of each shot, the jerk of a hit, and the two falls that come to rest on the floor. The gun stays in
/// both hands throughout. It only turns and moves the joints, so the hit volumes on them follow the pose.
/// </summary>
public sealed class SoldierPose : Component
{
    private const float Deg = MathF.PI / 180f;
    private const float Gravity = 9.81f;

    // A jump this long in one frame is a placement (a spawn, a copy), not a stride.
    private const float Teleport = 2f;

    // Aimed, the gun comes up under the chin, its sights near the eyes.
    private static readonly Vector3 AimRaise = new(-0.02f, 0.12f, 0f);

    // The joints a fall takes over from the live pose (see Joint).
    private const int JointCount = 11;

    // Within this of the floor a body lies on it.
    private const float RestGap = 0.01f;

    /// <summary>The body under the root: it is what tips over on death, about the feet.</summary>
    public Transform? body;

    public Transform? hips;
    public Transform? spine;
    public Transform? head;
    public Transform? shoulderL;
    public Transform? shoulderR;
    public Transform? elbowL;
    public Transform? elbowR;
    public Transform? thighL;
    public Transform? thighR;
    public Transform? kneeL;
    public Transform? kneeR;

    /// <summary>Carries the gun; kicks back with each shot.</summary>
    public Transform? gunHolder;

    public float hipHeight = 0.95f;
    public float crouchHipHeight = 0.55f;

    /// <summary>Walk cycles per metre walked; a run's longer strides take fewer.</summary>
    public float strideRate = 0.75f;

    public float runStrideRate = 0.5f;

    /// <summary>Ground speed of a full walk, in metres a second.</summary>
    public float walkPace = 2f;

    /// <summary>Ground speed of a full run: between the two paces the gait blends.</summary>
    public float runPace = 4f;

    /// <summary>Below this the soldier stands; from <see cref="runFrom"/> it runs.</summary>
    public float walkFrom = 0.3f;

    public float runFrom = 3f;

    /// <summary>How long a shot shows in the body after the trigger.</summary>
    public float shotHold = 0.25f;

    /// <summary>How long the jerk of a hit lasts.</summary>
    public float flinchTime = 0.35f;

    public float crumpleTime = 0.9f;
    public float tumbleTime = 0.7f;

    /// <summary>How far a tumble throws the body.</summary>
    public float tumbleDistance = 1.4f;

    /// <summary>Upward speed a tumble throws the body with.</summary>
    public float tumbleLift = 2.2f;

    /// <summary>Raise the gun to the aim point.</summary>
    [NonSerialized]
    public bool aiming;

    [NonSerialized]
    public bool crouching;

    [NonSerialized]
    public Vector3 aimPoint;

    [NonSerialized]
    private float _phase;

    [NonSerialized]
    private float _stride;

    [NonSerialized]
    private float _run;

    [NonSerialized]
    private float _kick;

    [NonSerialized]
    private float _crouch;

    [NonSerialized]
    private float _aim;

    [NonSerialized]
    private float _flinch;

    [NonSerialized]
    private float _flinchSide;

    [NonSerialized]
    private float _lastShot = float.NegativeInfinity;

    [NonSerialized]
    private float _breath;

    [NonSerialized]
    private Vector3 _lastPosition;

    [NonSerialized]
    private bool _placed;

    [NonSerialized]
    private Vector3 _gunRest;

    [NonSerialized]
    private bool _gunRestKnown;

    [NonSerialized]
    private float _deathStart;

    [NonSerialized]
    private Vector3 _fallFrom;

    [NonSerialized]
    private Vector3 _fallAway;

    [NonSerialized]
    private float _splay;

    [NonSerialized]
    private float _height;

    [NonSerialized]
    private float _hipFrom;

    // Made with the body, so a death allocates nothing.
    [NonSerialized]
    private readonly Quaternion[] _deathFrom = new Quaternion[JointCount];

    [NonSerialized]
    private float _rise;

    public DeathFall Fall { get; private set; }

    /// <summary>0 standing, 1 lying: how far the fall has got.</summary>
    public float FallProgress { get; private set; }

    /// <summary>The fall is over and the body lies on the floor: it moves no more.</summary>
    public bool Settled { get; private set; }

    /// <summary>Height of the floor the body falls onto.</summary>
    public float FloorHeight { get; private set; }

    /// <summary>Ground speed, smoothed over a few frames.</summary>
    public float Speed { get; private set; }

    public SoldierAnimationState State { get; private set; }

    /// <summary>The recoil of one shot.</summary>
    public void Kick()
    {
        _kick = 1f;
        _lastShot = World.Time.GameTime;
    }

    /// <summary>A hit the soldier lives through jerks the body back and away from <paramref name="from"/>.</summary>
    public void Flinch(Vector3 from)
    {
        if (Fall != DeathFall.None)
        {
            return;
        }

        _flinch = 1f;
        var side = Vector3.Dot(from - Transform.Position, Transform.Right);
        _flinchSide = MathF.Abs(side) > 0.01f ? MathF.Sign(side) : World.Random.Range(-1f, 1f);
    }

    /// <summary>
    /// Starts the fall: a crumple, or for a crushing hit a tumble backwards along <paramref name="away"/>
    /// (flattened; the body's back when it has none).
    /// </summary>
    public void PlayDeath(bool tumble, Vector3 away)
    {
        if (Fall != DeathFall.None)
        {
            return;
        }

        Fall = tumble ? DeathFall.Tumble : DeathFall.Crumple;
        State = SoldierAnimationState.Dead;
        _deathStart = World.Time.GameTime;
        _fallFrom = Transform.Position;
        _height = _fallFrom.Y;
        _rise = tumble ? tumbleLift : 0f;
        var flat = new Vector3(away.X, 0f, away.Z);
        _fallAway = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Transform.Forward;
        _splay = World.Random.Range(-1f, 1f);
        for (var i = 0; i < JointCount; i++)
        {
            _deathFrom[i] = Joint(i)?.LocalRotation ?? Quaternion.Identity;
        }

        // A crouching soldier goes down from its crouch, not from standing height.
        _hipFrom = hips?.LocalPosition.Y ?? hipHeight;
        if (tumble)
        {
            // Thrown backwards along the blow: the back turns to where the body flies.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-_fallAway.X, -_fallAway.Z));
        }

        // The body lies where it lands: on the higher of the floor under its feet and under where it falls to,
        // so no part sinks into a step or a kerb.
        var reach = (tumble ? tumbleDistance + 0.9f : 0.9f) * Transform.LossyScale.Y;
        var landing = _fallFrom + ((tumble ? _fallAway : Transform.Forward) * reach);
        FloorHeight = MathF.Max(
            BodyGround.FloorUnder(_fallFrom, Transform, _fallFrom.Y),
            BodyGround.FloorUnder(landing, Transform, _fallFrom.Y));
        aiming = false;
        crouching = false;
    }

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (Fall != DeathFall.None)
        {
            if (!Settled)
            {
                PoseFall(dt);
            }

            return;
        }

        var position = Transform.Position;
        var moved = new Vector3(position.X - _lastPosition.X, 0f, position.Z - _lastPosition.Z).Length();
        if (!_placed || moved > Teleport)
        {
            moved = 0f;
            _placed = true;
        }

        _lastPosition = position;
        var speed = dt > 0f ? moved / dt : 0f;
        Speed += (speed - Speed) * MathF.Min(1f, dt * 10f);
        var rate = Lerp(strideRate, runStrideRate, _run);
        _phase = (_phase + (moved * rate * 2f * MathF.PI)) % (2f * MathF.PI);
        _stride = Approach(_stride, Math.Clamp(Speed / MathF.Max(0.1f, walkPace), 0f, 1f), dt * 6f);
        _run = Approach(_run, Math.Clamp((Speed - walkPace) / MathF.Max(0.1f, runPace - walkPace), 0f, 1f), dt * 4f);
        _crouch = Approach(_crouch, crouching ? 1f : 0f, dt * 5f);
        _aim = Approach(_aim, aiming ? 1f : 0f, dt * 6f);
        _kick = MathF.Max(0f, _kick - (dt * 12f));
        _flinch = MathF.Max(0f, _flinch - (dt / MathF.Max(0.01f, flinchTime)));
        _breath = (_breath + dt) % 1000f;
        State = ReadState();
        PoseLegs();
        PoseUpperBody();
    }

    private SoldierAnimationState ReadState()
    {
        if (_flinch > 0f)
        {
            return SoldierAnimationState.Hit;
        }

        if (World.Time.GameTime - _lastShot < shotHold)
        {
            return SoldierAnimationState.Shooting;
        }

        if (aiming)
        {
            return SoldierAnimationState.Aiming;
        }

        if (crouching)
        {
            return SoldierAnimationState.Crouching;
        }

        return Speed >= runFrom ? SoldierAnimationState.Running
            : Speed >= walkFrom ? SoldierAnimationState.Walking
            : SoldierAnimationState.Standing;
    }

    private void PoseLegs()
    {
        var swing = MathF.Sin(_phase) * Lerp(32f, 50f, _run) * _stride;
        var lift = Lerp(45f, 85f, _run) * _stride;
        var liftOne = MathF.Max(0f, MathF.Sin(_phase + 1.2f)) * lift;
        var liftOther = MathF.Max(0f, MathF.Sin(_phase + 1.2f + MathF.PI)) * lift;
        var crouchThigh = -72f * _crouch;
        var crouchKnee = 115f * _crouch;
        SetPitch(thighL, swing + crouchThigh);
        SetPitch(thighR, -swing + crouchThigh);
        SetPitch(kneeL, liftOne + crouchKnee);
        SetPitch(kneeR, liftOther + crouchKnee);
        if (hips is not null)
        {
            var bob = MathF.Abs(MathF.Cos(_phase)) * Lerp(0.04f, 0.07f, _run) * _stride;
            var knock = 0.04f * _flinch;
            hips.LocalPosition = new Vector3(0f, Lerp(hipHeight, crouchHipHeight, _crouch) + bob - knock, 0f);
        }
    }

    private void PoseUpperBody()
    {
        var aimPitch = 0f;
        if (_aim > 0f && spine is not null)
        {
            var to = aimPoint - spine.Position;
            var flat = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
            aimPitch = Math.Clamp(-MathF.Atan2(to.Y, MathF.Max(flat, 0.01f)) / Deg, -35f, 35f);
        }

        // Three holds of the gun: low ready at rest and walking, across the chest running, raised to aim.
        var aim = _aim * (1f - (0.4f * _flinch));
        var run = _run * (1f - aim);
        var ready = 1f - aim - run;
        var still = (1f - _stride) * (1f - aim);
        var breath = MathF.Sin(_breath * 1.7f) * 1.2f * still;
        var lean = (4f * _stride * (1f - aim)) + (10f * run) + (12f * _crouch);
        var jerk = -16f * _flinch;
        SetEuler(spine, ((aimPitch + (12f * _crouch)) * aim) + (lean * (1f - aim)) + breath - (_kick * 3f) + jerk, 12f * _flinchSide * _flinch, 0f);
        var look = MathF.Sin(_breath * 0.45f) * 14f * still;
        SetEuler(head, (-10f * _flinch) - (6f * run), look, 0f);

        var sway = MathF.Sin(_phase) * Lerp(6f, 14f, _run) * _stride * (1f - aim);
        var recoil = -6f * _kick;
        SetEuler(shoulderR, Blend(-38f, -20f, -88f, ready, run, aim) + sway + recoil, Blend(-12f, -8f, -18f, ready, run, aim), 0f);
        SetEuler(shoulderL, Blend(-52f, -58f, -82f, ready, run, aim) - sway + recoil, Blend(30f, 38f, 28f, ready, run, aim), 0f);
        SetEuler(elbowR, Blend(-48f, -85f, -5f, ready, run, aim), Blend(-12f, 0f, -20f, ready, run, aim), 0f);
        SetEuler(elbowL, Blend(-42f, -60f, -10f, ready, run, aim), Blend(22f, 25f, 25f, ready, run, aim), 0f);
        if (gunHolder is not null)
        {
            if (!_gunRestKnown)
            {
                _gunRest = gunHolder.LocalPosition;
                _gunRestKnown = true;
            }

            var held = ((_gunRest + AimRaise) * aim) + ((_gunRest + new Vector3(-0.02f, -0.08f, -0.04f)) * ready) + ((_gunRest + new Vector3(-0.1f, 0f, -0.08f)) * run);
            gunHolder.LocalPosition = held + new Vector3(0f, 0f, -0.07f * _kick);
            var pitch = Blend(25f, -35f, 0f, ready, run, aim) - (8f * _kick);
            SetEuler(gunHolder, pitch, Blend(-28f, -35f, 0f, ready, run, aim), 0f);
        }
    }

    private void PoseFall(float dt)
    {
        var tumble = Fall == DeathFall.Tumble;
        var duration = tumble ? tumbleTime : crumpleTime;
        var t = Math.Clamp((World.Time.GameTime - _deathStart) / MathF.Max(0.01f, duration), 0f, 1f);
        FallProgress = t;
        // Falling speeds up like a body toppling under its own weight.
        var tip = t * t;
        var along = Vector3.Zero;
        // The limbs go from the pose they died in to where they lie.
        if (tumble)
        {
            along = _fallAway * (tumbleDistance * MathF.Sqrt(t));
            SetPitch(body, -88f * tip);
            SetRoll(shoulderL, 70f);
            SetRoll(shoulderR, -70f);
            SetPitch(thighL, -25f + (10f * _splay));
            SetPitch(thighR, -10f - (10f * _splay));
            SetPitch(kneeL, 20f);
            SetPitch(kneeR, 35f);
            SetPitch(spine, -10f);
        }
        else
        {
            SetPitch(body, 84f * tip);
            if (hips is not null)
            {
                hips.LocalPosition = new Vector3(0f, Lerp(_hipFrom, hipHeight * 0.55f, MathF.Min(1f, t * 1.6f)), 0f);
            }

            // From a crouch the legs stay folded: straightening them would push the body up off the floor.
            SetPitch(thighL, Lerp(-50f, -72f, _crouch));
            SetPitch(thighR, Lerp(-40f, -72f, _crouch));
            SetPitch(kneeL, Lerp(95f, 115f, _crouch));
            SetPitch(kneeR, Lerp(80f, 115f, _crouch));
            SetPitch(spine, 20f);
            SetPitch(shoulderL, -30f);
            SetPitch(shoulderR, -20f);
            SetEuler(head, -15f, 25f * _splay, 0f);
        }

        for (var i = 0; i < JointCount; i++)
        {
            if (Joint(i) is { } joint)
            {
                joint.LocalRotation = Quaternion.Slerp(_deathFrom[i], joint.LocalRotation, t);
            }
        }

        // The body drops under its weight until its lowest part meets the floor, and never passes through it.
        _rise -= Gravity * dt;
        _height += _rise * dt;
        Transform.Position = new Vector3(_fallFrom.X + along.X, _height, _fallFrom.Z + along.Z);
        var gap = BodyGround.Lowest(body ?? Transform) - FloorHeight;
        if (float.IsFinite(gap) && gap < 0f)
        {
            _height -= gap;
            _rise = MathF.Max(0f, _rise);
            Transform.Position = new Vector3(_fallFrom.X + along.X, _height, _fallFrom.Z + along.Z);
            gap = 0f;
        }

        Settled = t >= 1f && _rise <= 0f && (!float.IsFinite(gap) || gap <= RestGap);
    }

    private Transform? Joint(int index) => index switch
    {
        0 => spine,
        1 => head,
        2 => shoulderL,
        3 => shoulderR,
        4 => elbowL,
        5 => elbowR,
        6 => thighL,
        7 => thighR,
        8 => kneeL,
        9 => kneeR,
        _ => gunHolder,
    };

    private static float Blend(float ready, float run, float aim, float wReady, float wRun, float wAim) =>
        (ready * wReady) + (run * wRun) + (aim * wAim);

    private static void SetPitch(Transform? joint, float degrees)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Deg);
        }
    }

    /// <summary>Pitch about the joint's own side axis, then yaw about its parent's up axis, then roll.</summary>
    private static void SetEuler(Transform? joint, float pitch, float yaw, float roll)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Deg);
        }
    }

    private static void SetRoll(Transform? joint, float degrees)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg);
        }
    }

    private static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + (MathF.Sign(target - value) * step);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
