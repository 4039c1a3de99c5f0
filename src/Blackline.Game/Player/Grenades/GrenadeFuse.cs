using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// A thrown grenade: it knocks and bounces where it lands, rolls on, and when its fuse has burnt it leaves its blast
/// where it lies and goes back to its pool.
/// </summary>
public sealed class GrenadeFuse : Component
{
    /// <summary>Downward speed, in units per second, above which landing counts as a bounce.</summary>
    private const float BounceSpeed = 2f;

    public float fuse = 3;
    public GameObject? blast;
    public AudioClip? bounceSound;

    /// <summary>Share of the landing speed it keeps going back up.</summary>
    public float bounciness = 0.35f;

    [NonSerialized]
    private double _burnsOutAt;

    [NonSerialized]
    private float _lastFall;

    [NonSerialized]
    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        _burnsOutAt = World.Time.GameTimeAsDouble + fuse;
        _lastFall = 0;
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void FixedUpdate()
    {
        if (_body is null)
        {
            return;
        }

        // The ground stops a fall in one step: give some of it back upwards, and knock.
        var velocity = _body.Velocity;
        if (_lastFall > BounceSpeed && velocity.Y > -0.2f * _lastFall)
        {
            _body.Velocity = velocity with { Y = _lastFall * bounciness };
            PlayerSound.OneShot(GetComponent<AudioSource>(), bounceSound, Math.Min(1, _lastFall / 8));
        }

        _lastFall = -velocity.Y;
    }

    protected override void Update()
    {
        if (World.Time.GameTimeAsDouble < _burnsOutAt)
        {
            return;
        }

        if (blast is not null)
        {
            Pool.Take(blast, Transform.Position, Quaternion.Identity);
        }

        if (!Pool.GiveBack(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
