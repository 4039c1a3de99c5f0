using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Combat;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// The hit-scan firer on the player's view: casts the bullets and knife strikes, decides hits, headshots and damage,
/// leaves traces and impacts, and in auto-fire mode asks to fire while an enemy is under the cross-hair.
/// </summary>
public sealed class raycastfire : Component, ICapacityNeeds
{
    public const int EnemyLayer = Layers.EnemyHitVolume;
    public const int CompanionLayer = Layers.Companion;
    private const float HeadshotDamage = 1000;
    private const float HeadshotForce = 2000;
    private const float HeadshotWindow = 1.5f;
    private const float MeleeReach = 3;
    private const float MeleeSpread = 0.1f;
    private const float MeleeDamage = 1000;
    private const float MeleeForce = 5000;

    /// <summary>
    /// Copies of each effect made while the level loads when no gun's rate says more: the knife's strikes and the
    /// traces, which live a few frames, never keep this many alive.
    /// </summary>
    public const int EffectsReady = 16;

    public float force = 500;
    public float damage = 50;
    public float range = 100;
    public int projectilecount = 1;
    public float inaccuracy = 0.1f;
    public int mask = Physics.DefaultRaycastLayers;
    public GameObject? lineprefab;
    public Transform? currentmuzzle;
    public GameObject? impactnormal;
    public GameObject? impactconcrete;
    public GameObject? impactwood;
    public GameObject? impactblood;
    public GameObject? impactwater;
    public GameObject? impactmetal;
    public GameObject? impactglass;
    public GameObject? impactmelee;
    public GameObject? impactmeleeBlood;
    public GameObject? impactnodecal;
    public int playerID;
    public bool isAutoFire;
    public bool startFire;
    public Animator? crossHair;
    public bool isFireBtnPressed;
    public int EnemyMask;
    public bool AssistedTargeting = true;
    public float AssistedTargetingSpeed = 20;
    public float AssistedTargetingRadius = 1;
    public float AssistedTargetingTrackingRadius = 2;
    public Transform? m_CurrentTrackedEnemy;
    public Vector2 m_ScreenCenter;
    public Camera? m_PlayerCamera;
    public Transform? head;

    /// <summary>The camera that draws the guns; a trace starts where their muzzle shows through it.</summary>
    public Camera? weaponcamera;

    /// <summary>The weapon id of the gun in hand, written by each gun as it is made ready; carried by its hits.</summary>
    public int weapon = Hit.Unknown;

    private bool isOneHS;

    [NonSerialized]
    private Transform? _shooter;

    private static IPlayerMission? GM => PlayerLinks.Mission;

    // The body the rays start in: its own colliders never stop a shot.
    private Transform? Shooter => _shooter ??= GetComponentInParent<playercontroller>()?.Transform;

    /// <summary>Fires one shot of <see cref="projectilecount"/> bullets.</summary>
    public void fire()
    {
        for (var i = 0; i < projectilecount; i++)
        {
            firebullet();
        }
    }

    public void firebullet()
    {
        var direction = HitScan.Scatter(Transform.Forward, Transform.Up, Transform.Right, inaccuracy);
        if (!HitScan.Cast(Transform.Position, direction, range, mask, Shooter, out var hit))
        {
            return;
        }

        var target = HitScan.Struck(hit.Collider);
        if (target.Layer == Layers.Companion)
        {
            return;
        }

        // A headshot's damage and push belong to that bullet alone.
        var amount = damage;
        var push = force;
        var headshot = HitScan.IsHead(target) && !isOneHS;
        if (headshot)
        {
            amount = HeadshotDamage;
            push = HeadshotForce;
            GM?.TriggerHeadshot();
            Prefs.SetInt(PrefKeys.PlayerHeadshots, Prefs.GetInt(PrefKeys.PlayerHeadshots, 0) + 1);
            isOneHS = true;
            GM?.TriggerFloatingDamage(target, 1);
            Invoke(nameof(AutoIsOneHSDisabler), HeadshotWindow);
        }

        if (HitScan.IsBody(target))
        {
            GM?.TriggerFloatingDamage(target, 0);
        }

        hit.Rigidbody?.AddForceAtPosition(push * Transform.Forward, hit.Point);
        HitScan.Deliver(target, new Hit(amount, hit.Point, hit.Normal, push, playerID, Teams.Player, headshot, weapon));
        LeaveTrace(hit.Point);
        PlaceImpact(BulletImpact(target.Tag), hit, target);
    }

    /// <summary>The knife's strike: short reach, heavy push, no headshot, score or trace.</summary>
    public void fireMelee()
    {
        var direction = HitScan.Scatter(Transform.Forward, Transform.Up, Transform.Right, MeleeSpread);
        if (!HitScan.Cast(Transform.Position, direction, MeleeReach, mask, Shooter, out var hit))
        {
            return;
        }

        var target = HitScan.Struck(hit.Collider);
        hit.Rigidbody?.AddForceAtPosition(MeleeForce * Transform.Forward, hit.Point);
        HitScan.Deliver(target, new Hit(MeleeDamage, hit.Point, hit.Normal, MeleeForce, playerID, Teams.Player, false, weapon));
        PlaceImpact(MeleeImpact(target.Tag), hit, target);
    }

    public void AutoIsOneHSDisabler() => isOneHS = false;

    protected override void Start()
    {
        // Every bullet of a burst may hit the same surface, so each bullet effect gets what the fastest gun of the
        // rig keeps alive of it; copies made now spare the fights fresh ones.
        var guns = Transform.Root.GetComponentsInChildren<genericShooter>(true);
        GameObject?[] bulletEffects = [lineprefab, impactnormal, impactconcrete, impactwood, impactblood, impactwater, impactmetal, impactglass, impactnodecal];
        foreach (var effect in bulletEffects.Distinct())
        {
            if (effect is not null)
            {
                Pool.Prewarm(effect, guns.Select(gun => gun.BulletsAlive(effect)).Append(EffectsReady).Max());
            }
        }

        foreach (var effect in ((GameObject?[])[impactmelee, impactmeleeBlood]).Distinct())
        {
            if (effect is not null)
            {
                Pool.Prewarm(effect, EffectsReady);
            }
        }
    }

    protected override void Update()
    {
        var hud = PlayerLinks.Hud;
        var sees = Physics.Raycast(Transform.Position, Transform.Forward, out var hit, range, mask, QueryTriggerInteraction.Ignore);
        var onEnemy = sees && hit.Collider.GameObject.Layer == EnemyLayer;
        if (isAutoFire)
        {
            // Looking into empty space keeps a running auto-fire going.
            if (sees && hud is not null)
            {
                crossHair?.SetBool(CrossHairStates.Fire, onEnemy);
                startFire = onEnemy;
                hud.SetCrossHairOnEnemy(onEnemy);
            }

            return;
        }

        // A request left over from auto-fire must not keep the gun firing by itself.
        startFire = false;
        crossHair?.SetBool(CrossHairStates.Fire, isFireBtnPressed);
        if (sees)
        {
            hud?.SetCrossHairOnEnemy(onEnemy);
            if (!onEnemy)
            {
                hud?.SetCrossHairOnCompanion(hit.Collider.GameObject.Layer == CompanionLayer);
            }
        }
    }

    /// <summary>
    /// Impacts stay parented to what they hit, so every surface the rays can reach (dormant copies' hit boxes too)
    /// gets room for as many as its tag's effects keep alive at once: play then never grows a child list.
    /// </summary>
    public void DeclareNeeds(CapacityPlan plan)
    {
        foreach (var collider in World.FindObjectsOfType<Collider>(true))
        {
            if ((mask & (1 << collider.Layer)) == 0 || collider.IsTrigger)
            {
                continue;
            }

            var target = HitScan.Struck(collider);
            var room = KeptOf(BulletImpact(target.Tag)) + KeptOf(MeleeImpact(target.Tag));
            if (room > 0)
            {
                plan.Children(target.Transform, room);
            }
        }
    }

    private static int KeptOf(GameObject? effect) => effect is null ? 0 : Pool.KeptCount(effect);

    private GameObject? BulletImpact(string tag) => tag switch
    {
        Tags.Untagged => impactnormal,
        Tags.Concrete => impactconcrete,
        Tags.NoDecal => impactnodecal,
        Tags.Metal => impactmetal,
        Tags.Wood => impactwood,
        Tags.Water => impactwater,
        Tags.Glass => impactglass,
        Tags.Flesh or Tags.HitBox or Tags.Headshot => impactblood,
        _ => null,
    };

    private GameObject? MeleeImpact(string tag) => tag switch
    {
        Tags.Flesh => impactblood,
        Tags.HitBox or Tags.Headshot => impactmeleeBlood,
        _ => impactmelee,
    };

    private void LeaveTrace(Vector3 point)
    {
        if (lineprefab is null)
        {
            return;
        }

        var trace = Pool.Take(lineprefab, Transform.Position, Transform.Rotation);
        var start = currentmuzzle is not null ? AsSeen(currentmuzzle.Position) : Transform.Position;
        trace.GetComponent<LineRenderer>()?.SetPositions(start, point);
    }

    /// <summary>
    /// A point of the gun moved along its depth to where the main view shows it: the weapon camera draws the gun
    /// from the same eye with a field of view of its own, so the muzzle lies elsewhere on screen than in the world.
    /// </summary>
    private Vector3 AsSeen(Vector3 point)
    {
        if (weaponcamera is null || Camera.Main is not { } main || main == weaponcamera)
        {
            return point;
        }

        var eye = weaponcamera.Transform;
        var local = eye.InverseTransformPoint(point);
        var widen = MathF.Tan(main.FieldOfView * 0.5f * EulerMath.DegToRad) / MathF.Tan(weaponcamera.FieldOfView * 0.5f * EulerMath.DegToRad);
        return eye.TransformPoint(new Vector3(local.X * widen, local.Y * widen, local.Z));
    }

    private static void PlaceImpact(GameObject? effect, in RaycastHit hit, GameObject target)
    {
        if (effect is null)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.RangeInclusive(-90, 89) * EulerMath.DegToRad);
        var rotation = FromToRotation(Vector3.UnitY, hit.Normal) * turn;
        Pool.Take(effect, hit.Point, rotation, target.Transform);
    }

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : from;
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitZ, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }
}
