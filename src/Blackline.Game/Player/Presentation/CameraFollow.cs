using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Player;

/// <summary>
/// Moves towards a target with a fixed offset, a fixed fraction per physics step. Once its height reaches the same
/// whole unit as the wanted height it switches itself off, or keeps looking at the target when <see cref="offObject"/> is set.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset;
    public Camera? playerCam;
    public Vector3 desiredPosition;
    public Vector3 smoothedPosition;
    public bool offObject;

    protected override void FixedUpdate()
    {
        if (target is null)
        {
            return;
        }

        desiredPosition = target.Position + offset;
        smoothedPosition = Vector3.Lerp(Transform.Position, desiredPosition, smoothSpeed);
        Transform.Position = smoothedPosition;
        if (MathF.Truncate(smoothedPosition.Y) != MathF.Truncate(desiredPosition.Y))
        {
            return;
        }

        if (offObject)
        {
            Transform.LookAt(target.Position);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
