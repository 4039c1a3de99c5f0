using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Game.Combat;

namespace Blackline.Game.Player;

/// <summary>
/// A blast: on its first frame it sounds, pushes the bodies around it away and hits the enemy volumes inside its
/// radius, harder nearer the centre. The player is never hurt by it.
/// </summary>
public sealed class explosionForce : Component
{
    /// <summary>What the blast still does at the edge of its radius, as a share of <see cref="damage"/>.</summary>
    public const float EdgeDamageShare = 0.5f;

    private const float UpwardsModifier = 3;

    // Room made with the blast for what one blast reaches, so a blast in a crowd grows nothing.
    private const int ReachedRoom = 64;

    public float radius = 5;
    public float power = 200;
    public float damage = 150;
    public AudioClip?[] explodeSounds = [];
    public Vector3 myrotation;

    /// <summary>Who set the blast off, credited with what it kills; <see cref="Hit.Unknown"/> for the level's own blasts.</summary>
    public int shooterId = Hit.Unknown;

    public int shooterTeam = Teams.None;

    [NonSerialized]
    private readonly List<Collider> _reached = new(ReachedRoom);

    // Each struck object once, at the point of its colliders nearest the centre.
    [NonSerialized]
    private readonly Dictionary<GameObject, Vector3> _struck = new(ReachedRoom);

    [NonSerialized]
    private readonly HashSet<Rigidbody> _pushed = new(ReachedRoom);

    [NonSerialized]
    private bool _done;

    [NonSerialized]
    private AudioSource? myaudio;

    protected override void Awake() => myaudio = GetComponent<AudioSource>();

    protected override void OnEnable() => _done = false;

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        Transform.Rotation = EulerMath.FromEuler(myrotation);
        Sound();
        Blast();
    }

    /// <summary>The push and the hits, once per struck object.</summary>
    public void Blast()
    {
        var centre = Transform.Position;
        _reached.Clear();
        Physics.OverlapSphere(centre, radius, _reached);
        foreach (var collider in _reached)
        {
            if (collider.AttachedRigidbody is { } body && _pushed.Add(body))
            {
                body.AddExplosionForce(power, centre, radius, UpwardsModifier);
            }

            if (collider.GameObject.Layer != Layers.EnemyHitVolume)
            {
                continue;
            }

            var target = HitScan.Struck(collider);
            var point = collider.Bounds.ClosestPoint(centre);
            if (!_struck.TryGetValue(target, out var nearest) || Vector3.DistanceSquared(point, centre) < Vector3.DistanceSquared(nearest, centre))
            {
                _struck[target] = point;
            }
        }

        foreach (var (target, point) in _struck)
        {
            var share = 1 - ((1 - EdgeDamageShare) * Math.Clamp(Vector3.Distance(point, centre) / radius, 0, 1));
            var away = point - centre;
            var normal = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
            HitScan.Deliver(target, new Hit(damage * share, point, normal, power, shooterId, shooterTeam, false, Hit.Unknown));
        }

        _reached.Clear();
        _struck.Clear();
        _pushed.Clear();
    }

    // Never the same clip twice in a row: the one played moves to slot 0, out of the next draw.
    private void Sound()
    {
        if (explodeSounds.Length < 2 || myaudio is null)
        {
            return;
        }

        var i = Rng.RangeInclusive(1, explodeSounds.Length - 1);
        var clip = explodeSounds[i];
        myaudio.Pitch = 0.9f + (Rng.Value * 0.1f);
        PlayerSound.OneShot(myaudio, clip, 1);
        explodeSounds[i] = explodeSounds[0];
        explodeSounds[0] = clip;
    }
}
