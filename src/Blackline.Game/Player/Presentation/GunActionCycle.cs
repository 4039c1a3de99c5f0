using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>
/// Works a gun's moving part after each shot (a pistol's slide, a shotgun's pump and the hand on it): the fire
/// animation calls <see cref="CycleAction"/> as it starts; the part waits, runs back, and returns to where it rests.
/// </summary>
public sealed class GunActionCycle : Component
{
    /// <summary>The moving part; it rests where it is when the gun first wakes.</summary>
    public Transform? part;

    /// <summary>Offset of the part at the back of its run, in its parent's space.</summary>
    public Vector3 travel;

    public float delay;
    public float backTime = 0.03f;
    public float returnTime = 0.06f;

    private Vector3 _rest;
    private float _elapsed = -1f;

    /// <summary>True while the part is on its way back or home.</summary>
    public bool Cycling => _elapsed >= 0f;

    /// <summary>Starts a cycle from the beginning.</summary>
    public void CycleAction() => _elapsed = 0f;

    /// <summary>How far along its run the part is at <paramref name="t"/> seconds into a cycle: 0 at rest, 1 at the back.</summary>
    public float RunAt(float t)
    {
        var back = t - delay;
        if (back <= 0f)
        {
            return 0f;
        }

        if (back < backTime)
        {
            var k = back / backTime;
            return k * (2f - k);
        }

        var home = back - backTime;
        if (home < returnTime)
        {
            var k = home / returnTime;
            return 1f - (k * k);
        }

        return 0f;
    }

    protected override void Awake()
    {
        if (part is not null)
        {
            _rest = part.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (part is null || _elapsed < 0f)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        if (_elapsed >= delay + backTime + returnTime)
        {
            Settle();
            return;
        }

        part.LocalPosition = _rest + (travel * RunAt(_elapsed));
    }

    // A gun put away mid-cycle comes back out with its part home.
    protected override void OnDisable() => Settle();

    private void Settle()
    {
        _elapsed = -1f;
        if (part is not null)
        {
            part.LocalPosition = _rest;
        }
    }
}
