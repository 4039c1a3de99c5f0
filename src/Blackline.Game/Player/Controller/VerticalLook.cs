using Blackline.Engine;
using Blackline.Engine.Input;

namespace Blackline.Game.Player;

/// <summary>Tilts the view camera up and down with the look input, within limits.</summary>
public sealed class VerticalLook : Component
{
    /// <summary>Degrees of tilt per unit of look input.</summary>
    public float normalSens = 2.6f;

    public float minimumPitch = -80;
    public float maximumPitch = 80;

    /// <summary>Handed over by the gun in hand (1 aiming, 5 at rest); the view does not kick.</summary>
    public float recoil;

    /// <summary>The rack above it: while its wheel is open the mouse browses the wheel instead of tilting.</summary>
    [NonSerialized]
    private weaponselector? _rack;

    /// <summary>The view's tilt in degrees; negative looks up.</summary>
    public float Pitch
    {
        get
        {
            var x = Transform.LocalEulerAngles.X;
            return x > 180 ? x - 360 : x;
        }
    }

    protected override void Update()
    {
        _rack ??= GetComponentInParent<weaponselector>();
        var look = PlayerLinks.Hud is { isGamePause: true } || _rack is { WheelOpen: true } ? 0 : Input.GetAxisRaw(InputNames.MouseY);
        var pitch = Math.Clamp(Pitch - (look * normalSens), minimumPitch, maximumPitch);
        Transform.LocalRotation = EulerMath.FromEuler(pitch, 0, 0);
    }
}
