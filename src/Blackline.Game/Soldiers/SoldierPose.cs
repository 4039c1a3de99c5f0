using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Procedural animation of the soldier's jointed body: a walk cycle from how fast it moves, the aim pose with the
/// spine turned to the aim point, the kick of each shot, crouching, and the two falls. It only turns and moves
/// the joints, so the hit volumes on them follow the pose.
/// </summary>
public sealed class SoldierPose : Component
{
    private const float Deg = MathF.PI / 180f;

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

    /// <summary>Walk cycles per metre walked.</summary>
    public float strideRate = 0.75f;

    public float crumpleTime = 0.9f;
    public float tumbleTime = 0.7f;

    /// <summary>How far a tumble throws the body.</summary>
    public float tumbleDistance = 1.4f;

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
    private float _kick;

    [NonSerialized]
    private float _crouch;

    [NonSerialized]
    private float _aim;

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

    public DeathFall Fall { get; private set; }

    /// <summary>0 standing, 1 lying: how far the fall has got.</summary>
    public float FallProgress { get; private set; }

    /// <summary>The recoil of one shot.</summary>
    public void Kick() => _kick = 1f;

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
        _deathStart = World.Time.GameTime;
        _fallFrom = Transform.Position;
        var flat = new Vector3(away.X, 0f, away.Z);
        _fallAway = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Transform.Forward;
        _splay = World.Random.Range(-1f, 1f);
        if (tumble)
        {
            // Thrown backwards along the blow: the back turns to where the body flies.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-_fallAway.X, -_fallAway.Z));
        }

        aiming = false;
        crouching = false;
    }

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (Fall != DeathFall.None)
        {
            PoseFall();
            return;
        }

        var position = Transform.Position;
        if (!_placed)
        {
            _lastPosition = position;
            _placed = true;
        }

        var moved = new Vector3(position.X - _lastPosition.X, 0f, position.Z - _lastPosition.Z).Length();
        _lastPosition = position;
        var speed = dt > 0f ? moved / dt : 0f;
        _phase = (_phase + (moved * strideRate * 2f * MathF.PI)) % (2f * MathF.PI);
        _stride = Approach(_stride, Math.Clamp(speed / 3f, 0f, 1f), dt * 6f);
        _crouch = Approach(_crouch, crouching ? 1f : 0f, dt * 5f);
        _aim = Approach(_aim, aiming ? 1f : 0f, dt * 6f);
        _kick = MathF.Max(0f, _kick - (dt * 12f));
        PoseLegs();
        PoseUpperBody();
    }

    private void PoseLegs()
    {
        var swing = MathF.Sin(_phase) * 32f * _stride;
        var lift = MathF.Max(0f, MathF.Sin(_phase + 1.2f)) * 45f * _stride;
        var liftOther = MathF.Max(0f, MathF.Sin(_phase + 1.2f + MathF.PI)) * 45f * _stride;
        var crouchThigh = -72f * _crouch;
        var crouchKnee = 115f * _crouch;
        SetPitch(thighL, swing + crouchThigh);
        SetPitch(thighR, -swing + crouchThigh);
        SetPitch(kneeL, lift + crouchKnee);
        SetPitch(kneeR, liftOther + crouchKnee);
        if (hips is not null)
        {
            var bob = MathF.Abs(MathF.Cos(_phase)) * 0.04f * _stride;
            hips.LocalPosition = new Vector3(0f, Lerp(hipHeight, crouchHipHeight, _crouch) + bob, 0f);
        }
    }

    private void PoseUpperBody()
    {
        var pitch = 0f;
        if (_aim > 0f && spine is not null)
        {
            var to = aimPoint - spine.Position;
            var flat = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
            pitch = Math.Clamp(-MathF.Atan2(to.Y, MathF.Max(flat, 0.01f)) / Deg, -35f, 35f);
        }

        SetPitch(spine, ((pitch + (12f * _crouch)) * _aim) + (4f * _stride * (1f - _aim)) - (_kick * 3f));
        var armSwing = MathF.Sin(_phase) * 28f * _stride * (1f - _aim);
        // Aiming, both arms reach forward and in towards the gun in front of the chest.
        SetPitchYaw(shoulderL, Lerp(-armSwing, -72f, _aim), 28f * _aim);
        SetPitchYaw(shoulderR, Lerp(armSwing, -80f, _aim), -18f * _aim);
        SetPitchYaw(elbowL, Lerp(-15f, -10f, _aim), 25f * _aim);
        SetPitchYaw(elbowR, Lerp(-15f, -5f, _aim), -20f * _aim);
        if (gunHolder is not null)
        {
            if (!_gunRestKnown)
            {
                _gunRest = gunHolder.LocalPosition;
                _gunRestKnown = true;
            }

            gunHolder.LocalPosition = _gunRest + new Vector3(0f, 0f, -0.07f * _kick);
            gunHolder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (Lerp(35f, 0f, _aim) - (8f * _kick)) * Deg);
        }
    }

    private void PoseFall()
    {
        var tumble = Fall == DeathFall.Tumble;
        var duration = tumble ? tumbleTime : crumpleTime;
        var t = Math.Clamp((World.Time.GameTime - _deathStart) / MathF.Max(0.01f, duration), 0f, 1f);
        FallProgress = t;
        // Falling speeds up like a body toppling under its own weight.
        var tip = t * t;
        if (tumble)
        {
            var hop = 4f * t * (1f - t) * 0.35f;
            Transform.Position = _fallFrom + (_fallAway * (tumbleDistance * MathF.Sqrt(t))) + new Vector3(0f, hop, 0f);
            SetPitch(body, -88f * tip);
            SetRoll(shoulderL, 70f * t);
            SetRoll(shoulderR, -70f * t);
            SetPitch(thighL, (-25f + (10f * _splay)) * t);
            SetPitch(thighR, (-10f - (10f * _splay)) * t);
            SetPitch(kneeL, 20f * t);
            SetPitch(kneeR, 35f * t);
            SetPitch(spine, -10f * t);
        }
        else
        {
            SetPitch(body, 84f * tip);
            if (hips is not null)
            {
                hips.LocalPosition = new Vector3(0f, Lerp(hipHeight, hipHeight * 0.55f, MathF.Min(1f, t * 1.6f)), 0f);
            }

            SetPitch(thighL, -50f * t);
            SetPitch(thighR, -40f * t);
            SetPitch(kneeL, 95f * t);
            SetPitch(kneeR, 80f * t);
            SetPitch(spine, 20f * t);
            SetPitch(shoulderL, -30f * t);
            SetPitch(shoulderR, -20f * t);
        }
    }

    private static void SetPitch(Transform? joint, float degrees)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Deg);
        }
    }

    /// <summary>Pitch about the joint's own side axis, then yaw about its parent's up axis.</summary>
    private static void SetPitchYaw(Transform? joint, float pitch, float yaw)
    {
        if (joint is not null)
        {
            joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg);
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
