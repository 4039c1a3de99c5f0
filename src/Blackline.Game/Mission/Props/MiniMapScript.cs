using System.Numerics;
using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>
/// Holds the minimap camera over the player, looking straight down and turned with the player's heading, after
/// everything has moved for the frame.
/// </summary>
public sealed class MiniMapScript : Component
{
    public Transform? player;

    protected override void LateUpdate()
    {
        if (player is not { IsDestroyed: false })
        {
            return;
        }

        var at = player.Position;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        Transform.Rotation = EulerMath.FromEuler(90f, player.EulerAngles.Y, 0f);
    }
}
