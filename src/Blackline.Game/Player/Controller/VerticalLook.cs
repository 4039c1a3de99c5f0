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

    private float pitch;

    public float Pitch => pitch;

    protected override void Start()
    {
        var x = Transform.LocalEulerAngles.X;
        pitch = x > 180 ? x - 360 : x;
    }

    protected override void Update()
    {
        pitch = Math.Clamp(pitch - (Input.GetAxisRaw(InputNames.MouseY) * normalSens), minimumPitch, maximumPitch);
        Transform.LocalRotation = EulerMath.FromEuler(pitch, 0, 0);
    }
}
