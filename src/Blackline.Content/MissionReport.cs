using Blackline.Engine;
using Blackline.Game.Mission;
using Blackline.Game.State;

namespace Blackline.Content;

/// <summary>What a run tells its host about the mission in play: the outcome and the player's tallies.</summary>
public static class MissionReport
{
    /// <summary>The fields of the run's summary; empty when no mission was played.</summary>
    public static IReadOnlyDictionary<string, object?> Of(World world)
    {
        using var scope = world.Enter();
        var manager = GameManagerScript.Instance;
        if (!EngineObject.Alive(manager) && !MissionOutcome.IsDecided)
        {
            return new Dictionary<string, object?>();
        }

        var holder = MMDataPersistenceHolderScript.Instance;
        return new Dictionary<string, object?>
        {
            ["outcome"] = MissionOutcome.Result switch
            {
                MissionResult.Victory => "victory",
                MissionResult.Defeat => "defeat",
                _ => "undecided",
            },
            ["kills"] = MissionOutcome.IsDecided ? MissionOutcome.Kills : manager?.totalKilledEnemies ?? 0,
            ["headshots"] = MissionOutcome.IsDecided ? MissionOutcome.Headshots : manager?.totalHeadshot ?? 0,
            ["enemies"] = manager?.totalInLevelEnemy ?? 0,
            ["episode"] = holder?.selectedEpisode ?? 0,
            ["mission"] = holder?.selectedMission ?? 0,
        };
    }
}
