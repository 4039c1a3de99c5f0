using Blackline.Engine;
using Blackline.Engine.Physics;

namespace Blackline.Game.Mission;

/// <summary>A trigger volume under the level: a player who falls in is put back on a random spawn point.</summary>
public sealed class PlayerResetPositionScript : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var handler = EpisodeModeHandler.Instance;
        if (other.CompareTag(Tags.Player) && Alive(handler))
        {
            handler!.SpawnPlayerOnRandomPlace();
        }
    }
}
