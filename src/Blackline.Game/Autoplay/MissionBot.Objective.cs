using F_storyMode;

namespace Blackline.Game.Autoplay;

/// <summary>
/// The story objective: walking into the objective zone and holding it until it is won, or over to the character a
/// level closes on once its fight is over.
/// </summary>
public sealed partial class MissionBot
{
    /// <summary>How near the zone's middle the bot stands to hold it, beside the objective; the zone reaches two metres each way.</summary>
    private const float HoldReach = 1.3f;

    /// <summary>Within this of the middle the bot is inside the zone, and fights from where it stands.</summary>
    private const float InsideReach = 1.9f;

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

    /// <summary>The level end waiting to be reached; null when there is none.</summary>
    private static Env_1Level10EndDetectorScript? LevelEnd()
    {
        var ends = Env_1Level10EndDetectorScript.Live;
        for (var i = 0; i < ends.Count; i++)
        {
            if (!ends[i].Reached && ends[i].IsActiveAndEnabled)
            {
                return ends[i];
            }
        }

        return null;
    }

    /// <summary>True while the mission waits on the bot at a place: a zone to hold or a level end to reach.</summary>
    private static bool HasObjective() => ObjectiveZone() is not null || LevelEnd() is not null;

    /// <summary>True while the bot stands in the zone it is holding: it fights from there without stepping out.</summary>
    private static bool Holding(BotBody b) => ObjectiveZone() is { } zone && Flat(b.Feet, zone.Transform.Position) < InsideReach;

    /// <summary>Walks to the zone's middle; there, stands still and watches for whoever comes.</summary>
    private void HoldObjective(BotBody b, float now)
    {
        var zone = ObjectiveZone();
        if (zone is null)
        {
            if (LevelEnd() is { } end)
            {
                Walk(b, end.Transform.Position, now, lookAlong: true);
            }

            return;
        }

        var middle = zone.Transform.Position;
        var away = Flat(b.Feet, middle);
        if (away > HoldReach)
        {
            // Inside already, the last steps are taken with the eyes on the objective.
            Walk(b, middle, now, lookAlong: away > InsideReach);
            if (away <= InsideReach)
            {
                Turn(b, middle - b.Eye);
            }

            return;
        }

        // Nobody in sight: eyes on the work in hand; one who shows up is fought from here.
        Turn(b, middle - b.Eye);
    }
}
