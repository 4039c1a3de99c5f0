using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// A fired rocket: it flies straight on, and where it first meets the level or a soldier (or when it has flown its
/// range) it leaves its blast and goes back to its pool. The body that fired it never stops it.
/// </summary>
public sealed class Rocket : Component
{
    public float speed = 45;
    public float range = 150;
    public int mask = Physics.DefaultRaycastLayers;
    public GameObject? blast;

    /// <summary>How far before the hit point the blast is set off, so it does not start inside a wall.</summary>
    private const float StandOff = 0.15f;

    [NonSerialized]
    private float _flown;

    /// <summary>The body that fired it, which its flight passes through.</summary>
    [NonSerialized]
    public Transform? shooter;

    protected override void OnEnable() => _flown = 0;

    protected override void Update()
    {
        var step = speed * Time.DeltaTime;
        var from = Transform.Position;
        var forward = Transform.Forward;
        if (Combat.HitScan.Cast(from, forward, step, mask, shooter, out var hit))
        {
            Explode(hit.Point - (forward * StandOff));
            return;
        }

        Transform.Position = from + (forward * step);
        _flown += step;
        if (_flown >= range)
        {
            Explode(Transform.Position);
        }
    }

    private void Explode(Vector3 at)
    {
        if (blast is not null)
        {
            Pool.Take(blast, at, Quaternion.Identity);
        }

        if (!Pool.GiveBack(GameObject))
        {
            Destroy(GameObject);
        }
    }
}
