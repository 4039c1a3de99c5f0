using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Input;
using Blackline.Engine.Physics;

namespace Blackline.Game.Player;

/// <summary>
/// A trigger volume in front of a ladder. While the player stands in it, it tells the player controller where the
/// ladder is, which way to face and which way is up the ladder; a forward push at the foot steps onto the rungs.
/// The volume should reach a little above the landing at the top, so that the climb ends with the player stepping
/// forward off the ladder.
/// </summary>
public sealed class LadderVolume : Component
{
    /// <summary>The ladder's line, in this object's space: the player is pulled towards it at its own height.</summary>
    public Vector3 ladderAxis;

    /// <summary>The direction the player faces while climbing, in this object's space.</summary>
    public Vector3 facing = Vector3.UnitZ;

    /// <summary>Up the ladder, in this object's space.</summary>
    public Vector3 climbDirection = Vector3.UnitY;

    /// <summary>How far the foot of the ladder lifts the player off the ground when pushing forward.</summary>
    public float mountStep = 0.1f;

    protected override void OnTriggerEnter(Collider other) => Hold(other);

    protected override void OnTriggerStay(Collider other) => Hold(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<playercontroller>() is { } player)
        {
            player.climbladder = false;
        }
    }

    private void Hold(Collider other)
    {
        if (other is not CharacterController controller || other.GetComponent<playercontroller>() is not { } player)
        {
            return;
        }

        var axis = Transform.TransformPoint(ladderAxis);
        player.climbladder = true;
        player.ladderposition = new Vector3(axis.X, player.Transform.Position.Y, axis.Z);
        player.ladderforward = Transform.TransformDirection(facing);
        player.climbdirection = Transform.TransformDirection(climbDirection);
        player.ladderRotation = Transform.Rotation;
        if (controller.IsGrounded && player.canclimb && Input.GetAxisRaw(InputNames.Vertical) > 0
            && Vector3.Dot(player.Transform.Forward, player.ladderforward) > 0)
        {
            controller.Move(player.climbdirection * mountStep);
        }
    }
}
