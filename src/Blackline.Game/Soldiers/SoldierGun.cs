using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;
using Blackline.Game.Combat;

namespace Blackline.Game.Soldiers;

/// <summary>
/// A soldier's hit-scan gun: bursts at a rate of fire, a clip and a reload, a spread cone. Each bullet sends the
/// message "Damage" with a float upwards from what it hits, flashes the muzzle, draws a trace and is heard.
/// The flash and the trace are the gun's own children switched on for a moment, so firing creates nothing.
/// </summary>
public sealed class SoldierGun : Component, ICapacityNeeds
{
    public float damage = 20f;

    /// <summary>Shots per second within a burst.</summary>
    public float fireRate = 5f;

    public float range = 60f;

    /// <summary>The gun's own spread, in degrees from the line of aim.</summary>
    public float spread = 1f;

    /// <summary>Bullets per shot (a shotgun's pellets).</summary>
    public int pellets = 1;

    public int burstCount = 3;

    /// <summary>Seconds between bursts.</summary>
    public float burstPause = 0.9f;

    public int clipSize = 30;

    public float reloadTime = 2f;

    /// <summary>Damage factor for a bullet that strikes a head volume.</summary>
    public float headshotMultiplier = 2f;

    /// <summary>Layers bullets strike: everything but "ignore ray cast".</summary>
    public int mask = Physics.DefaultRaycastLayers;

    public Transform? muzzle;

    /// <summary>Child shown for <see cref="flashTime"/> after each shot (a billboard flash).</summary>
    public GameObject? muzzleFlash;

    public float flashTime = 0.05f;

    /// <summary>Two-point line shown from the muzzle to where the last bullet went.</summary>
    public LineRenderer? trace;

    public float traceTime = 0.06f;

    public AudioSource? audioSource;

    public AudioClip? fireSound;

    public AudioClip? reloadSound;

    /// <summary>How far the shot carries to other soldiers' ears, as a factor of their hearing.</summary>
    public float loudness = 1f;

    [NonSerialized]
    private int _roundsLeft = -1;

    [NonSerialized]
    private int _burstLeft;

    [NonSerialized]
    private float _nextShot;

    [NonSerialized]
    private float _reloadDone = -1f;

    [NonSerialized]
    private float _flashOff = -1f;

    [NonSerialized]
    private float _traceOff = -1f;

    [NonSerialized]
    private bool _dropped;

    /// <summary>Rounds left in the clip.</summary>
    public int RoundsLeft => _roundsLeft < 0 ? clipSize : _roundsLeft;

    public bool IsReloading => _reloadDone >= 0f;

    /// <summary>Shots fired since creation.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Where bullets start.</summary>
    public Vector3 MuzzlePoint => (muzzle ?? Transform).Position;

    /// <summary>
    /// Fires one shot at <paramref name="aimPoint"/> when the burst rhythm, the clip and the reload allow it,
    /// scattering by the gun's spread plus <paramref name="extraSpread"/> degrees. True when it fired.
    /// </summary>
    public bool TryFire(Vector3 aimPoint, float extraSpread, SoldierAI? shooter, float rateScale = 1f)
    {
        var now = World.Time.GameTime;
        if (_dropped || !IsActiveAndEnabled || IsReloading || now < _nextShot)
        {
            return false;
        }

        if (RoundsLeft <= 0)
        {
            StartReload(now);
            return false;
        }

        var origin = MuzzlePoint;
        var aim = aimPoint - origin;
        if (aim.LengthSquared() < 1e-6f)
        {
            return false;
        }

        aim = Vector3.Normalize(aim);
        var end = origin + (aim * range);
        for (var i = 0; i < Math.Max(1, pellets); i++)
        {
            end = Shoot(origin, Scatter(aim, spread + extraSpread), shooter);
        }

        ShotsFired++;
        _roundsLeft = RoundsLeft - 1;
        var rate = MathF.Max(0.01f, fireRate * MathF.Max(0.05f, rateScale));
        _burstLeft = (_burstLeft <= 0 ? Math.Max(1, burstCount) : _burstLeft) - 1;
        _nextShot = now + (_burstLeft > 0 ? 1f / rate : burstPause / MathF.Max(0.05f, rateScale));
        ShowShot(origin, end, now);
        shooter?.pose?.Kick();
        SoldierNoise.Raise(origin, shooter?.teamID ?? -1, loudness);
        if (_roundsLeft <= 0)
        {
            StartReload(now);
        }

        return true;
    }

    /// <summary>The gun leaves its soldier's hands: it fires no more and its flash and trace go out.</summary>
    public void Drop()
    {
        _dropped = true;
        muzzleFlash?.SetActive(false);
        if (trace is not null)
        {
            trace.Enabled = false;
        }
    }

    /// <summary>The team a struck collider fights for: a soldier's, the player's (0), or −1 for the scenery.</summary>
    public static int TeamOf(Collider collider)
    {
        var soldier = collider.GetComponent<SoldierHitBox>()?.health?.GetComponent<SoldierAI>()
            ?? collider.GetComponentInParent<SoldierAI>();
        if (soldier is not null)
        {
            return soldier.teamID;
        }

        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.CompareTag(Tags.Player) || t.GameObject.Layer == Layers.Companion)
            {
                return Teams.Player;
            }
        }

        return -1;
    }

    /// <summary>A burst's shots overlap for as long as the shot sounds; one more may still be held as the next begins.</summary>
    public void DeclareNeeds(CapacityPlan plan)
    {
        if (fireSound is not null && audioSource is not null)
        {
            plan.OneShots(audioSource, (int)MathF.Ceiling(fireSound.Length * fireRate) + 1);
        }
    }

    protected override void Start()
    {
        muzzleFlash?.SetActive(false);
        if (trace is not null)
        {
            trace.Enabled = false;
        }
    }

    protected override void Update()
    {
        var now = World.Time.GameTime;
        if (_flashOff >= 0f && now >= _flashOff)
        {
            _flashOff = -1f;
            muzzleFlash?.SetActive(false);
        }

        if (_traceOff >= 0f && now >= _traceOff && trace is not null)
        {
            _traceOff = -1f;
            trace.Enabled = false;
        }

        if (IsReloading && now >= _reloadDone)
        {
            _reloadDone = -1f;
            _roundsLeft = clipSize;
            _burstLeft = 0;
        }
    }

    private void StartReload(float now)
    {
        _reloadDone = now + reloadTime;
        if (reloadSound is not null)
        {
            audioSource?.PlayOneShot(reloadSound);
        }
    }

    /// <summary>One bullet; returns where it ended.</summary>
    private Vector3 Shoot(Vector3 origin, Vector3 direction, SoldierAI? shooter)
    {
        if (!HitScan.Cast(origin, direction, range, mask, shooter?.Transform, out var hit))
        {
            return origin + (Vector3.Normalize(direction) * range);
        }

        Strike(hit, shooter);
        return hit.Point;
    }

    private void Strike(in RaycastHit hit, SoldierAI? shooter)
    {
        // Soldiers hold fire on their own side: a stray round would otherwise count as a kill by the enemy.
        if (shooter is not null && TeamOf(hit.Collider) == shooter.teamID)
        {
            return;
        }

        var struck = HitScan.Struck(hit.Collider);
        var headshot = HitScan.IsHead(struck);
        var amount = (headshot ? damage * headshotMultiplier : damage) * (shooter?.damageScale ?? 1f);
        var shooterId = shooter?.health is { } own ? own.killPerson : Hit.Unknown;
        HitScan.Deliver(struck, new Hit(amount, hit.Point, hit.Normal, 0f, shooterId, shooter?.teamID ?? Teams.None, headshot, Hit.Unknown));
    }

    private void ShowShot(Vector3 origin, Vector3 end, float now)
    {
        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            if (muzzleFlash.GetComponent<Billboard>() is { } flash)
            {
                flash.Rotation = World.Random.Range(0f, 360f);
            }

            _flashOff = now + flashTime;
        }

        if (trace is not null)
        {
            trace.UseWorldSpace = true;
            trace.SetPositions(origin, end);
            trace.Enabled = true;
            _traceOff = now + traceTime;
        }

        if (fireSound is not null)
        {
            audioSource?.PlayOneShot(fireSound);
        }
    }

    /// <summary>A direction within <paramref name="degrees"/> of <paramref name="aim"/>, by the shared spread rule.</summary>
    private static Vector3 Scatter(Vector3 aim, float degrees)
    {
        var side = MathF.Abs(aim.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim)) : Vector3.UnitX;
        var up = Vector3.Cross(aim, side);
        return HitScan.Scatter(aim, up, side, HitScan.SpreadOfCone(degrees));
    }
}
