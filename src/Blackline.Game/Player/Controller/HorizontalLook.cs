using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;

namespace Blackline.Game.Player;

/// <summary>Turns the player's body about the vertical axis with the look input; on a ladder it keeps facing the ladder.</summary>
public sealed class HorizontalLook : Component
{
    /// <summary>Degrees of turn per unit of look input.</summary>
    public float normalSens = 2.6f;

    /// <summary>Set by the player controller while it climbs.</summary>
    public bool climbing;

    /// <summary>The facing while climbing.</summary>
    public Vector3 ladderforward = Vector3.UnitZ;

    /// <summary>How far (degrees) the player may look aside while climbing.</summary>
    public float ladderLookArc = 60;

    /// <summary>Degrees per second at which the body turns back within the arc on a ladder.</summary>
    public float ladderTurnSpeed = 240;

    /// <summary>The rack beside it: while its wheel is open the mouse browses the wheel instead of turning.</summary>
    [NonSerialized]
    private weaponselector? _rack;

    /// <summary>The body's facing in degrees, in (-180, 180].</summary>
    public float Yaw => DeltaAngle(0, Transform.EulerAngles.Y);

    protected override void Update()
    {
        // The facing is read back every frame so that placing the player (spawns, resets) turns the view too.
        var before = Yaw;
        var yaw = before;
        _rack ??= GetComponent<weaponselector>();
        if (PlayerLinks.Hud is not { isGamePause: true } && _rack is not { WheelOpen: true })
        {
            yaw += Input.GetAxisRaw(InputNames.MouseX) * normalSens;
        }

        if (climbing && new Vector2(ladderforward.X, ladderforward.Z).LengthSquared() > 1e-6f)
        {
            // The look may not stray further from the ladder than the arc (or than it already was), and turns back into it.
            var facing = MathF.Atan2(ladderforward.X, ladderforward.Z) * EulerMath.RadToDeg;
            var limit = MathF.Max(ladderLookArc, MathF.Abs(DeltaAngle(facing, before)));
            var aside = Math.Clamp(DeltaAngle(facing, yaw), -limit, limit);
            var inside = Math.Clamp(aside, -ladderLookArc, ladderLookArc);
            var step = ladderTurnSpeed * Time.DeltaTime;
            yaw = facing + aside + Math.Clamp(inside - aside, -step, step);
        }

        yaw = DeltaAngle(0, yaw);
        Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
    }

    /// <summary>The shortest signed angle from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }
}
