using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Physics;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>
/// A short-lived effect (bullet trace, impact, spent shell): on its first frame it bursts its particles, plays its
/// sound and starts its clock; when the lifetime is over it goes back to the pool it came from, or is destroyed.
/// Everything re-arms each time the object is switched on, so a pooled effect plays again like a fresh one.
/// </summary>
public sealed class TimedEffect : Component
{
    // Tolerance of the engine's own delayed destruction, so an effect lasts the same frames either way.
    private const double DueTolerance = 1e-9;

    public float lifetime = 1;
    public int burst;
    public AudioClip? sound;
    public float volume = 1;

    [NonSerialized]
    private bool _shown;

    [NonSerialized]
    private double _due;

    protected override void OnEnable()
    {
        _shown = false;

        // A thrown effect starts at rest; whoever takes it gives it its push.
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        var now = World.Time.GameTimeAsDouble;
        if (!_shown)
        {
            _shown = true;
            _due = now + lifetime;
            if (burst > 0)
            {
                GetComponentInChildren<ParticleSystem>()?.Emit(burst);
            }

            PlayerSound.OneShot(GetComponent<AudioSource>(), sound, volume);
        }

        if (_due <= now + DueTolerance && !Pool.GiveBack(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
