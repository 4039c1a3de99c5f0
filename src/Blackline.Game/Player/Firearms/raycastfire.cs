using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.State;

namespace Blackline.Game.Player;

/// <summary>
/// The hit-scan firer on the player's view: casts the bullets and knife strikes, decides hits, headshots and damage,
/// leaves traces and impacts, and in auto-fire mode asks to fire while an enemy is under the cross-hair.
/// </summary>
public sealed class raycastfire : Component, ICapacityNeeds
{
    public const int EnemyLayer = 14;
    public const int CompanionLayer = 24;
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

    private bool isOneHS;

    private static IPlayerMission? GM => PlayerLinks.Mission;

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
        if (!Physics.Raycast(Transform.Position, SpreadDirection(inaccuracy), out var hit, range, mask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        var target = HitObject(hit.Collider);
        if (target.Layer == CompanionLayer)
        {
            return;
        }

        var normalDamage = damage;
        var headshot = target.CompareTag("Headshot");
        if (headshot && !isOneHS)
        {
            damage = HeadshotDamage;
            GM?.TriggerHeadshot();
            Prefs.SetInt(PrefKeys.PlayerHeadshots, Prefs.GetInt(PrefKeys.PlayerHeadshots, 0) + 1);
            isOneHS = true;
            force = HeadshotForce;
            GM?.TriggerFloatingDamage(target, 1);
            Invoke(nameof(AutoIsOneHSDisabler), HeadshotWindow);
        }

        if (target.CompareTag("HitBox"))
        {
            GM?.TriggerFloatingDamage(target, 0);
        }

        if (headshot || target.CompareTag("HitBox"))
        {
            target.GetComponent<IHitBoxTarget>()?.SetHitBy(playerID);
        }

        hit.Rigidbody?.AddForceAtPosition(force * Transform.Forward, hit.Point);
        target.SendMessageUpwards("Damage", damage);
        damage = normalDamage;
        LeaveTrace(hit.Point);
        PlaceImpact(BulletImpact(target.Tag), hit, target);
        if (target.CompareTag("Jet"))
        {
            target.SendMessage("DoDamage", 50);
        }
        else if (target.CompareTag("LandMine"))
        {
            target.SendMessage("DoDamage", 25);
        }
    }

    /// <summary>The knife's strike: short reach, heavy push, no headshot, score or trace.</summary>
    public void fireMelee()
    {
        if (!Physics.Raycast(Transform.Position, SpreadDirection(MeleeSpread), out var hit, MeleeReach, mask, QueryTriggerInteraction.Ignore))
        {
            return;
        }

        var target = HitObject(hit.Collider);
        hit.Rigidbody?.AddForceAtPosition(MeleeForce * Transform.Forward, hit.Point);
        target.SendMessageUpwards("Damage", MeleeDamage);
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
                crossHair?.SetBool("isFire", onEnemy);
                startFire = onEnemy;
                hud.SetCrossHairOnEnemy(onEnemy);
            }

            return;
        }

        // A request left over from auto-fire must not keep the gun firing by itself.
        startFire = false;
        crossHair?.SetBool("isFire", isFireBtnPressed);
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

            var target = HitObject(collider);
            var room = KeptOf(BulletImpact(target.Tag)) + KeptOf(MeleeImpact(target.Tag));
            if (room > 0)
            {
                plan.Children(target.Transform, room);
            }
        }
    }

    private int KeptOf(GameObject? effect) => effect is null ? 0 : Pool.KeptCount(effect);

    /// <summary>What a shot into <paramref name="collider"/> hits: the body it belongs to, or its own object.</summary>
    private static GameObject HitObject(Collider collider) => collider.AttachedRigidbody?.GameObject ?? collider.GameObject;

    private Vector3 SpreadDirection(float spread)
    {
        var up = Rng.Range(-spread, spread);
        var aside = Rng.Range(-spread, spread);
        return Transform.Forward + (Transform.Up * up) + (Transform.Right * aside);
    }

    private GameObject? BulletImpact(string tag) => tag switch
    {
        "Untagged" => impactnormal,
        "concrete" => impactconcrete,
        "nodecal" => impactnodecal,
        "metal" => impactmetal,
        "wood" => impactwood,
        "water" => impactwater,
        "glass" => impactglass,
        "flesh" or "HitBox" or "Headshot" => impactblood,
        _ => null,
    };

    private GameObject? MeleeImpact(string tag) => tag switch
    {
        "flesh" => impactblood,
        "HitBox" or "Headshot" => impactmeleeBlood,
        _ => impactmelee,
    };

    private void LeaveTrace(Vector3 point)
    {
        if (lineprefab is null)
        {
            return;
        }

        var trace = Pool.Take(lineprefab, Transform.Position, Transform.Rotation);
        var start = currentmuzzle is not null ? currentmuzzle.Position : Transform.Position;
        trace.GetComponent<LineRenderer>()?.SetPositions(start, point);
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
