/*
 * Offsets and tilts the held weapon against the pointer's movement, easing towards a new target
 * pose each frame. Start records the local rest pose, and Update builds each target from that pose
 * rather than the current one, so sway does not accumulate. With no look input the target is the
 * rest pose itself.
 */
using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;

namespace Blackline.Game.Player;

/// <summary>Makes the held weapon lag and tilt against the look movement, settling back on its rest pose.</summary>
public sealed class WeaponSway : Component
{
    public float amount = 0.045f;
    public float maxAmount = 0.08f;
    public float smoothAmount = 6;
    public float rotationAmount = 4;
    public float maxRotationmount = 5;
    public float smoothRotation = 12;
    public bool rotationX = true;
    public bool rotationY = true;
    public bool rotationZ = true;

    private Vector3 initialPosition;
    private Quaternion initialRotation = Quaternion.Identity;
    private float InputX;
    private float InputY;

    protected override void Start()
    {
        initialPosition = Transform.LocalPosition;
        initialRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        InputX = -Input.GetAxis(InputNames.MouseX);
        InputY = -Input.GetAxis(InputNames.MouseY);

        // With the defaults an input of 1 shifts the weapon by 0.045, while 2 would give 0.09 and
        // is held at 0.08.
        var offset = new Vector3(
            Math.Clamp(InputX * amount, -maxAmount, maxAmount),
            Math.Clamp(InputY * amount, -maxAmount, maxAmount),
            0);
        // The clamp stops a long frame from overshooting: 0.2 s * 6 = 1.2 becomes 1, which lands
        // exactly on the target.
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, initialPosition + offset, Math.Clamp(dt * smoothAmount, 0, 1));

        var tx = Math.Clamp(InputX * rotationAmount, -maxRotationmount, maxRotationmount);
        var ty = Math.Clamp(InputY * rotationAmount, -maxRotationmount, maxRotationmount);
        // Sideways movement feeds both yaw and roll, vertical movement only pitch.
        var tilt = EulerMath.FromEuler(rotationX ? -ty : 0, rotationY ? tx : 0, rotationZ ? tx : 0);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, tilt * initialRotation, Math.Clamp(dt * smoothRotation, 0, 1));
    }
}
