using System.Numerics;
using F_storyMode;

namespace Blackline.Game.Autoplay;

/// <summary>The story objective: walking into the objective zone and holding it until it is won.</summary>
public sealed partial class MissionBot
{
    /// <summary>How near the zone's middle the bot stands to hold it; the zone reaches two metres each way.</summary>
    private const float HoldReach = 0.9f;

    /// <summary>The zone the mission is won by, while it can still be won; null when there is none.</summary>
    private static mode_CaptureFlag? ObjectiveZone()
    {
        var zones = mode_CaptureFlag.Live;
        for (var i = 0; i < zones.Count; i++)
        {
            if (!zones[i].IsFinished && zones[i].IsActiveAndEnabled)
            {
                return zones[i];
            }
        }

        return null;
    }

    /// <summary>True while the bot stands in the zone it is holding: it fights from there without stepping out.</summary>
    private static bool Holding(BotBody b) => ObjectiveZone() is { } zone && Flat(b.Feet, zone.Transform.Position) < HoldReach + 1f;

    /// <summary>Walks to the zone's middle; there, stands still and watches for whoever comes.</summary>
    private void HoldObjective(BotBody b, float now)
    {
        var zone = ObjectiveZone();
        if (zone is null)
        {
            return;
        }

        var middle = zone.Transform.Position;
        if (Flat(b.Feet, middle) > HoldReach)
        {
            Walk(b, middle, now, lookAlong: true);
            return;
        }

        if (target is not null)
        {
            var towards = target.Soldier.Transform.Position - b.Feet;
            Turn(b, new Vector3(towards.X, 0f, towards.Z));
        }
    }
}
