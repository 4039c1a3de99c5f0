using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Deathmatch;

/// <summary>
/// A showcase model's walk along its path: in from the first point to the stand (the last), and away again to the
/// first when another is picked; at the stand it turns to face the camera. A hop plays on a pick. Runs on real time,
/// as the menu may stand with the game paused.
/// </summary>
public sealed class ShowcaseWalker : Component
{
    public Transform?[] path = [];

    public float speed = 2.2f;

    /// <summary>The facing at the stand, as Euler degrees about y.</summary>
    public float standYaw = -61.34f;

    public float hopHeight = 0.35f;

    public float hopSeconds = 0.45f;

    [NonSerialized]
    private int _next;

    [NonSerialized]
    private bool _away;

    [NonSerialized]
    private float _hop = -1f;

    /// <summary>True while the model is on its way along the path.</summary>
    public bool Walking { get; private set; }

    /// <summary>True once the model stands at the end of its walk in.</summary>
    public bool AtStand => !Walking && !_away;

    /// <summary>From the first point to the stand.</summary>
    public void WalkIn()
    {
        _away = false;
        if (path.Length == 0)
        {
            return;
        }

        if (path[0] is { } start)
        {
            Transform.Position = start.Position;
        }

        _next = Math.Min(1, path.Length - 1);
        Walking = true;
    }

    /// <summary>Back to the first point, then hidden.</summary>
    public void WalkAway()
    {
        _away = true;
        Walking = true;
        _next = 0;
    }

    public void Hop() => _hop = 0f;

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (Walking && _next >= 0 && _next < path.Length && path[_next] is { } target)
        {
            var to = target.Position - Transform.Position;
            var flat = new Vector3(to.X, 0f, to.Z);
            var step = speed * dt;
            if (flat.Length() <= step)
            {
                Transform.Position = target.Position;
                Arrived();
            }
            else
            {
                var dir = Vector3.Normalize(flat);
                Transform.Position += dir * step;
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
            }
        }

        if (_hop >= 0f)
        {
            _hop += dt;
            var t = _hop / hopSeconds;
            var lift = t >= 1f ? 0f : MathF.Sin(t * MathF.PI) * hopHeight;
            var p = Transform.Position;
            var ground = path.Length > 0 && path[^1] is { } stand ? stand.Position.Y : 0f;
            Transform.Position = p with { Y = ground + lift };
            if (t >= 1f)
            {
                _hop = -1f;
            }
        }
    }

    private void Arrived()
    {
        if (_away)
        {
            Walking = false;
            GameObject.SetActive(false);
            return;
        }

        if (_next < path.Length - 1)
        {
            _next++;
            return;
        }

        Walking = false;
        Transform.EulerAngles = new Vector3(0f, standYaw, 0f);
    }
}
